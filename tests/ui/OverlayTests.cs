/*
 * Checks the office overlays by changing the company, its games and the game manager of a running
 * office, and then reading the widgets back. The fixture owns the game, and the three panel
 * properties fetch their panels from it. Company figures reach the status bar and the cash log
 * through updateStatusBar, while progress, hype and sales cards are driven by direct calls. Layout
 * and slides need frames to take effect, so tests step a few frames before measuring, or run the
 * host for a widget's own duration plus a margin. ReleasedGame and SettledCard prepare the games
 * and cards that the sales tests start from.
 */
using Cartridge.Core.Model;
using Cartridge.Tests.Common;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Xunit;
using Cartridge.Core.Saves;

namespace Cartridge.Tests.UI;

/// <summary>The overlays over the office: status bar, project progress, cash log and hype, and the sales cards.</summary>
[Collection(SerialCollection.Name)]
public sealed class OverlayTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelStats Stats => _office.Panel<PanelStats>();
    private PanelGameStats Progress => _office.Panel<PanelGameStats>();
    private PanelGameEvents Events => _office.Panel<PanelGameEvents>();

    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(2500, false)]
    public void CashIsRedExactlyBelowZero(double cash, bool red)
    {
        // Zero counts as positive: of the three rows only -1 gives the negative colour.
        _office.Company.cash = cash;
        Stats.updateStatusBar(_office.Company);
        Assert.Equal(red ? PanelStats.colorCashNegative : PanelStats.colorCashPositive, Stats.textCash.Color);
    }

    [Theory]
    [InlineData(8.0, 1)]
    [InlineData(8.25, 1)]
    [InlineData(8.26, 2)]
    [InlineData(8.6, 3)]
    [InlineData(8.9, 4)]
    public void TheWeekDotsShowTheQuarterOfTheWeekPassed(double week, int dots)
    {
        // The expected counts fit the passed part of the week times four, rounded up, with at
        // least one dot. Week 8.25 gives exactly 1, 8.26 gives 1.04 and so 2, 8.6 gives 2.4 and so
        // 3, and 8.0 still shows one.
        _office.Company.currentWeek = week;
        Stats.updateStatusBar(_office.Company);
        var all = new[] { Stats.dot0, Stats.dot1, Stats.dot2, Stats.dot3 };
        // All four always show, round; the passed quarters are filled badges, the quarters to come flat rings.
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(_office.Game.Runtime);
        var badge = theme.Plate(Kestrune.Engine.UI.Plates.PlateRole.Badge);
        Assert.All(all, d => Assert.True(d.GameObject.ActiveSelf && d.Plate.Radius < 0));
        // A passed quarter must have both the accent colour and the theme's badge plate; the dots
        // in the well colour are counted apart, so the two groups have to add up to four.
        Assert.Equal(dots, all.Count(d => d.Color == theme.Accent && d.Plate == badge));
        var hollow = all.Where(d => d.Color == theme.Well).ToList();
        Assert.Equal(4 - dots, hollow.Count);
        Assert.All(hollow, d => Assert.True(d.Plate.Cel == 0 && d.Plate.Highlight == 0 && d.Plate.DropAlpha == 0 && d.Plate.Outline is > 0 and < 2,
            "a hollow dot is flat inside a thin line"));
    }

    [Fact]
    public void TheCompactLayoutShowsTheBareFansNumberWithoutDotsAndHidesTheSalesCards()
    {
        _office.Company.fans = 42;
        Stats.updateStatusBar(_office.Company);
        _office.Script.Frames(1);
        Assert.True(_office.Script.IsDrawn(ABVFormat("{0} Fans", "42")));
        Assert.StartsWith("<b>42</b>", Stats.textFans.Text);
        // Setting the property must rewrite the fans text and hide the dots and the cards by
        // itself, as neither an update nor a frame comes before the assertions.
        Stats.IsOffsetForCloseButton = true;
        Assert.Equal("<b>42</b>", Stats.textFans.Text);
        Assert.False(Stats.goDots.GameObject.ActiveSelf);
        Assert.False(Events.salesGrid.GameObject.ActiveSelf);
        Assert.False(Progress.IsVisible);
    }

    [Fact]
    public void TheStagePillFitsItsLabelUpToItsWidest()
    {
        // Without a game in work the panel shows its plain card, so a game is set before the stage
        // pill is measured.
        _office.Company.currentGame = new Game(_office.Company) { title = "Beat Rocket" };
        _office.Script.Frames(2);
        // Sets the label, runs a frame so that the pill is laid out again, and returns its new
        // width. The pill must be active, or its width would say nothing about the label.
        float PillFor(string label)
        {
            Progress.updateStatusMessage(Cartridge.Core.Localisation.LocalizedText.Literal(label));
            _office.Script.Frames(1);
            Assert.True(Progress.goStateTag.ActiveInHierarchy);
            return Progress.goStateTag.RectTransform.Rect.Width;
        }
        float shortPill = PillFor("Design");
        float longerPill = PillFor("Level Design");
        // textState still holds "Level Design", the last label set, so its preferred width belongs
        // to longerPill and not to shortPill.
        Assert.Equal(Progress.textState.PreferredWidth + 2 * PanelGameStats.TagPadding, longerPill, 1);
        Assert.True(shortPill < longerPill && longerPill < PanelGameStats.TagMaxWidth, $"{shortPill} {longerPill}");
        // A label that is too long gets exactly the greatest width, so the pill stops growing
        // there instead of running on over the card.
        Assert.Equal(PanelGameStats.TagMaxWidth, PillFor("A stage label far too long for the card's corner"), 1);
    }

    [Fact]
    public void ThePillsFitTheirTextsWithTheIconTilesOverTheirLeftEnds()
    {
        var runtime = _office.Game.Runtime;
        // Window rectangles put widgets with different parents into one coordinate system, so
        // their edges can be compared directly.
        Kestrune.Engine.Rect Where(Kestrune.Engine.RectTransform rt) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, rt);
        // The order is that of the bar from left to right. The width checks use it by index (0
        // date, 1 fans, 2 cash), and the loop compares each cell with the one before it.
        var cells = new[] { (Stats.dateContent, Stats.textDate), (Stats.fansContent, Stats.textFans), (Stats.cashContent, Stats.textCash) };
        float[] Widths() => cells.Select(c => Where(c.Item1).Width).ToArray();

        _office.Company.fans = 7;
        _office.Company.cash = 5;
        Stats.updateStatusBar(_office.Company);
        _office.Script.Frames(2);
        var small = Widths();
        _office.Company.fans = 12_345;
        _office.Company.cash = -1_250_000;
        Stats.updateStatusBar(_office.Company);
        _office.Script.Frames(2);
        var large = Widths();
        Assert.True(large[1] > small[1] && large[2] > small[2], "the fans and cash pills grow with their texts");
        // The week is the same in both updates, so the date pill must keep its width while its
        // neighbours grow.
        Assert.Equal(small[0], large[0], 1);

        for (int i = 0; i < cells.Length; i++)
        {
            var (cell, text) = cells[i];
            var pill = Where(cell);
            // The text has room for itself, and the icon tile reaches past the pill's left end.
            Assert.True(text.RectTransform.Rect.Width + 0.5f >= text.PreferredWidth, "a pill cuts its text");
            // Relies on the icon tile being the first child of the cell; another child put before
            // it would be measured in its place.
            var icon = (Kestrune.Engine.RectTransform)cell.GameObject.Transform.Children[0];
            Assert.True(Where(icon).X < pill.X && Where(icon).X + Where(icon).Width > pill.X, "the icon tile overhangs the pill's left end");
            // The tile hangs out over the left end of its own pill, so the gap between two pills
            // has to be wide enough to hold that overhang.
            if (i > 0) Assert.True(Where(icon).X > Where(cells[i - 1].Item1).X + Where(cells[i - 1].Item1).Width, "an icon tile lies over the pill before it");
        }
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("en", true)]
    [InlineData("zh", false)]
    [InlineData("zh", true)]
    public void TheDateKeepsClearOfItsPillsEndAndOfTheWeekDots(string language, bool compact)
    {
        var runtime = _office.Game.Runtime;
        Kestrune.Engine.Rect Where(Kestrune.Engine.RectTransform rt) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, rt);
        _office.Game.Controller.SetLanguageABV(language);
        Stats.IsOffsetForCloseButton = compact;
        Stats.updateStatusBar(_office.Company);
        _office.Script.Frames(2);

        var pill = Where(Stats.dateContent);
        var text = Where(Stats.textDate.RectTransform);
        // Window pixels per canvas unit, taken from the same rectangle measured both ways. It lets
        // the margin of 10 below be given in canvas units whatever the window's scale.
        float scale = text.Width / Stats.textDate.RectTransform.Rect.Width;
        // The end of the text comes from its preferred size and not from its rectangle, which may
        // be wider than the words in it.
        float textEnd = text.X + Stats.textDate.Layout.PreferredSize.X * scale;
        // The compact layout has no week dots, so there the date only has to keep clear of the end
        // of its pill.
        float end = compact ? pill.X + pill.Width : Where(Stats.goDots).X;
        Assert.True(end - textEnd >= 10 * scale, $"the date ends {end - textEnd} before {(compact ? "its pill's end" : "the week dots")}");
        if (!compact) Assert.True(pill.X + pill.Width - (Where(Stats.goDots).X + Where(Stats.goDots).Width) >= 10 * scale, "the dots touch the pill's end");
        _office.Game.Controller.SetLanguageABV("en");
    }

    [Fact]
    public void ACashShakeCutShortByAScreenChangeLeavesTheCashInItsColourAndShakesAgainLater()
    {
        _office.Company.cash = 500;
        Stats.updateStatusBar(_office.Company);
        // The pills fit their texts at the next layout, which may move the cash pill.
        _office.Game.Host.Frames(1);
        // The resting place is read before the shake starts, as the shake moves the widget and the
        // last position is compared with this one.
        var home = Stats.cashContent.AnchoredPosition;
        Stats.ShakeCashWidget();
        _office.Game.Host.Frames(3);
        Assert.True(Stats.IsCashShaking);
        // Leaves the office and comes back while the shake is still running, so the shake has no
        // chance to end in its usual way first.
        _office.Game.ChangeState(Cartridge.Core.States.GameStateMainMenu.staticStateName);
        _office.Game.ChangeState(Cartridge.Core.States.GameStateMain.staticStateName);
        _office.Game.Host.RunFor(PanelStats.buttonShakeDuration + 0.1);

        Assert.False(Stats.IsCashShaking);
        // Alpha is set to 1 before comparing, so only the colour itself counts here and not how
        // far the text is faded.
        Assert.Equal(PanelStats.colorCashPositive, Stats.textCash.Color.WithAlpha(1));
        Assert.Equal(home, Stats.cashContent.AnchoredPosition);
        // A second shake must start. If the first had left its running state behind, this call
        // could not be told from one that was ignored, hence the check for false above.
        Stats.ShakeCashWidget();
        Assert.True(Stats.IsCashShaking);
    }

    [Fact]
    public void TheProjectCardAndTheOfficeLayerStayOffAFullScreenWithAHeaderAndReturnInTheOffice()
    {
        // The card has finished sliding in before the state changes, so its being inactive
        // afterwards comes from the full screen and not from an unfinished slide.
        var card = SettledCard(ReleasedGame("f1"));
        _office.Game.ChangeState(Cartridge.Core.States.GameStateDevelopmentStage.staticStateName);
        _office.Game.Host.Frame();
        Assert.True(Stats.IsVisible);
        Assert.False(Stats.IsOffsetForCloseButton);
        // ActiveInHierarchy also turns false when a parent is switched off, so the test does not
        // depend on which object of the layer is hidden.
        Assert.False(Progress.goContent.GameObject.ActiveInHierarchy);
        Assert.False(Progress.transformResearchPoints.GameObject.ActiveInHierarchy);
        Assert.False(card.GameObject.ActiveInHierarchy);
        Assert.False(Events.cashLogRoot.GameObject.ActiveInHierarchy);

        _office.Game.ChangeState(Cartridge.Core.States.GameStateMain.staticStateName);
        _office.Game.Host.Frame();
        Assert.True(Progress.goContent.GameObject.ActiveInHierarchy);
        Assert.True(Progress.transformResearchPoints.GameObject.ActiveInHierarchy);
        Assert.True(card.GameObject.ActiveInHierarchy);
        Assert.True(Events.cashLogRoot.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Fills the translated text for a key by hand, replacing only {0}: a text "{0} Fans" with "42"
    /// becomes "42 Fans".
    /// </summary>
    private static string ABVFormat(string key, string value) => Loca.Get(key).Replace("{0}", value);

    [Fact]
    public void WithNothingInWorkTheCardIsThePlainOneWithTheResearchCounterBesideItAndAGameGivesTheFullCardBack()
    {
        var runtime = _office.Game.Runtime;
        Kestrune.Engine.Rect Where(Kestrune.Engine.RectTransform rt) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, rt);
        _office.Script.Frames(2);
        // The fixture starts with no game, engine or contract in work, so the plain card is
        // expected without any set-up.
        Assert.True(Progress.IsCompact);
        var card = Where(Progress.goContent);
        var research = Where(Progress.transformResearchPoints);
        // A window height is compared with a layout constant directly, which holds only while one
        // canvas unit is one window pixel in this fixture's window.
        Assert.Equal(PanelGameStats.CompactHeight, card.Height, 1);
        Assert.Equal(card.Y, research.Y, 1);
        Assert.True(research.X + research.Width <= card.X, "the research counter overlaps the plain card");
        Assert.True(_office.Script.IsDrawn(Loca.Get("No Project")));
        Assert.False(_office.Script.IsDrawn(Loca.Get("Design")));

        _office.Company.currentGame = new Game(_office.Company) { title = "Beat Rocket" };
        _office.Script.Frames(2);
        Assert.False(Progress.IsCompact);
        card = Where(Progress.goContent);
        Assert.Equal(PanelGameStats.CardHeight, card.Height, 1);
        Assert.Equal(PanelGameStats.CardWidth, card.Width, 1);
        // The research counter takes the third slot of the card's row, after design and technology.
        research = Where(Progress.transformResearchPoints);
        var technology = Where((Kestrune.Engine.RectTransform)Progress.widgetStatTechnology.GameObject.Transform);
        // The counter moves from beside the plain card into the row of the full one, exactly one
        // step to the right of technology and, as checked next, at the same height.
        Assert.Equal(technology.X + PanelGameStats.CounterStep, research.X, 1);
        Assert.Equal(technology.Y, research.Y, 1);
        Assert.True(research.Y + research.Height <= card.Y + card.Height, "the research counter runs out of the card");
        Progress.updateStatusMessage(Cartridge.Core.Localisation.LocalizedText.Literal("Level Design"));
        // The fraction 0.62 is set without animation, so one frame later the label must already
        // read 62%.
        Progress.updateProgress(0.62, false, null);
        _office.Script.Frames(1);
        Assert.True(Progress.goStateTag.ActiveInHierarchy);
        Assert.Equal("62%", Progress.textPercent.Text);
        Assert.True(_office.Script.IsDrawn("62%"));
        Assert.False(Progress.goNoProject.ActiveInHierarchy);
        Assert.True(_office.Script.IsDrawn(Loca.Get("Design")));

        // The topic's icon carries its rarity medal on the bottom-right corner.
        _office.Company.currentGame.topic = new Cartridge.Rules.Genres.TopicType { id = "Rhythm", name = "Rhythm", topicRarityType = Cartridge.Rules.Genres.TopicRarityType.Silver };
        // The topic was changed on the game object only; this call makes the card read it again
        // and pick the icon and medal.
        Progress.updatePoints();
        _office.Script.Frames(1);
        Assert.True(Progress.currentGameTopicMedal.IsActiveAndEnabled);
        Assert.Equal("icons/overlay_topic_silver", Progress.currentGameTopicMedal.Sprite?.Name);
        var topic = Where(Progress.currentGameTopic.RectTransform);
        var medal = Where(Progress.currentGameTopicMedal.RectTransform);
        // Window Y grows downwards, so a medal whose left and top edges both lie past the icon's
        // middle sits in the bottom-right quarter.
        Assert.True(medal.X > topic.X + topic.Width / 2 && medal.Y > topic.Y + topic.Height / 2, $"medal {medal} on topic {topic}");
    }

    // An engine or a contract has no topic: the card shows the icon of the command that started it beside its title
    // (no medal), and gives it up when the work ends.
    [Theory]
    [InlineData(true, PanelGameStats.EngineIcon)]
    [InlineData(false, PanelGameStats.ContractIcon)]
    public void AnEngineOrAContractInWorkShowsItsCommandsIconBesideTheTitle(bool engine, string icon)
    {
        var runtime = _office.Game.Runtime;
        Kestrune.Engine.Rect Where(Kestrune.Engine.RectTransform rt) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, rt);
        var manager = _office.Game.Controller.gameManager;
        if (engine)
        {
            // The work is put on the manager before startEngine is called, and the contract branch
            // keeps the same order, so the panel finds it there when it builds the card.
            manager.currentEngineDev = new Cartridge.Rules.Technology.EngineDevType { name = "Engine One", technologyPoints = 40, remainingPointsDisplay = 25 };
            Progress.startEngine();
        }
        else
        {
            manager.currentContract = new Cartridge.World.ProjectContract { name = "Contract One" };
            Progress.startContract();
        }
        Progress.updatePoints();
        _office.Script.Frames(2);

        Assert.True(Progress.currentGameTopic.IsActiveAndEnabled);
        Assert.Equal("icons/" + icon, Progress.currentGameTopic.Sprite?.Name);
        // The medal marks the rarity of a topic, and this work has none, so the icon is shown
        // without it.
        Assert.False(Progress.currentGameTopicMedal.IsActiveAndEnabled);
        var mark = Where(Progress.currentGameTopic.RectTransform);
        var title = Where(Progress.textGameName.RectTransform);
        Assert.True(mark.X + mark.Width <= title.X, $"icon {mark} under the title {title}");

        // The manager's field is emptied before the panel is told that the work has ended;
        // otherwise updatePoints would still find an engine or contract to show an icon for.
        if (engine) manager.currentEngineDev = null;
        else manager.currentContract = null;
        Progress.endDevelopment();
        Progress.updatePoints();
        Assert.False(Progress.currentGameTopic.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheProgressBarShowsAtOnceHidesWithoutAValueAndJumpsForSmallOrShortChanges()
    {
        Progress.updateProgress(0.4, false, null);
        Assert.True(Progress.IsProgressBarEnabled);
        Assert.Equal(0.4f, Progress.Progress, 3);
        // A change of 0.01 is too small to animate: the bar is at its new value at once although
        // an animation of 400 was asked for.
        Progress.updateProgress(0.41, true, 400);
        Assert.Equal(0.41f, Progress.Progress, 3);
        // The step from 0.41 to 0.9 is large, but a duration of 50 is too short to animate, so the
        // bar jumps here too.
        Progress.updateProgress(0.9, true, 50);
        Assert.Equal(0.9f, Progress.Progress, 3);
        // Large and long enough to animate, so right after the call the bar is still close to 0.9.
        // The duration is in milliseconds: running the host for 1.2 seconds is enough to finish
        // 1000.
        Progress.updateProgress(0.2, true, 1000);
        Assert.InRange(Progress.Progress, 0.8f, 0.9f);
        _office.Game.Host.RunFor(1.2);
        Assert.Equal(0.2f, Progress.Progress, 3);
        // A null value means that there is no progress to show, and it hides the bar instead of
        // setting it to zero.
        Progress.updateProgress(null, false, null);
        Assert.False(Progress.IsProgressBarEnabled);
    }

    [Theory]
    [InlineData("t", PanelGameStats.StatsType.Technology)]
    [InlineData("b", PanelGameStats.StatsType.Bugs)]
    [InlineData("r", PanelGameStats.StatsType.Research)]
    [InlineData("e", PanelGameStats.StatsType.Engine)]
    [InlineData("x", PanelGameStats.StatsType.Design)]
    public void WorkPointBubblesAimAtTheMiddleOfTheirCounter(string kind, PanelGameStats.StatsType counter)
    {
        // The widget is looked up by counter type and the aim by the letter of the bubble, so the
        // test ties the two mappings together. The letter "x" must lead to the design counter.
        var target = Progress.GetStatsWidget(counter);
        var corners = new System.Numerics.Vector3[4];
        ((Kestrune.Engine.RectTransform)target.GameObject.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite each other, so their mean is the centre of the
        // rectangle.
        var middle = (corners[0] + corners[2]) / 2;
        var aim = Progress.getGlobalLocationOfPointsDisplay(kind);
        Assert.Equal(middle.X, aim.X, 2);
        Assert.Equal(middle.Y, aim.Y, 2);
    }

    [Fact]
    public void BugRemovalPointsPulseTheBugsCounterAndTheCallbackRuns()
    {
        bool called = false;
        // No frame is run before the check, so the callback has to be called within
        // PulsePointsDisplay itself.
        Progress.PulsePointsDisplay("br", () => called = true);
        Assert.True(called);
        Assert.Same(Progress.widgetStatBugs, Progress.CounterFor("br", bugRemoval: true));
        // The same kind "br" leads to the bugs counter only with the bugRemoval flag; without it
        // the lookup ends at design.
        Assert.Same(Progress.widgetStatDesign, Progress.CounterFor("br", bugRemoval: false));
    }

    [Fact]
    public void ACashLogShowsItsEntriesNewestOnTopAppliesTheFansChangeAndIsCleared()
    {
        var company = _office.Company;
        company.cashLog.Clear();
        company.fans = 100;
        // The fraction is dropped when the change is applied: 100 + 12.7 gives 112 fans, and the
        // change is then set back to 0.
        company.fansChange = 12.7;
        company.cashLog.Add(new CashLogEntry(1000, "A"));
        company.cashLog.Add(new CashLogEntry(-300, "B"));
        company.cashLog.Add(new CashLogEntry(2000, "C"));
        Events.updateStatusBar(company);

        Assert.Empty(company.cashLog);
        Assert.Equal(112, company.fans);
        Assert.Equal(0, company.fansChange);
        // Three cash entries and one pop-up for the fans change make four widgets.
        Assert.Equal(4, Events.usedCashLogWidgets.Count);
        // The order of the children is the order on screen, first on top. Inactive children are
        // left out because widgets that are not in use stay under the same parent.
        var order = Events.layoutCashLog.Content.Children.Select(c => c.GameObject).Where(i => i.ActiveSelf)
            .Select(i => i.GetComponent<WidgetCashLog>().textLabel.Text).ToList();
        Assert.Equal(new[] { "C", "B", "A", Loca.Get("fans") }, order);

        // Covers the whole life of a pop-up: the time it stays, two fades, the closing of its gap,
        // and half a second to spare.
        _office.Game.Host.RunFor(PanelGameEvents.cashLogStayTime + 2 * PanelGameEvents.cashLogFadeDuration + PanelGameEvents.cashHeightResetDuration + 0.5);
        Assert.Empty(Events.usedCashLogWidgets);
    }

    [Theory]
    [InlineData(PanelGameEvents.MaxCashLogPopUps - 1, 0)]
    [InlineData(PanelGameEvents.MaxCashLogPopUps, 2)]
    [InlineData(2062, 2058)]
    public void ManyWaitingChangesShowAsABoundedNumberOfPopUpsTheRestSummedIntoTheNewest(int changes, int summed)
    {
        // The fans pop-up takes one place of the limit, and the newest cash pop-up takes up what
        // does not fit. The rows agree with a limit of six: 5 changes need no summing, 6 changes
        // leave five cash pop-ups with the newest holding 2, and 2062 changes leave four single
        // ones and one holding 2058.
        var company = _office.Company;
        company.cashLog.Clear();
        company.fansChange = 3;
        // The amounts 10, 11, 12 and so on all differ, so an entry lost or counted twice would
        // show in the total.
        for (int i = 0; i < changes; i++) company.cashLog.Add(new CashLogEntry(10 + i, "E" + i));
        int pool = Events.cashLogWidgets.Count;
        Events.updateStatusBar(company);

        Assert.Empty(company.cashLog);
        var shown = Events.layoutCashLog.Content.Children.Select(c => c.GameObject).Where(i => i.ActiveSelf)
            .Select(i => i.GetComponent<WidgetCashLog>()).ToList();
        Assert.Equal(Math.Min(changes + 1, PanelGameEvents.MaxCashLogPopUps), shown.Count);
        // The pool may grow by no more than the limit, however many changes were waiting; a widget
        // made for each change would break this in the row with 2062.
        Assert.InRange(Events.cashLogWidgets.Count, shown.Count, pool + PanelGameEvents.MaxCashLogPopUps);
        Assert.Equal(Loca.Get("fans"), shown[^1].textLabel.Text);
        // The fans pop-up stands last and holds 3, so it is left out when the cash amounts are
        // added up below.
        Assert.Equal(3, shown[^1].Amount);
        // Every change is in what is shown, once.
        Assert.Equal(Enumerable.Range(0, changes).Sum(i => 10.0 + i), shown.Take(shown.Count - 1).Sum(w => w.Amount));
        // When entries were summed, the label of the newest pop-up must contain how many;
        // otherwise it is the plain text of the last entry added.
        if (summed > 0) Assert.Contains(summed.ToString(System.Globalization.CultureInfo.InvariantCulture), shown[0].textLabel.Text);
        else Assert.Equal("E" + (changes - 1), shown[0].textLabel.Text);
    }

    [Fact]
    public void PopUpsAndTheHypePulseRunOnThroughAScreenChange()
    {
        var company = _office.Company;
        company.cashLog.Clear();
        company.cashLog.Add(new CashLogEntry(1000, "A"));
        Events.updateStatusBar(company);
        Events.updateHypePoints(10);
        Events.PulsateHype(40);
        _office.Game.Host.Frames(2);
        // Makes sure that the pulse is under way before the screen changes; without this check,
        // the final scale of one could also mean that it never began.
        Assert.NotEqual(System.Numerics.Vector3.One, Events.hypeBox.LocalScale);
        _office.Game.ChangeState(Cartridge.Core.States.GameStateMainMenu.staticStateName);
        _office.Game.ChangeState(Cartridge.Core.States.GameStateMain.staticStateName);

        _office.Game.Host.RunFor(PanelGameEvents.durationPulsateHype + 0.5);
        Assert.Empty(Events.usedCashLogWidgets);
        // Looks at the whole pool and not just at the widgets in use, so a pop-up taken off the
        // list but left visible is found as well.
        Assert.DoesNotContain(Events.cashLogWidgets, w => w.GameObject.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, Events.hypeBox.LocalScale);
    }

    [Fact]
    public void AFansChangeWaitsForAnUpdateWithACashEntry()
    {
        var company = _office.Company;
        company.cashLog.Clear();
        company.fans = 10;
        company.fansChange = 5;
        // The cash log is empty, so the fans change is neither applied nor cleared; it stays on
        // the company until an update that has an entry to show.
        Events.updateStatusBar(company);
        Assert.Equal(10, company.fans);
        Assert.Equal(5, company.fansChange);
    }

    [Fact]
    public void HypeShowsWithItsFirstUpdateAndHidesWhenDevelopmentEnds()
    {
        Assert.Equal(string.Empty, Events.HypeText);
        Events.updateHypePoints(37);
        Assert.Equal(Loca.GetWithComment("Hype {0}", "hype {0} points").Replace("{0}", "37"), Events.HypeText);
        // The call goes to the progress panel, yet the hype text on the events panel must empty
        // too: the end of development reaches both.
        Progress.endDevelopment();
        Assert.Equal(string.Empty, Events.HypeText);
        Assert.Equal(Loca.Get("No Project"), Progress.DetailText);
    }

    [Fact]
    public void TheTrendButtonShowsExactlyWhileTheCurrentTrendHasALabel()
    {
        var company = _office.Company;
        company.cashLog.Clear();
        company.flags.trends = new Cartridge.Rules.Market.TrendSettings { currentTrend = new Cartridge.Rules.Market.TrendType { type = "genre", genre = "action", label = "Action is hot" } };
        Events.updateStatusBar(company);
        Assert.True(Events.widgetTrendTopic.GameObject.ActiveSelf);
        // The same update that shows the button also sets this flag on the game manager, and
        // clears it again when the label is empty.
        Assert.True(_office.Game.Controller.gameManager.fluencyTrendAchievement);
        company.flags.trends.currentTrend = new Cartridge.Rules.Market.TrendType { type = "genre", label = "" };
        Events.updateStatusBar(company);
        Assert.False(Events.widgetTrendTopic.GameObject.ActiveSelf);
        Assert.False(_office.Game.Controller.gameManager.fluencyTrendAchievement);
    }

    /// <summary>
    /// Creates a game, has the container inject it and puts it into the company's game log. The log
    /// entry matters because no sales card is made for an id that is not found there.
    /// </summary>
    private Game ReleasedGame(string id, bool mmo = false)
    {
        var game = new Game(_office.Company) { id = id, title = "Game " + id };
        _office.Game.Container.Inject(game);
        game.flags.mmo = mmo;
        _office.Company.gameLog.Add(game);
        return game;
    }

    [Theory]
    [InlineData(3, true, 1000, 1)]
    [InlineData(17, false, 500, -1)]
    public void ASalesCardShowsItsRankOnABadgeAndTheLastWeeksCashMarkedUpOrDown(double rank, bool gold, double lastWeek, int trend)
    {
        var game = ReleasedGame("r" + rank);
        // The mark compares the last two weeks: 800 to 1000 points up and 800 to 500 points down.
        // The first value, 400, has no part in it.
        Events.Sales.addLoadedSalesCard(game.id, game.title, rank, 1000, new List<double> { 400, 800, lastWeek }, 20, null, null);
        _office.Game.Host.Frames(1);
        var card = Events.Sales.GetWidget(c => c.id == game.id);
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(_office.Game.Runtime);

        Assert.True(card.rankBadge.IsActiveAndEnabled);
        Assert.Equal("#" + rank, card.textRank.Text);
        // Rank 3 gets the yellow badge and rank 17 the plain surface colour.
        Assert.Equal(gold ? theme.Colour("yellow") : theme.Surface, card.rankBadge.Color);
        // The badge stands over the card's top-right corner.
        var body = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_office.Game.Runtime, card.scaleRect);
        var badge = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_office.Game.Runtime, card.rankBadge.GameObject.RectTransform);
        // The badge must cross both the right and the top edge of the card, so part of it lies
        // inside and part outside; in window coordinates a smaller Y is higher up.
        Assert.True(badge.X + badge.Width > body.X + body.Width && badge.X < body.X + body.Width && badge.Y < body.Y && badge.Y + badge.Height > body.Y,
            $"badge {badge} on card {body}");
        Assert.Contains(_office.Game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>().getShortNumberString(lastWeek), card.textWeek.Text);
        Assert.Equal(trend > 0 ? "\u25B2" : "\u25BC", card.textTrend.Text);

        // The next week's cash the same as the last: no mark; without a rank, no badge.
        Events.Sales.updateSalesCard(game.id, 1000, 0, new List<double> { 400, 800, lastWeek, lastWeek }, 20, 0, null, null, null);
        _office.Game.Host.Frames(1);
        Assert.Equal(string.Empty, card.textTrend.Text);
        Assert.False(card.rankBadge.IsActiveAndEnabled);
        // The week's line follows a language change as the units do.
        _office.Game.Controller.SetLanguageABV("zh");
        _office.Game.Host.Frames(1);
        Assert.Contains("本周", card.textWeek.Text);
    }

    [Fact]
    public void ASalesCardReadsItsUnitsInFullAndColoursItsBarsByTheTrendWithThisWeeksBarYellow()
    {
        var game = ReleasedGame("u1");
        Events.Sales.addLoadedSalesCard(game.id, game.title, 3, 84_210, new List<double> { 100, 200, 300 }, 20, null, null);
        _office.Game.Host.Frames(1);
        var card = Events.Sales.GetWidget(c => c.id == game.id);
        var theme = Cartridge.UI.Framework.Panels.GameTheme.Load(_office.Game.Runtime);
        Kestrune.Engine.Rect Where(Kestrune.Engine.RectTransform rt) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(_office.Game.Runtime, rt);

        Assert.Equal("84,210", card.textUnits.Text);
        Assert.Equal(Loca.Get("units"), card.textUnitsWord.Text);
        var number = Where(card.textUnits.RectTransform);
        // Turns the preferred width of the number into window pixels, so that the gap to the word
        // "units" is measured from the last digit drawn and not from the end of the text's
        // rectangle.
        float drawnWidth = card.textUnits.PreferredWidth * number.Width / card.textUnits.RectTransform.Rect.Width;
        Assert.InRange(Where(card.textUnitsWord.RectTransform).X - (number.X + drawnWidth), 1, 12);

        Kestrune.Engine.Color[] Bars() => card.shapes.Select(b => b.imageBar.Color).ToArray();
        // The last bar is this week's and always yellow here; the others share one colour for the
        // trend. 200 to 300 is a rise, hence green, and the later drop from 300 to 120 turns all
        // the earlier bars teal.
        Assert.Equal(new[] { theme.Colour("green"), theme.Colour("green"), theme.Colour("yellow") }, Bars());
        Events.Sales.updateSalesCard(game.id, 84_500, 0, new List<double> { 100, 200, 300, 120 }, 20, 3, null, null, null);
        _office.Game.Host.Frames(1);
        Assert.Equal(new[] { theme.Colour("teal"), theme.Colour("teal"), theme.Colour("teal"), theme.Colour("yellow") }, Bars());

        // Unchanged numbers are not formatted again: the frame's update of the cards makes no strings.
        Events.Sales.tick(0);
        // The count starts after one tick, so any text due from the update above is already made.
        // 200 ticks within 2,000 bytes leave under ten bytes each, too little for even one new
        // string per tick.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Events.Sales.tick(0);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 2_000, "the card's texts are made again every frame");
        // The units are shown as a whole number with the fraction cut off, not rounded: 90,001.7
        // reads 90,001.
        card.unitsSold = 90_001.7;
        Events.Sales.tick(0);
        Assert.Equal("90,001", card.textUnits.Text);
        _office.Game.Controller.SetLanguageABV("en");
        _office.Game.Host.Frames(1);
        Assert.Equal("units", card.textUnitsWord.Text);
    }

    [Fact]
    public void ASalesCardSwitchesLanguageWhileTheGameIsPaused()
    {
        var game = ReleasedGame("p1");
        _office.Game.Controller.SetLanguageABV("en");
        Events.Sales.addLoadedSalesCard(game.id, game.title, 3, 5_250, new List<double> { 16_000 }, 20, null, null);
        _office.Game.Host.Frames(1);
        var card = Events.Sales.GetWidget(c => c.id == game.id);
        Assert.Equal("units", card.textUnitsWord.Text);
        Assert.Contains("this week", card.textWeek.Text);

        // The game is paused before the language changes, so the card must renew its texts without
        // the game clock moving.
        _office.Game.Controller.gameManager.pause(true, false);
        _office.Game.Controller.SetLanguageABV("zh");
        _office.Game.Host.Frames(1);
        Assert.Equal(Loca.Get("units"), card.textUnitsWord.Text);
        // Guards the line above: if the translation were the same word as in English, a card that
        // had not changed would pass as well.
        Assert.NotEqual("units", card.textUnitsWord.Text);
        Assert.Contains("本周", card.textWeek.Text);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(29, false)]
    [InlineData(6, true)]
    public void EverySalesBarLiesInsideItsChartWell(int weeks, bool mmo)
    {
        var game = ReleasedGame("w" + weeks, mmo);
        // The values rise by one each week, so the newest bar is the tallest, which the last check
        // relies on.
        var log = Enumerable.Range(1, weeks).Select(i => (double)i).ToList();
        // An online game also passes a maintenance log, here half of each week's sales, and gets a
        // second bar for each week: 6 weeks make 12 bars.
        Events.Sales.addLoadedSalesCard(game.id, game.title, 3, 1000, log, 20, mmo ? log.Select(v => v / 2).ToList() : null, null);
        _office.Game.Host.RunFor(WidgetSaleStatistics.fadeInDuration + 0.1);
        var card = Events.Sales.GetWidget(c => c.id == game.id);
        Kestrune.Engine.Rect Where(Kestrune.Engine.RectTransform rt) => Kestrune.Engine.Hosting.ElementProbe.WindowRect(_office.Game.Runtime, rt);

        var well = Where(card.chartWell);
        // The inset is a layout constant, so it is scaled to window pixels by the ratio of the
        // well's two widths before it is compared with the bars.
        float inset = WidgetSaleStatistics.ChartInset * well.Width / card.chartWell.Rect.Width;
        Assert.True(inset > 0);
        var bars = card.shapes.Concat(card.maintenanceShapes).ToList();
        Assert.Equal(mmo ? 2 * weeks : weeks, bars.Count);
        foreach (var bar in bars)
        {
            var r = Where(bar.GameObject.RectTransform);
            // Half a pixel of tolerance on each side allows for rounding in the layout.
            Assert.True(r.X >= well.X + inset - 0.5f && r.X + r.Width <= well.X + well.Width - inset + 0.5f
                && r.Y >= well.Y + inset - 0.5f && r.Y + r.Height <= well.Y + well.Height - inset + 0.5f,
                $"bar {r} outside well {well}");
        }
        // The tallest bar fills the well's inner height.
        var top = Where(card.shapes[^1].GameObject.RectTransform);
        Assert.InRange(top.Height, well.Height - 2 * inset - 1, well.Height - 2 * inset + 0.5f);
    }

    [Fact]
    public void ALoadedSalesLogOfThirtyFiveWeeksLosesItsOldestEntryAndBuildsABarForEachOfTheRest()
    {
        var game = ReleasedGame("g1");
        var log = Enumerable.Range(1, 35).Select(i => (double)i).ToList();
        Events.Sales.addLoadedSalesCard(game.id, game.title, 3, 1000, log, 20, null, null);

        var card = Events.Sales.GetWidget(c => c.id == "g1");
        // The list handed in is itself shortened, so a caller that keeps a reference to it sees 34
        // entries afterwards.
        Assert.Equal(34, log.Count);
        Assert.Equal(34, card.shapes.Count);
        Assert.Equal(1.0, card.shapes[^1].scaleY, 3);
        // Bars are scaled by the largest value. The entry 1 has been dropped, so the first bar
        // stands for 2 of 35, about 0.057 of the full height.
        Assert.Equal(2.0 / 35, card.shapes[0].scaleY, 3);
        Assert.True(card.buttonGenGameReport.GameObject.activeSelfOrTrue());
    }

    [Fact]
    public void AWeeklyUpdateAtThirtyWeeksKeepsTwentyNineBarsAndGrowsTheNewOneOnTheGameClock()
    {
        var game = ReleasedGame("g2");
        var log = Enumerable.Range(1, 29).Select(i => (double)i).ToList();
        Events.Sales.addLoadedSalesCard(game.id, game.title, 3, 1000, log, 20, null, null);
        // The 30th entry is put into the same list that the card was loaded with; the update then
        // drops the oldest, so the list and the bars both stay at 29.
        log.Add(100);
        Events.Sales.updateSalesCard(game.id, 1000, 200, log, 20, 2, null, null, null);

        var card = Events.Sales.GetWidget(c => c.id == "g2");
        Assert.Equal(29, log.Count);
        Assert.Equal(29, card.saleBars.Count);
        // The new bar starts flat. It grows with the game's own time, which has not moved since
        // the update.
        Assert.Equal(0, card.shapes[^1].scaleY, 3);
        var manager = _office.Game.Controller.gameManager;
        // gameTime counts milliseconds and lerpSalesTime seconds, hence the factor of 1000; the
        // extra millisecond takes the clock past the end of the growth.
        manager.gameTime += WidgetGameSalesContainer.lerpSalesTime * 1000 + 1;
        _office.Game.Host.Frames(2);
        Assert.Equal(1.0, card.shapes[^1].scaleY, 3);
        // The update was given 200 with a price of 20, which makes 10 units on top of the 1000
        // once the growth is complete.
        Assert.Equal(1010, card.unitsSold, 3);
    }

    [Fact]
    public void CardsOfAnUnknownIdAreNotMadeAndARemovedCardIsReused()
    {
        // No game in the log has this id, so the call leaves the container without a card instead
        // of failing.
        Events.Sales.addInitialSalesCard("nope", "Nope", 1, 0, 10, 20, null, null);
        Assert.Equal(0, Events.Sales.SalesWidgetsCount);

        var game = ReleasedGame("g3", mmo: true);
        Events.Sales.addInitialSalesCard(game.id, game.title, 1, 0, 10, 20, 5, null);
        var card = Events.Sales.GetWidget(c => c.id == "g3");
        Assert.Equal(SaleType.MMO, card.saleType);
        // The value 5 passed for maintenance yields the single bar of the first week.
        Assert.Single(card.maintenanceShapes);
        Events.Sales.removeSalesCard(game.id, true);
        // The removed card first slides out; only after that does it leave the count and become
        // available again.
        _office.Game.Host.RunFor(WidgetSaleStatistics.fadeInDuration + 0.1);
        Assert.Equal(0, Events.Sales.SalesWidgetsCount);
        Events.Sales.addInitialSalesCard(game.id, game.title, 1, 0, 10, 20, null, null);
        // The very same widget must come back, although it was last used for a card with
        // maintenance bars and now serves one without.
        Assert.Same(card, Events.Sales.GetWidget(c => c.id == "g3"));
    }

    [Fact]
    public void AfterALoadEachGameStillOnTheMarketHasItsCard()
    {
        var selling = ReleasedGame("on");
        // The sales figures are set on the game itself and no card is added by hand, so the card
        // found after the reload has been built from the saved game.
        selling.salesCashLog = new List<double> { 100, 300, 200 };
        selling.unitPrice = 20;
        var gone = ReleasedGame("gone");
        gone.salesCashLog = new List<double> { 50 };
        // A game that is sold out keeps its sales log but must not get a card.
        gone.soldOut = true;
        _office.Company.cash += 1;
        _office.Game.Controller.gameManager.autoSave();
        _office.Game.Controller.gameManager.reload(Cartridge.Core.Simulation.GameManager.AutoSaveSlot, null, null, true);

        Assert.Equal(1, Events.Sales.SalesWidgetsCount);
        var card = Events.Sales.GetWidget(c => c.id == "on");
        Assert.Equal(3, card.shapes.Count);
        // The middle week with 300 is the largest, so it is the second bar and not the newest that
        // has full height.
        Assert.Equal(1.0, card.shapes[1].scaleY, 3);
    }

    [Fact]
    public void OpeningASalesCardByAClickClosesTheOtherOpenCard()
    {
        var first = ReleasedGame("a");
        var second = ReleasedGame("b");
        Events.Sales.addLoadedSalesCard(first.id, first.title, 1, 10, new List<double> { 1, 2 }, 20, null, null);
        Events.Sales.addLoadedSalesCard(second.id, second.title, 2, 10, new List<double> { 1, 2 }, 20, null, null);
        var cardA = Events.Sales.GetWidget(c => c.id == "a");
        var cardB = Events.Sales.GetWidget(c => c.id == "b");
        // A card refuses to open while it slides in, so both must be in place before the first
        // click.
        _office.Game.Host.RunFor(WidgetSaleStatistics.fadeInDuration + 0.1);
        _office.Script.Click(cardA.buttonOpen);
        _office.Game.Host.RunFor(WidgetSaleStatistics.openDuration + 0.1);
        Assert.True(cardA.open);
        _office.Script.Click(cardB.buttonOpen);
        _office.Game.Host.RunFor(WidgetSaleStatistics.openDuration + 0.1);
        Assert.True(cardB.open);
        // Only cardB was clicked the second time, so cardA was closed by the opening of the other.
        Assert.False(cardA.open);
    }

    [Theory]
    [InlineData(10, 14, 10, false, 0f)]
    [InlineData(10, 14, 11, true, 0.25f)]
    [InlineData(10, 14, 13.9, true, 0.975f)]
    [InlineData(10, 14, 14, false, 1f)]
    public void TheSearchRingFillsWhileAStaffSearchRunsAndStandsInForTheHireButton(double start, double target, double week, bool ringShown, float fill)
    {
        var manager = _office.Game.Controller.gameManager;
        // The clock and the company's week are set to the same moment, and the game is then paused
        // so that the frame below does not carry the week past the value under test.
        manager.gameTime = week * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        _office.Company.currentWeek = week;
        manager.pause(true, false);
        manager.uiSettings.findStaffData = new FindStaffData { startWeek = start, targetWeek = target, slot = 1 };
        Events.CreateHireButton(2, 1);
        _office.Game.Host.Frame();

        // The ring shows only strictly between start and target. At week 10 the search has not
        // advanced and at 14 it is complete, so the hire button stands there in both cases.
        Assert.Equal(ringShown, Events.animationFindStaff.ActiveSelf);
        // The fill is the passed share of the search: week 11 of 10 to 14 gives 1 / 4 = 0.25, and
        // 13.9 gives 3.9 / 4 = 0.975. The row with fill 0 skips this check.
        if (fill > 0) Assert.Equal(fill, Events.searchRingFill.FillAmount, 3);
        Assert.Equal(!ringShown, Events.IsHireButtonShown);

        manager.uiSettings.findStaffData = null;
        _office.Game.Host.Frame();
        Assert.False(Events.animationFindStaff.ActiveSelf);
    }

    [Fact]
    public void TheHireButtonStandsAtItsDesk()
    {
        var stage = Cartridge.Core.Startup.SingleInjectPre.Instance.VisualsManager.stage;
        var desk = stage.GetTableTransformWorld(1, 0).Position;
        var cam = stage.gameCamera.Cam;
        // Projects the desk from the world to the screen, so that the button's rectangle can be
        // tested against the very pixel where the desk appears.
        var screen = cam.WorldToScreenPoint(desk);
        var pixel = new System.Numerics.Vector2(screen.X, screen.Y);
        // Shows that the button is not over the desk beforehand, so the later hit comes from
        // CreateHireButton having moved it.
        Assert.False(Events.buttonFillPosition.RectTransform.ContainsScreenPoint(pixel));

        Events.CreateHireButton(1, 0);
        Assert.True(Events.IsHireButtonShown);
        Assert.True(Events.buttonFillPosition.RectTransform.ContainsScreenPoint(pixel));
        Assert.Equal(desk, Events.buttonPositionWorld);
    }

    /// <summary>
    /// Adds a loaded card and runs the host until its slide is over. Tests that open, drag or click
    /// a card start from here, as a card that is still sliding cannot be opened.
    /// </summary>
    private WidgetSaleStatistics SettledCard(Game game)
    {
        Events.Sales.addLoadedSalesCard(game.id, game.title, 1, 10, new List<double> { 1, 2 }, 20, null, null);
        _office.Game.Host.RunFor(WidgetSaleStatistics.fadeInDuration + 0.1);
        return Events.Sales.GetWidget(c => c.id == game.id);
    }

    [Fact]
    public void ANewCardSlidesIntoItsSlotRefusingToOpenMeanwhileAndSlidesOutBeforeItReturnsToThePool()
    {
        var game = ReleasedGame("s1");
        Events.Sales.addInitialSalesCard(game.id, game.title, 1, 0, 10, 20, null, null);
        var card = Events.Sales.GetWidget(c => c.id == "s1");
        Assert.False(card.isReady);
        // A negative offset puts the card below its slot, from where it rises to zero.
        Assert.True(card.SlideOffset.Y < 0);
        // The request is dropped and not kept for later: the card stays closed because it is not
        // ready yet.
        card.SetOpen(true, true);
        Assert.False(card.open);

        _office.Game.Host.RunFor(WidgetSaleStatistics.fadeInDuration + 0.1);
        Assert.True(card.isReady);
        Assert.Equal(System.Numerics.Vector2.Zero, card.SlideOffset);

        Events.Sales.removeSalesCard(game.id, true);
        _office.Game.Host.RunFor(WidgetSaleStatistics.fadeInDuration / 2);
        // Half way out the card still counts as in use. It joins the unused widgets only when the
        // slide has ended, so it cannot be handed to another game while it is still visible.
        Assert.Equal(1, Events.Sales.SalesWidgetsCount);
        Assert.True(card.SlideOffset.Y < 0);
        _office.Game.Host.RunFor(WidgetSaleStatistics.fadeInDuration);
        Assert.Equal(0, Events.Sales.SalesWidgetsCount);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Contains(card, Events.Sales.unusedWidgets);
    }

    [Fact]
    public void ASlideCutShortByAScreenChangeEndsWithTheCardInItsSlotOrBackInThePool()
    {
        var staying = ReleasedGame("s2");
        var leaving = ReleasedGame("s3");
        // This card has to be settled first, so that afterwards one card slides in while the other
        // slides out.
        var gone = SettledCard(leaving);
        Events.Sales.addInitialSalesCard(staying.id, staying.title, 1, 0, 10, 20, null, null);
        Events.Sales.removeSalesCard(leaving.id, true);
        // One frame gets both slides under way before the screen changes.
        _office.Game.Host.Frame();
        _office.Game.ChangeState(Cartridge.Core.States.GameStateMainMenu.staticStateName);
        _office.Game.ChangeState(Cartridge.Core.States.GameStateMain.staticStateName);
        // Two frames are enough after the return: the interrupted slides are brought to their end
        // state and not played again from the start.
        _office.Game.Host.Frames(2);

        var card = Events.Sales.GetWidget(c => c.id == "s2");
        Assert.True(card.isReady);
        Assert.Equal(System.Numerics.Vector2.Zero, card.SlideOffset);
        Assert.Equal(1, Events.Sales.SalesWidgetsCount);
        Assert.Contains(gone, Events.Sales.unusedWidgets);
    }

    // Drag distances as fractions of the opening's height, upwards positive.
    [Theory]
    [InlineData(false, 0.4, false)]
    [InlineData(false, 0.5, false)]
    [InlineData(false, 0.6, true)]
    [InlineData(false, 1.8, true)]
    [InlineData(true, -0.3, true)]
    [InlineData(true, -0.6, false)]
    [InlineData(true, 0.7, true)]
    public void ADraggedCardSettlesOnTheNearerEndAndHalfWayCloses(bool startOpen, float fraction, bool open)
    {
        var card = SettledCard(ReleasedGame("d1"));
        card.SetOpen(startOpen, false);
        // Converts the fraction of the row into the distance for the drag, with the height between
        // closed and open as 1.
        float distance = (WidgetSaleStatistics.openHeight - WidgetSaleStatistics.closedHeight) * fraction;
        // The first call only marks where the card was grabbed; the second one moves it by the
        // difference. The sideways step from 5 to 9 must have no effect.
        card.OnDrag(new System.Numerics.Vector2(5, 300));
        card.OnDrag(new System.Numerics.Vector2(9, 300 + distance));
        // While dragged, the card follows the pointer past its ends too: 1.8 from closed stays
        // 1.8, and 0.7 more from open gives 1.7. It returns to 0 or 1 only after the release.
        Assert.Equal((startOpen ? 1 : 0) + fraction, card.OpenFraction, 3);
        card.OnDragFinish(new System.Numerics.Vector2(9, 300 + distance));
        _office.Game.Host.RunFor(WidgetSaleStatistics.openDuration + 0.1);
        // The release goes by the position reached: an open card dragged by -0.3 stands at 0.7 and
        // opens again, by -0.6 it stands at 0.4 and closes. Exactly 0.5 closes.
        Assert.Equal(open, card.open);
        Assert.Equal(open ? 1 : 0, card.OpenFraction, 3);
    }

    [Fact]
    public void DraggingACardUpWithThePointerOpensItAndClosesTheOtherWithoutTheReleaseCountingAsATap()
    {
        var other = SettledCard(ReleasedGame("d2"));
        var card = SettledCard(ReleasedGame("d3"));
        other.SetOpen(true, false);
        // Well past the opening's height in window pixels at any canvas scale of this window.
        _office.Script.Drag(card.buttonOpen, new System.Numerics.Vector2(0, -120));
        _office.Game.Host.RunFor(WidgetSaleStatistics.openDuration + 0.1);
        // The drag begins on the button that also opens and closes the card by a click, so a
        // release taken for a tap would have closed it again.
        Assert.True(card.open);
        Assert.False(card.dragging);
        Assert.False(other.open);
    }

    [Fact]
    public void AReportButtonIsRefusedWhileNobodyIsFreeStartsTheReportWhenSomeoneIsAndGoesOnceTheReportIsMade()
    {
        var game = ReleasedGame("r1");
        // Half a week after the release, in the game clock's own terms.
        var manager = _office.Game.Controller.gameManager;
        // Puts the clock at week 10.5, and the company's week with it, so that the game released
        // in week 10 has been out for half a week.
        manager.gameTime = 10.5 * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        _office.Company.currentWeek = 10.5;
        game.releaseWeek = 10;
        var card = SettledCard(game);
        card.SetOpen(true, false);
        var player = _office.Company.staff[0];
        player.state = Cartridge.Rules.Staff.CharacterState.Researching;
        // The card looks at the staff's state as frames run, so the change shows on the button
        // only after this one.
        _office.Game.Host.Frame();
        Assert.False(card.buttonGenGameReport.IsInteractable);
        _office.Script.Click(card.buttonGenGameReport);
        // The click on the disabled button must leave the staff member without this game as the
        // subject of a report.
        Assert.NotEqual(game.id, player.flags.postMortemGameId);

        player.state = Cartridge.Rules.Staff.CharacterState.Idle;
        _office.Game.Host.Frame();
        Assert.True(card.buttonGenGameReport.IsInteractable);
        _office.Script.Click(card.buttonGenGameReport);
        // Starting a report is seen by the game's id being written into the flags of the free
        // staff member.
        Assert.Equal(game.id, player.flags.postMortemGameId);

        game.flags.postMortemCompleted = true;
        _office.Game.Host.Frame();
        // Once the report is complete the button is removed altogether, whereas a lack of free
        // staff only disables it.
        Assert.False(card.buttonGenGameReport.GameObject.ActiveSelf);
    }

    [Fact]
    public void ATakeOffButtonIsRefusedOnceTheSaleHasEnded()
    {
        var game = ReleasedGame("t1", mmo: true);
        var card = SettledCard(game);
        _office.Game.Host.Frame();
        Assert.True(card.buttonTakeOffMarket.IsInteractable);
        game.flags.saleCancelled = true;
        _office.Game.Host.Frame();
        Assert.False(card.buttonTakeOffMarket.IsInteractable);
        var prompt = _office.Panel<Cartridge.UI.Framework.Panels.PanelPromptYesNo>();
        // Calls the handler directly, past the disabled button, to show that it checks the sale
        // itself and opens no question for a sale that has ended.
        Events.Sales.OnButtonTakeOffMarket(game.id);
        Assert.False(prompt.IsNotificationVisible);
    }

}

internal static class GameObjectTestExtensions
{
    /// <summary>
    /// An extension method can be called on a null reference, and null counts as active here. An
    /// assertion through it therefore fails only for an object that exists and is switched off.
    /// </summary>
    public static bool activeSelfOrTrue(this Kestrune.Engine.GameObject go) => go == null || go.ActiveSelf;
}
