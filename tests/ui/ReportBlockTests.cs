/*
 * Checks how the message dialog lays out game reports, topic research messages and the
 * special-staff stars. Report, Topic and Platform build fresh inputs, and Show puts a notification
 * straight into the dialog and runs one frame; one test instead goes the player's way, through a
 * side card. The rating tests first show a report so that its section is active, then call Fill or
 * SelectMission on that section with chosen hints, which separates the rating rules from the
 * game's own knowledge. Ratings are read back as the names "good", "gen", "bad" and "null", the
 * last meaning unknown.
 */
using Cartridge.Core.Notifications;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.UI.Framework.Controls;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The game report's block in the message dialog (its sections, rating rows and covers) and the cleaner's mission
/// stars of the special-staff dialog, built from the dialog's own tree.
/// </summary>
public sealed class ReportBlockTests
{
    /// <summary>
    /// A null topic, platform or mission map stands for a section the report did not reveal. Genres
    /// and audiences become empty lists rather than null.
    /// </summary>
    private static Notification Report(TopicType topic = null, PlatformType platform = null, Dictionary<string, int> missions = null,
        List<GameGenreType> genres = null) => new("Game Report", string.Empty)
    {
        iconType = NotificationIconType.GameReport,
        id = Notification.tagPostMortemComplete,
        newTopic = topic,
        platformType = platform,
        missionDic = missions,
        genreType = genres ?? new List<GameGenreType>(),
        audience = new List<string>(),
    };

    /// <summary>
    /// The weights sit on both sides of the rating limits: 0.9 rates "good", 0.85 and 0.8 rate
    /// "gen", and 0.79 rates "bad". Changing them changes the ratings expected by the topic tests.
    /// </summary>
    private static TopicType Topic() => new()
    {
        id = "Pirates", name = "Pirates",
        // Action, Adventure, RPG, Simulation, Strategy, Casual
        genreWeightings = new GenreWeightings(0.9, 0.85, 0.79, 1, 0.6, 0.8),
    };

