/*
 * Plays the office's video offer, the loan warning, the cleaner mission and the related screens by
 * scripted clicks, with local services in place of the publisher's. Most tests build the nested
 * Office, which installs the services, starts the game and then sets sound and advert level. An
 * offer leads from the envelope to the dialog, the sponsor card, the reward screen and back to the
 * office, and the tests check pause, sound and payment along the way. The two weight tests call
 * PanelMain.AdWeight directly and need no game. Settings are reached through the shared
 * SingleInjectPre instance, so they are read or written only once a fixture exists.
 */
using System.Numerics;
using Cartridge.Core.States;
using Cartridge.Office.Audio;
using Cartridge.Office.Stage;
using Cartridge.Services;
using Cartridge.Services.Adverts;
using Cartridge.Services.Publisher;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The office's video offer played by mouse on the local adverts: the envelope offers a reward, the sponsor card plays
/// with its countdown, and after every way out (watched, declined, closed early) the game runs with its sound and the
/// reward was paid once or not at all.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class OfficeAdvertTests
{
    /// <summary>
    /// Owns the service scope and the game of one test. The panel and company properties look their
    /// object up on each read, so they give the current one.
    /// </summary>
    private sealed class Office : IDisposable
    {
        public readonly PublisherServiceSet Set = new PublisherServiceSet(keepTelemetry: true).ConnectParameters();
        private readonly IDisposable _scope;
        public readonly OfficeFixture Fixture;

        public Office(int advertLevel, (string Key, string Value)[] remote)
        {
            // The services and their switches are in place before the fixture starts the game, so
            // whatever reads them during the start already sees the test's values.
            _scope = PublisherServices.Use(Set);
            Set.remote.Set("NEWadSwitch_all", "1");
            Set.remote.Set("NEWadSwitch_videoAd", "1");
            // The test's own values are applied after the two switches that turn the video offer
            // on.
            foreach (var (key, value) in remote) Set.remote.Set(key, value);
            Adverts.videoReady = true;
            Fixture = new OfficeFixture();
            // The data store is fetched only after the fixture has started the game, and the
            // settings are then written over whatever the start left there.
            var settings = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore;
            settings.setValue("fxAllowed", true);
            settings.setValue("allowBackgroundMusic", true);
            settings.settings.adRewardSys_adLvel = advertLevel;
            Manager.hasAdVideo = true;
            Manager.GameMusicFxAllowed(true);
        }

        /// <summary>
        /// The cast holds as long as the service set is built with the local adverts, and it throws
        /// at once otherwise.
        /// </summary>
        public LocalAdvertStandIn Adverts => (LocalAdvertStandIn)Set.adverts;

        public ScreenScript Script => Fixture.Script;

        public Cartridge.Core.Simulation.GameManager Manager => Fixture.Game.Controller.gameManager;

        public Cartridge.Core.Model.Company Company => Fixture.Company;

        public PanelNotifications Dialog => Fixture.Panel<PanelNotifications>();

        public PanelSponsorVideo Card => Fixture.Panel<PanelSponsorVideo>();

        public PanelAdvert Reward => Fixture.Panel<PanelAdvert>();

        public Sound Sound => Fixture.Game.Container.Resolve<Sound>();

        /// <summary>
        /// All three conditions must hold, so a true result proves the sound is fully back, while a
        /// false one only tells that at least one of them is off.
        /// </summary>
        public bool SoundOn => Sound.FxAllowed && Sound.MusicAllowed && !Sound.IsBackgroundMusicMuted;

        /// <summary>
        /// Hidden buttons are searched too, because the envelope is also checked while it is not
        /// shown. Single throws unless exactly one advert button belongs to the company's current
        /// office level.
        /// </summary>
        public Btn Envelope => Fixture.Game.Runtime.FindObjectsOfType<Btn>(includeInactive: true).Single(b => b.isAdvert && b.level == Company.currentLevel);

        /// <summary>An offer waits: the envelope shows and is clicked where the window shows it.</summary>
        public void ClickEnvelope()
        {
            // Setting the flag by hand skips the wait for an offer; the frames after it let the
            // office bring the envelope up.
            Company.hasNewAdvert = true;
            Script.Frames(2);
            Assert.True(Envelope.IsShown);
            ClickObject(Envelope.GameObject);
            Assert.True(Dialog.IsNotificationVisible);
            Assert.True(Manager.isPaused(true));
            // The last answer's click lock runs out before this dialog is answered.
            Script.Frames(40).Expect(() => Dialog.buttons[0].Button.Interactable);
        }

        /// <summary>Clicks an office object where the window shows it; the office must route the click to it.</summary>
        public void ClickObject(Kestrune.Engine.GameObject target)
        {
            // The object's world position is turned into a window pixel through the game camera.
            // The hotspot is checked before the click, so an object that is covered or off its
            // place fails here instead of sending the click somewhere else.
            var cam = Fixture.Game.Runtime.FindObjectOfType<GameCamera>().Cam;
            var at = cam.WorldToScreenPoint(target.Transform.Position);
            var pixel = new Vector2(at.X, at.Y);
            Assert.Same(target, Fixture.Panel<PanelMain>().HotspotAt(pixel));
            Fixture.Game.Host.Click(pixel);
            Script.Frames(1);
        }

        public void Dispose()
        {
            // The game is taken down first, while the services it was started with are still
            // installed.
            Fixture.Dispose();
            _scope.Dispose();
        }
    }

    [Fact]
    public void AnOfferWhoseDialogAnotherMessageTookUnansweredLeavesTheEnvelopeAnsweringTheNextTap()
    {
        using var office = new Office(1, []);
        string offer = Cartridge.Core.Tools.ABVExtensions.localize("Video_Msg_Title");
        office.ClickEnvelope();
        Assert.Equal(offer, office.Dialog.Title);
        // Another message takes the dialog and is answered; the offer's answers went with it.
        bool answered = false;
        office.Dialog.ShowNotificationColoredEggs("A find", "Something else to say.", false, () => answered = true, "OK");
        office.Script.Frames(40).Expect(() => office.Dialog.buttons[0].Button.Interactable);
        office.Script.Click(office.Dialog.buttons[0].Button).Frames(2);
        Assert.True(answered);
        Assert.False(office.Dialog.IsNotificationVisible);

        // ClickEnvelope asserts that the dialog opens, so this call is itself the proof that the
        // envelope still answers after the lost offer.
        office.ClickEnvelope();
        Assert.Equal(offer, office.Dialog.Title);
        // Declined this time: the envelope goes.
        office.Script.Click(office.Dialog.buttons[1].Button).Frames(2);
        Assert.False(office.Dialog.IsNotificationVisible);
        Assert.False(office.Company.hasNewAdvert);
    }

    [Fact]
    public void AWatchedVideoPaysItsResearchPointsOnceADeclinedOrClosedOneNothingAndEveryWayOutRestoresPauseAndSound()
    {
        // Research points by weight (cash and reports weigh nothing), at advert level 5 where they are offered.
        using var office = new Office(5, [("NEWvideoAd_rewardWeight_cash", "0"), ("NEWvideoAd_rewardWeight_point", "100000"), ("NEWvideoAd_rewardWeight_report", "0")]);
        var company = office.Company;
        var settings = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings;
        // The counter starts at a known 40, so the one watched video must bring it to 41 and the
        // two other ways out must leave it there.
        settings.adRewardSys_adNum = 40;
        int points = company.researchPoints;

        // Watched to its end.
        office.ClickEnvelope();
        // Research points carry the whole weight, so the draw is expected to give kind 1.
        Assert.Equal(1, company.pMRandomNum);
        // The first button accepts the offer. While the card plays, the game stays paused and its
        // sound is off.
        office.Script.Click(office.Dialog.buttons[0].Button).Frames(1)
            .UntilShown(office.Card.goVideo)
            .Expect(() => office.Manager.isPaused(true) && !office.SoundOn);
        // The sound is back as soon as the reward screen shows, but the pause lasts until that
        // screen is closed.
        office.Script.Until(() => !office.Card.IsPlaying, 400)
            .Until(() => office.Fixture.Game.CurrentState == GameStateAdvert.staticStateName)
            .Expect(() => office.Reward.ShownCard == office.Reward.researchAdv)
            .Expect(() => office.SoundOn && office.Manager.isPaused(true));
        // The 20 points are already booked when the card appears, before the close key is pressed.
        Assert.Equal(points + 20, company.researchPoints);
        Assert.Contains("20", office.Script.TextAt(office.Reward.researchAdv.contextLab));
        // The track runs one reward on, then the close key comes back.
        office.Script.UntilShown(office.Reward.btnClose, 300).Click(office.Reward.btnClose)
            .Until(() => office.Fixture.Game.CurrentState == GameStateMain.staticStateName).Frames(2);
        // One video adds one to the counter, and at this level that does not fill the bar, so the
        // level stays at 5.
        Assert.Equal(41, settings.adRewardSys_adNum);
        Assert.Equal(5, settings.adRewardSys_adLvel);
        Assert.False(office.Manager.isPaused(true));
        Assert.True(office.SoundOn);
        Assert.False(company.hasNewAdvert);
        // The next offer waits the watched interval from the close (the game ran a few frames since).
        Assert.InRange(company.AdCdTime - 8, company.currentWeek - 0.05, company.currentWeek);
        Assert.Equal(["adWatch1"], company.adWatchAllAchievemnet);
        // The baseline moves up to the paid total, so that the next two offers can be shown to add
        // nothing.
        points = company.researchPoints;

        // Declined.
        office.ClickEnvelope();
        office.Script.Click(office.Dialog.buttons[1].Button).Frames(2);
        Assert.False(office.Dialog.IsNotificationVisible);
        Assert.False(office.Manager.isPaused(true));
        Assert.True(office.SoundOn);
        Assert.Equal(points, company.researchPoints);
        Assert.False(company.hasNewAdvert);
        Assert.False(office.Envelope.IsShown);
        // A declined offer sets the next one 4 weeks ahead, against 8 after a watched video.
        // Taking the interval off again gives the week of the answer, which lies slightly before
        // now: declined at week 3.00 and checked at 3.02, the stored 7.00 gives 3.00, inside the
        // range 2.97 to 3.02.
        Assert.InRange(company.AdCdTime - 4, company.currentWeek - 0.05, company.currentWeek);

        // Closed early: the card's close key before its countdown ran out.
        office.ClickEnvelope();
        office.Script.Click(office.Dialog.buttons[0].Button).Frames(1);
        // More than a second left on the countdown proves that the close key is pressed while the
        // video is still running.
        office.Script.UntilShown(office.Card.goVideo).Frames(20)
            .Expect(() => office.Card.SecondsLeft > 1)
            .Click(office.Card.buttonClose).Frames(2);
        // The way out leads straight back to the office; the reward screen is not the current
        // state, and the points and the counter below stay as they were.
        Assert.Equal(GameStateMain.staticStateName, office.Fixture.Game.CurrentState);
        Assert.False(office.Manager.isPaused(true));
        Assert.True(office.SoundOn);
        Assert.Equal(points, company.researchPoints);
        Assert.Equal(41, settings.adRewardSys_adNum);
        Assert.False(company.hasNewAdvert);
        Assert.InRange(company.AdCdTime - 4, company.currentWeek - 0.05, company.currentWeek);
        // Two videos were started but only the one seen to its end counts towards the achievement.
        Assert.Equal(1, company.watchAdNumAchievement);
        Assert.Equal(2, office.Adverts.VideosShown);
    }

    // Advert level, the three weights, the draw, the reward kind (0 cash, 1 research points, 2 report).
    [Theory]
    [InlineData(2, 5, 3, 2, 5, 0)]
    [InlineData(3, 5, 3, 2, 6, 2)]
    [InlineData(4, 5, 3, 2, 7, 2)]
    [InlineData(5, 5, 3, 2, 6, 1)]
    [InlineData(5, 5, 3, 2, 9, 2)]
    [InlineData(5, 5, 3, 2, 0, 0)]
    [InlineData(7, 0, 0, 0, 0, 0)]
    public void TheRewardKindFollowsTheWeightsTheLevelAllows(int level, int cash, int point, int report, int draw, int kind)
    {
        // A start of -1 makes the check on the total fail if no draw was asked for, even in the
        // all-zero row, where the expected bound is 0.
        int total = -1;
        // The fake draw records the upper bound it is offered and caps the row's number at it. At
        // level 5 the weights 5, 3 and 2 add up to 10: a draw of 6 lies between 5 and 8 and gives
        // points, 9 lies beyond 8 and gives a report. At level 3 points drop out, the total is 7,
        // and the same 6 gives a report.
        Assert.Equal(kind, PanelMain.AdWeight(level, cash, point, report, (low, high) =>
        {
            total = high;
            return Math.Min(draw, high);
        }));
        // Below level 3 only cash counts, on 3 and 4 cash and reports, from 5 all three.
        Assert.Equal(level < 3 ? cash : level < 5 ? cash + report : cash + point + report, total);
    }

    [Fact]
    public void OnLevelsOneToFourNoDrawGivesResearchPoints()
    {
        foreach (int level in new[] { 1, 2, 3, 4 })
        {
            // Ten is the sum of the three weights, and each draw is capped at the bound offered.
            // So every whole number up to 5 on levels 1 and 2, and up to 7 on levels 3 and 4, is
            // tried.
            for (int e = 0; e <= 10; e++)
            {
                // The lambdas capture a copy, because a for variable is shared by all rounds of
                // its loop.
                int draw = e;
                Assert.NotEqual(1, PanelMain.AdWeight(level, 5, 3, 2, (_, high) => Math.Min(draw, high)));
                // With only cash left to win on levels 1 and 2, the stricter check applies there:
                // the kind must be 0.
                if (level < 3) Assert.Equal(0, PanelMain.AdWeight(level, 5, 3, 2, (_, high) => Math.Min(draw, high)));
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoanAdvertPostponesTheRepaymentOnlyForAWatchedVideoAndLetsTheGameRunWithItsSound(bool video)
    {
        using var office = new Office(1, []);
        // The Office constructor marks a video as ready, so the case without one has to change
        // this afterwards.
        office.Adverts.videoReady = video;
        var company = office.Company;
        company.adSystem_bailoutWarm = true;
        company.adSystem_payBack = 50000;
        // The loan fields were changed while the office was already running; going to the menu and
        // back enters the office state anew before the warning is looked for.
        office.Fixture.Game.ChangeState(GameStateMainMenu.staticStateName);
        office.Fixture.Game.ChangeState(GameStateMain.staticStateName);
        office.Script.Frames(12);
        // The warning is found by its tag among all colliders. First throws if none with that tag
        // is active, so a warning that did not appear ends the test here.
        var warning = office.Fixture.Game.Runtime.FindObjectsOfType<Kestrune.Engine.Rendering.Collider2D>(includeInactive: true)
            .Select(c => c.GameObject).First(go => go.Tag == PanelMain.tagBailout && go.ActiveInHierarchy);
        office.ClickObject(warning);
        Assert.True(office.Dialog.IsNotificationVisible);
        Assert.True(office.Manager.isPaused(true));
        office.Script.Frames(40).Click(office.Dialog.buttons[0].Button).Frames(1);
        // Only a ready video brings a card to wait for. Without one the dialog's answer must lead
        // straight back to the office, and the same pause and sound checks follow.
        if (video) office.Script.UntilShown(office.Card.goVideo).Until(() => !office.Card.IsPlaying, 400).Frames(1);

        Assert.False(office.Dialog.IsNotificationVisible);
        Assert.False(office.Manager.isPaused(true));
        Assert.True(office.SoundOn);
        // A watched video clears the flag, hides the warning and adds one notification. Without a
        // video the flag and the warning both stay and no notification is added.
        Assert.Equal(!video, company.adSystem_bailoutWarm);
        Assert.Equal(!video, warning.ActiveSelf);
        Assert.Equal(video ? 1 : 0, company.notifications.Count(n => n.id == company.adSystem_bailoutWarmId));
    }

    [Fact]
    public void TheCleanerMissionCountsDownShowsItsGoalsAndOnceAllAreMetOpensTheSpecialStaffList()
    {
        using var office = new Office(1, [("NEWmissionSwitch_cleaner", "1")]);
        var main = office.Fixture.Panel<PanelMain>();
        var settings = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings;
        office.Fixture.Game.ChangeState(GameStateMainMenu.staticStateName);
        office.Fixture.Game.ChangeState(GameStateMain.staticStateName);
        office.Script.Frames(12).UntilShown(main.textCleanerTime);
        // The count and the text show the same time: 2 × 1440 + 23 × 60 + 59 is 4319.
        Assert.Equal(4319, settings.cleanerMission_timer);
        Assert.Equal(Cartridge.Core.Tools.ABVExtensions.format(Cartridge.Core.Tools.ABVExtensions.localize("Cleaner_countdown"), 2, 23, 59),
            office.Script.TextAt(main.textCleanerTime));

        // A goal still open: the dialog tells how far each got, and OK lets the game run.
        office.Script.Click(main.buttonCleaner).Frames(1);
        Assert.True(office.Dialog.IsNotificationVisible);
        // None of the 20 needed for the score goal is reached yet; the same 20 is written to the
        // settings further down to meet it.
        Assert.Contains("0/20", office.Script.TextAt(office.Dialog.text));
        Assert.True(office.Manager.isPaused(true));
        office.Script.Frames(40).Click(office.Dialog.buttons[0].Button).Frames(2);
        Assert.False(office.Manager.isPaused(true));

        // All three met (the gold topics are checked as the dialog opens): OK opens the special staff list.
        settings.gameScore6Num_speStaff = 20;
        settings.researchUnlock_speStaff = true;
        for (int i = 0; i < 5; i++)
            office.Company.topics.Add(new Cartridge.Rules.Genres.TopicType { id = "gold" + i, name = "Gold " + i, topicRarityType = Cartridge.Rules.Genres.TopicRarityType.Gold });
        office.Company.maxStaff = 5;
        office.Script.Frames(40).Click(main.buttonCleaner).Frames(1);
        // The test did not set this flag itself, unlike the two above; it comes from the gold
        // topics counted on the click.
        Assert.True(settings.goldTpUnlock_speStaff);
        // The number is counted, not assumed to be 5, because the company may own gold topics
        // besides the ones added here.
        int gold = office.Company.topics.Count(topic => topic.topicRarityType == Cartridge.Rules.Genres.TopicRarityType.Gold);
        Assert.Contains(gold + "/5", office.Script.TextAt(office.Dialog.text));
        office.Script.Frames(40).Click(office.Dialog.buttons[0].Button)
            .Until(() => office.Fixture.Game.CurrentState == GameStateSpecialStaffList.staticStateName);

        // Back in the office the finished mission's button is gone.
        office.Fixture.Game.ChangeState(GameStateMain.staticStateName);
        office.Script.Frames(2);
        Assert.False(main.buttonCleaner.GameObject.ActiveSelf);
        Assert.False(main.isUpdate_specialStaff);
    }

    [Fact]
    public void WithTheMissionSwitchedOffThereIsNoCleanerButtonAndNoCountdown()
    {
        using var office = new Office(1, []);
        var main = office.Fixture.Panel<PanelMain>();
        office.Script.Frames(5);
        Assert.False(main.buttonCleaner.GameObject.ActiveSelf);
        // The timer stays at -1 when the mission does not run, where the switched-on mission shows
        // 4319.
        Assert.Equal(-1, Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings.cleanerMission_timer);
    }

    [Fact]
    public void TheRewardCardThatFillsTheBarRaisesTheLevelAndTheScreenPaysOnlyForAWatchedVideosTicket()
    {
        using var office = new Office(3, []);
        var settings = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings;
        // One more video takes the counter from 12 to 13, which fills the bar at level 3 and
        // raises the level to 4.
        settings.adRewardSys_adNum = 12;
        // Kind 0 is cash. It is set by hand because no offer was drawn on this path.
        office.Company.pMRandomNum = 0;
        double cash = office.Company.cash;
        var general = Cartridge.Core.Startup.SingleInjectPre.Instance.General;
        // The expected sum is worked out before the screen opens and with level 3, since the
        // payment belongs to the level held before the bar fills.
        double paid = AdvertLevels.Cash(office.Company.currentLevel, 3, general.getMonthlyCosts(office.Company));

        // The ticket marks a watched video, so the reward screen can be entered directly, without
        // the offer and the card.
        office.Fixture.Game.ChangeState(GameStateAdvert.staticStateName, new AdvertRewardTicket());
        office.Script.Frames(2).Expect(() => office.Reward.ShownCard == office.Reward.moneyAdv);
        Assert.Equal(cash + paid, office.Company.cash);
        // The cash is paid at once, but the level has not moved yet; the counter and the level are
        // checked as raised once the bar has run and the close key shows.
        Assert.Equal(3, settings.adRewardSys_adLvel);
        office.Script.UntilShown(office.Reward.btnClose, 300);
        Assert.Equal(13, settings.adRewardSys_adNum);
        Assert.Equal(4, settings.adRewardSys_adLvel);
        // The event can be looked up by name because Office builds its service set with telemetry
        // kept.
        Assert.Contains("videoAd.videoAd_levelUp", office.Set.telemetry.Names);
        office.Script.Click(office.Reward.btnClose).Until(() => office.Fixture.Game.CurrentState == GameStateMain.staticStateName);

        // Entered again without a watched video, the screen pays nothing and runs no bar.
        office.Fixture.Game.ChangeState(GameStateAdvert.staticStateName);
        office.Script.Frames(2);
        Assert.Null(office.Reward.ShownCard);
        Assert.Equal(cash + paid, office.Company.cash);
        Assert.Equal(13, settings.adRewardSys_adNum);
    }

    [Fact]
    public void TheMoneyGodPosterKeepsTheShowAgainChoiceAndLeadsBackToTheRunningOffice()
    {
        using var office = new Office(1, []);
        var settings = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore.settings;
        // Starting from false, the true value at the end can be put down to the click on the
        // toggle.
        settings.isTriggerMoneyGodNotify = false;
        office.Fixture.Game.ChangeState(GameStateSpringFestival.staticStateName);
        var poster = office.Fixture.Panel<PanelSpringFestival>();
        Assert.True(office.Manager.isPaused(true));
        office.Script.Frames(2).Click(poster.toggle.Transform.Find("Background").GameObject).Frames(1).Click(poster.buttonClose)
            .Until(() => office.Fixture.Game.CurrentState == GameStateMain.staticStateName);
        Assert.True(settings.isTriggerMoneyGodNotify);
        Assert.False(office.Manager.isPaused(true));
    }

    [Fact]
    public void AReportOfTwoPassesWhoseTopicHasOneHiddenItemRevealsItMarksTheTopicDoneAndPaysPointsInstead()
    {
        // Advert level 4 adds one report to the office level's one: two passes.
        using var office = new Office(4, []);
        var company = office.Company;
        var knowledge = office.Fixture.Game.Container.Resolve<Cartridge.Rules.Development.Knowledge>();
        var genres = office.Fixture.Game.Container.Resolve<Cartridge.Rules.Genres.GameGenre>().getAll();
        // The topic must have a non-zero weighting for each of the first three audiences; First
        // throws if the company has none like it.
        var topic = company.topics.First(t => t.audienceWeightings != null && Enumerable.Range(0, 3).All(i => t.audienceWeightings[i] != 0));
        // Every other topic counts as fully reported, which leaves this one as the only topic a
        // report can pick.
        company.unlockAllReportTopics = company.topics.Where(t => t != topic).ToList();
        foreach (var audience in PanelAdvert.reportAudience) knowledge.setTopicAudienceWeightingKnowledge(company, topic, audience);
        // Skipping the first genre leaves one unknown item: the pairing of this topic with
        // genres[0]. The audience weightings were all made known just above.
        foreach (var genre in genres.Skip(1)) knowledge.setComboTopicGenreWeightingKnowledgeTo(company, topic, genre);
        // Kind 2 is the report, again set by hand in place of a draw.
        company.pMRandomNum = 2;
        int points = company.researchPoints;

        office.Fixture.Game.ChangeState(GameStateAdvert.staticStateName, new AdvertRewardTicket());
        office.Script.Frames(2).Expect(() => office.Reward.ShownCard == office.Reward.reportAdv);
        Assert.True(knowledge.hasComboTopicGenreWeightingKnowledge(company, topic, genres[0]));
        Assert.Contains(company.unlockAllReportTopics, t => t == topic);
        // The first pass reveals the pairing and completes the topic. The second finds no topic
        // left to report on and pays 20 points instead.
        Assert.Equal(points + 20, company.researchPoints);
        // Two passes still make only one notification, and it names the topic and the one genre
        // revealed.
        var report = Assert.Single(company.notifications, n => n.id == Cartridge.Core.Notifications.Notification.tagPostMortemComplete);
        Assert.Same(topic, report.newTopic);
        Assert.Equal([genres[0]], report.genreType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferComesPastItsFirstWeekOnlyWithTheRemoteSwitchesOn(bool switches)
    {
        // The scope is declared before the office, so the reverse disposal of using variables ends
        // the game before its services go.
        using var scope = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        ((LocalAdvertStandIn)PublisherServices.Current.adverts).videoReady = true;
        // The first offer may come a tenth of a week into the game.
        PublisherServices.Current.remote.Set("NEWvideoAd_first", "0.1");
        if (switches)
        {
            PublisherServices.Current.remote.Set("NEWadSwitch_all", "1");
            PublisherServices.Current.remote.Set("NEWadSwitch_videoAd", "1");
        }
        using var office = new OfficeFixture();
        // A video is available in both cases, so the remote switches are the only difference
        // between them.
        office.Game.Controller.gameManager.hasAdVideo = true;
        office.Game.ChangeState(GameStateMainMenu.staticStateName);
        office.Game.ChangeState(GameStateMain.staticStateName);
        // The run goes on to three times the 0.1 weeks set for the first offer, so a missing offer
        // in the switched-off case does not come from looking too early.
        office.Game.Host.RunUntil(() => office.Company.currentWeek > 0.3, 600);
        Assert.Equal(switches, office.Panel<PanelMain>().m_hasAd);
        Assert.Equal(switches, office.Company.hasNewAdvert);
        // The cleaner mission has its own switch, off by default.
        Assert.False(office.Panel<PanelMain>().buttonCleaner.GameObject.ActiveSelf);
    }
}