    /// <summary>
    /// Equal weights of 1 make it visible that platform ratings come from the hints: a genre
    /// without a hint still shows "null".
    /// </summary>
    private static PlatformType Platform() => new() { id = "PC", name = "PC", iconUri = "pc", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) };

    /// <summary>
    /// Goes past the side cards and the pause handling, with an answer callback that does nothing.
    /// The frame lets the dialog settle before the checks.
    /// </summary>
    private static void Show(MessageScreens s, Notification report)
    {
        s.Dialog.ShowGenericNotification(report, (_, _, _) => { }, null);
        s.Frame();
    }

    /// <summary>
    /// The covers depend on how many sections show, not on which: one section leaves both covers
    /// on, two leave only lock1, and three leave none.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true, true)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, true, true, true)]
    public void TheSectionsTheReportRevealedShowAndCoversHideTheEmptyPlaces(bool topic, bool platform, bool missions, bool lock1, bool lock2)
    {
        using var s = new MessageScreens();
        var block = s.Dialog.reportStyle;
        Show(s, Report(topic ? Topic() : null, platform ? Platform() : null,
            missions ? new Dictionary<string, int> { ["Gameplay"] = 9 } : null, new List<GameGenreType> { s.World.GameGenre.Action }));

        Assert.True(block.GameObject.ActiveInHierarchy);
        Assert.True(block.reportPanel.ActiveSelf);
        Assert.Equal(topic, block.widgetItemTopicReport.GameObject.ActiveSelf);
        Assert.Equal(platform, block.widgetItemPlatformReport.GameObject.ActiveSelf);
        Assert.Equal(missions, block.widgetItemDevelopmentReport.GameObject.ActiveSelf);
        Assert.Equal((lock1, lock2), (block.lock1.ActiveSelf, block.lock2.ActiveSelf));
        // A report puts its content in the block, so the dialog's own text is switched off and
        // left empty.
        Assert.False(s.Dialog.text.GameObject.ActiveSelf);
        Assert.Equal(string.Empty, s.Dialog.Text);

        // Closing the dialog empties the block for the next report.
        s.Dialog.ClickButton(0);
        s.Frame();
        Assert.False(block.widgetItemTopicReport.GameObject.ActiveSelf || block.widgetItemPlatformReport.GameObject.ActiveSelf ||
                     block.widgetItemDevelopmentReport.GameObject.ActiveSelf || block.lock1.ActiveSelf || block.lock2.ActiveSelf);
    }

    [Fact]
    public void ScriptAReportCardOpensTheReportWithItsPlatformRowAndItsOkResumesTheGame()
    {
        using var s = new MessageScreens();
        var report = Report(platform: Platform(), genres: new List<GameGenreType> { s.World.GameGenre.Strategy });
        s.Dispatch(report);
        var block = s.Dialog.reportStyle;
        // The card takes a click only after its fade-in is awaited. The opened report must hold
        // the game paused, and OK must close the dialog, resume the game and empty the platform
        // row together.
        s.Script
            .Until(() => s.Side.Cards.Count == 1 && s.Side.Cards[0].FadeInFinished)
            .Click(s.Side.Cards[0].button)
            .Until(() => s.Dialog.IsNotificationVisible)
            .Expect(() => block.GameObject.ActiveInHierarchy && block.widgetItemPlatformReport.GameObject.ActiveInHierarchy)
            .Expect(() => !block.widgetItemTopicReport.GameObject.ActiveSelf && block.lock1.ActiveSelf && block.lock2.ActiveSelf)
            .Expect("PC", () => block.widgetItemPlatformReport.platformName.Text)
            .Expect(() => s.IsPaused)
            .Click(s.Dialog.buttons[0])
            .Expect(() => !s.Dialog.IsNotificationVisible && !s.IsPaused && !block.widgetItemPlatformReport.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATopicResearchMessageShowsTheTopicsRarityOverItsPicture()
    {
        using var s = new MessageScreens();
        var topic = Topic();
        topic.topicRarityType = TopicRarityType.Gold;
        Show(s, new Notification("New topic", "We can now make games about pirates.") { iconType = NotificationIconType.TopicResearch, newTopic = topic });
        var block = s.Dialog.researchStyle;
        Assert.True(block.GameObject.ActiveInHierarchy);
        Assert.True(block.topicRarity.Enabled);
        Assert.Equal("icons/overlay_topic_gold", block.topicRarity.Sprite?.Name);
        Assert.Equal("We can now make games about pirates.", s.Dialog.Text);
        // Topic research uses its own block, so the report block must stay off even though both
        // kinds of message carry a topic.
        Assert.False(s.Dialog.reportStyle.GameObject.ActiveSelf);
        s.Dialog.ClickButton(0);

        // A message of another kind must switch the research block off again, or the earlier
        // topic's picture would stay behind the new text.
        Show(s, new Notification("News", "A plain message."));
        Assert.False(block.GameObject.ActiveSelf);
    }

    [Fact]
    public void AReportThatRevealedNothingIsATextDialogAndAPlainMessageAfterItShowsNoReport()
    {
        using var s = new MessageScreens();
        // With this flag set, a notification with the report icon is shown as plain text and its
        // report panel stays off.
        s.Manager.researchReportNothing = true;
        var report = Report();
        report.text = "\n1. We should try to focus our entire team on the development of a game.";
        Show(s, report);
        Assert.True(s.Dialog.text.GameObject.ActiveSelf);
        Assert.Equal(report.text, s.Dialog.Text);
        Assert.False(s.Dialog.reportStyle.reportPanel.ActiveSelf);
        s.Dialog.ClickButton(0);

        // Cleared before the plain message, so what hides the whole report block afterwards is the
        // kind of message and not the flag.
        s.Manager.researchReportNothing = false;
        Show(s, new Notification("News", "A plain message."));
        Assert.False(s.Dialog.reportStyle.GameObject.ActiveSelf);
        Assert.True(s.Dialog.text.GameObject.ActiveSelf);
        Assert.Equal("A plain message.", s.Dialog.Text);
    }

    [Fact]
    public void PlatformHintsBecomeRatingNamesAndOnlyTheRevealedOnesAreMarkedFresh()
    {
        using var s = new MessageScreens();
        var genre = s.World.GameGenre;
        Show(s, Report(platform: Platform()));
        var section = s.Dialog.reportStyle.widgetItemPlatformReport;
        // Cells run Action, Adventure, RPG, Simulation, Strategy, Casual. "+" becomes "gen", "--"
        // becomes "bad" and "+++" becomes "good", while the three genres missing from the map
        // become "null".
        var hints = new Dictionary<GameGenreType, string> { [genre.Action] = "+", [genre.RPG] = "--", [genre.Casual] = "+++" };

        // The audience hints are ordered young, everyone, mature, giving "gen", "good" and "bad".
        // The two lists decide only the fresh marks: Action among the genres and mature among the
        // audiences.
        section.Fill(Platform(), new List<GameGenreType> { genre.Action }, new List<string> { "mature" },
            new[] { "+", "+++", "---" }, hints);

        var cells = section.widgetGenrePlatformRating.genreItems;
        Assert.Equal(new[] { "gen", "null", "bad", "null", "null", "good" }, cells.Select(c => c.Rating));
        Assert.Equal(new[] { true, false, false, false, false, false }, cells.Select(c => c.IsNew));
        // The map is the caller's fresh one and now holds the names.
        Assert.Equal("gen", hints[genre.Action]);
        var row = section.WidgetAudiencePlatformMatch;
        Assert.Equal(("gen", "good", "bad"), (row.AgeY.Rating, row.AgeE.Rating, row.AgeM.Rating));
        Assert.Equal((false, false, true), (row.AgeY.IsNew, row.AgeE.IsNew, row.AgeM.IsNew));

        // Nothing known: every badge unknown, none marked.
        section.Fill(Platform(), new List<GameGenreType>(), new List<string> { "young" }, null, null);
        Assert.Equal(("null", false), (row.AgeY.Rating, row.AgeY.IsNew));
        Assert.All(cells, c => Assert.Equal("null", c.Rating));
    }

    [Fact]
    public void TopicWeightingsRateTheKnownGenresAndTheReportsAudiencesAreMarked()
    {
        using var s = new MessageScreens();
        var genre = s.World.GameGenre;
        Show(s, Report(topic: Topic()));
        var section = s.Dialog.reportStyle.widgetItemTopicReport;
        // Simulation and Strategy are left out, so they show "null" although their weights are 1
        // and 0.6. Knowledge is checked before the weight is rated.
        var known = new HashSet<string> { "Action", "Adventure", "RPG", "Casual" };

        // Mature has the hint "--", which would rate "bad", but the audience test rejects it and
        // its badge stays "null".
        section.Fill(Topic(), new List<GameGenreType> { genre.Adventure }, new List<string> { "young" }, new[] { "++", "+", "--" },
            audience => audience != "mature", g => known.Contains(g.id));

        var cells = section.widgetGenreTopicRating.genreItems;
        Assert.Equal(new[] { "good", "gen", "bad", "null", "null", "gen" }, cells.Select(c => c.Rating));
        Assert.Equal(new[] { false, true, false, false, false, false }, cells.Select(c => c.IsNew));
        var row = section.widgetAudienceTopicMatch;
        // A known audience the report did not reveal keeps its rating without the mark; an unknown one is "null".
        Assert.Equal(("good", true), (row.AgeY.Rating, row.AgeY.IsNew));
        Assert.Equal(("gen", false), (row.AgeE.Rating, row.AgeE.IsNew));
        Assert.Equal(("null", false), (row.AgeM.Rating, row.AgeM.IsNew));
        Assert.Equal(Topic().NameLocalized, section.topicName.Text);
    }

    [Fact]
    public void AKnownAudienceWithoutHintsLogsAnErrorAndEndsTheFill()
    {
        using var s = new MessageScreens();
        Show(s, Report(topic: Topic()));
        var section = s.Dialog.reportStyle.widgetItemTopicReport;
        // A complete fill first, so the genre row holds real ratings that a later change would
        // disturb.
        section.Fill(Topic(), new List<GameGenreType>(), new List<string>(), new[] { "+", "+", "+" }, _ => true, _ => true);
        // ToList takes a snapshot; a lazy query would read the cells again after the second fill
        // and compare them with themselves.
        var before = section.widgetGenreTopicRating.genreItems.Select(c => c.Rating).ToList();
        Assert.Contains("good", before);

        // The audiences count as known but have no hints, so the fill logs the error and stops. No
        // genre is known in this call, so had it gone on to the genre row, every cell would have
        // turned "null".
        section.Fill(Topic(), new List<GameGenreType>(), new List<string>(), null, _ => true, _ => false);
        Assert.Contains(s.Problems, line => line.Contains("No audience hints", StringComparison.Ordinal));
        // The genre row was not reached: it still shows the earlier fill.
        Assert.Equal(before, section.widgetGenreTopicRating.genreItems.Select(c => c.Rating));
    }

    [Fact]
    public void MissionValuesAreRatedAndMoreMissionsThanRowsShowNone()
    {
        using var s = new MessageScreens();
        var genre = s.World.GameGenre;
        var missions = new Dictionary<string, int> { ["Gameplay"] = 8, ["Story/Quests"] = 10 };
        Show(s, Report(missions: missions, genres: new List<GameGenreType> { genre.RPG }));
        var section = s.Dialog.reportStyle.widgetItemDevelopmentReport;
        var rows = section.missionSliders;
        Assert.Equal(new[] { true, true }, rows.Select(r => r.GameObject.ActiveSelf));
        // A value of 8 rates "gen" and 10 rates "good"; the last step below adds 7, which rates
        // "bad".
        Assert.Equal(new[] { "gen", "good" }, rows.Select(r => r.Rating));
        Assert.True(section.image.GameObject.ActiveSelf);

        // Three missions do not fit the two rows, so both rows and the picture are hidden instead
        // of showing a part of the list.
        section.SelectMission(new Dictionary<string, int> { ["Gameplay"] = 7, ["Engine"] = 9, ["Dialogues"] = 3 }, new List<GameGenreType>());
        Assert.All(rows, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.False(section.image.GameObject.ActiveSelf);

        // A single mission after the overflow checks that the section can be filled again.
        section.SelectMission(new Dictionary<string, int> { ["Gameplay"] = 7 }, new List<GameGenreType> { genre.Action });
        Assert.Equal("bad", rows[0].Rating);
    }

    [Fact]
    public void TheCleanersStarsCelebrateNewProgressOnceAndThenShowWithoutAnimation()
    {
        using var s = new MessageScreens();
        var settings = s.World.DataStore.settings;
        settings.gameScore6Num_speStaff = 25;
        settings.researchUnlock_speStaff = true;
        // Marks the progress as not yet celebrated. Showing the dialog clears it at once, before
        // the animation has played, so the celebration happens one time only.
        settings.isAcitveNewIcon_speStaff = true;
        var stars = s.Dialog.specialStaffStar;

        s.Dialog.ShowNotificationSpecialStaff("Cleaner", "Her mission", string.Empty, false, null, SpecialStaffStarAnima.AuntKind);
        s.Frame();
        Assert.True(s.Dialog.specialStaffObj.ActiveInHierarchy);
        // While the celebration is pending, only the star earned earlier shows; the second one is
        // left to the animation.
        Assert.Equal(new[] { true, false, false }, stars.startIcon.Select(star => star.ActiveSelf));
        Assert.False(stars.startAnim[1].ActiveSelf);
        Assert.False(settings.isAcitveNewIcon_speStaff);
        // The second star's glow starts somewhere between 0.3 and 0.6 s after opening, so it is
        // checked on both sides of that moment.
        s.RunFor(0.3);
        Assert.False(stars.startAnim[1].ActiveSelf);
        s.RunFor(0.3);
        Assert.True(stars.startAnim[1].ActiveSelf);
        Assert.Equal(1, stars.Index);
        s.Dialog.ClickButton(0);

        s.Dialog.ShowNotificationSpecialStaff("Cleaner", "Her mission", string.Empty, false, null, SpecialStaffStarAnima.AuntKind);
        // Runs as long as the first glow needed to start, so a missing glow means no animation
        // rather than one still to come. Both earned stars now show from the settings alone.
        s.RunFor(0.6);
        Assert.Equal(new[] { true, true, false }, stars.startIcon.Select(star => star.ActiveSelf));
        Assert.All(stars.startAnim, glow => Assert.False(glow.ActiveSelf));
        s.Dialog.ClickButton(0);

        // Another kind has no stars, and a plain dialog after it no special-staff block.
        s.Dialog.ShowNotificationSpecialStaff("Monkey", "Bananas", string.Empty, false, null, 3);
        Assert.False(stars.GameObject.ActiveSelf);
        s.Dialog.ClickButton(0);
        // The special-staff block must not carry over into an ordinary dialog that reuses the same
        // panel.
        s.Dialog.ShowNotification("News", "Text", string.Empty, false, NotificationIconType.Info, null);
        Assert.False(s.Dialog.specialStaffObj.ActiveSelf);
    }

    /// <summary>
    /// The threshold is 20 and reaching it counts: 19 gives stage 0 and 20 gives 1. Research raises
    /// it to 2, and gold on top of research to 3. Gold without research gives -1, even with 30
    /// games.
    /// </summary>
    [Theory]
    [InlineData(19, false, false, 0)]
    [InlineData(20, false, false, 1)]
    [InlineData(20, true, false, 2)]
    [InlineData(20, true, true, 3)]
    [InlineData(30, false, true, -1)]
    public void TheMissionStageFollowsTheScoreThresholdAndTheGoals(int games, bool research, bool gold, int stage) =>
        Assert.Equal(stage, SpecialStaffStarAnima.Stage(games, 20, research, gold));
}
