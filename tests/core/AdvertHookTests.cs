/*
 * Checks what GameManager does at start-up, with player levels and around adverts, as steered by
 * remote switches and the player's settings. Tests that need publisher services install a set with
 * PublisherServices.Use, change its switches or adverts through PublisherServices.Current, and
 * then build a TestWorld and call the manager. The installed set is shared static state, so Use
 * must come before anything that touches Current, and its disposal ends the test's hold on it.
 * Results are read from settings, company, sound, telemetry and a recording panel whose offers the
 * test answers itself.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules.Staff;
using Cartridge.Services.Adverts;
using Cartridge.Services.Publisher;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

public class AdvertHookTests
{
    /// <summary>
    /// Both conditions must hold: the remote value reads as on for "1" and "YES" but not for
    /// "true", and the notification category Others must be set to true. A null in the second
    /// column leaves that setting untouched, which counts as off.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("1", null, false)]
    [InlineData("1", false, false)]
    [InlineData(null, true, false)]
    [InlineData("0", true, false)]
    [InlineData("1", true, true)]
    [InlineData("true", true, false)]
    [InlineData("YES", true, true)]
    public void DeveloperModeNeedsTheRemoteSwitchAndThePlayersOwnSwitch(string remote, bool? others, bool developer)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        PublisherServices.Current.remote.Set("NEWABVDebugMode", remote);
        using var world = new TestWorld();
        // The switch has to be in place before init, which evaluates it.
        if (others.HasValue) world.DataStore.settings.SetIsAutoPopupNotification(NotificationCategory.Others, others.Value);

        using var log = PlatformLog.BeginCapture();
        world.GameManager.init();

        var config = world.Config;
        Assert.Equal(developer, !config.isRelease);
        // These two flags move together with isRelease, so developer mode turns all three off.
        Assert.Equal(!developer, config.standalonBuildIsTabletResolution);
        Assert.Equal(!developer, config.editorClearSavegamesOnStart);
        Assert.Contains(developer ? "ABV_DEBUG==TRUE!!!" : "ABV_DEBUG == FALSE!!!", log.Lines);
        Assert.True(world.GameManager.bankruptcyCreat);
    }

    [Fact]
    public void DeveloperAidsAskedForOnTheMachineStayOnInARemoteReleaseRun()
    {
        using var world = new TestWorld();
        // Once the aids are asked for here, a negative answer from IsDebug must not set isRelease
        // back to true.
        world.Config.EnableDeveloperAidsOnThisMachine();
        Assert.False(world.GameManager.IsDebug());
        Assert.False(world.Config.isRelease);
    }

    [Fact]
    public void LoginDaysCountOncePerDayUpToEight()
    {
        // Telemetry is kept so that the user property can be read at the end.
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true).ConnectParameters());
        using var world = new TestWorld();
        var settings = world.DataStore.settings;
        var start = world.WallClock.LocalNow;

        world.GameManager.init();
        Assert.Equal(start, settings.nextDateTime);
        Assert.Equal(1, settings.loginDays);

        // Cleared by hand, so the loop runs as later starts and not as the first one.
        settings.isFirstIntoGame = false;
        for (int day = 1; day <= 10; day++)
        {
            // The extra minute moves the clock safely past the stored time. The second init on the
            // same day must not count. Day 7 brings the count to 8, and days 8 to 10 leave it
            // there, where plain counting would reach 11.
            world.WallClock.UtcNow = world.WallClock.UtcNow.AddDays(1).AddMinutes(1);
            world.GameManager.init();
            world.GameManager.init();
        }
        Assert.Equal(8, settings.loginDays);
        // The user property holds the count before the day that was added last.
        Assert.Equal(7, PublisherServices.Current.baseProperties["loginDays"]);
    }

    /// <summary>
    /// An entry with staffType 4 is enough for "1", even with specialUnLock false. A list without
    /// that type and a null list both report "0", each with its own log line.
    /// </summary>
    [Theory]
    [InlineData("[{\"staffType\":4,\"specialUnLock\":false}]", "财神解锁", "1")]
    [InlineData("[{\"staffType\":1,\"specialUnLock\":true}]", "specialStaffApplicant 没有财神财神未解锁", "0")]
    [InlineData(null, "specialStaffApplicants is null财神未解锁", "0")]
    public void StartUpReportsWhetherTheFestivalStaffMemberIsUnlocked(string applicants, string line, string unlocked)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true).ConnectParameters());
        using var world = new TestWorld();
        // JArray.Parse throws on null, so the missing list is assigned directly.
        world.DataStore.settings.specialStaffApplicants = applicants == null ? null : JArray.Parse(applicants);
        using var log = PlatformLog.BeginCapture();
        world.GameManager.init();
        Assert.Contains(line, log.Lines);
        Assert.Contains("majorAction.staff_moneyGodUnlock", PublisherServices.Current.telemetry.Names);
        // Single also fails if the event was sent twice.
        var sent = PublisherServices.Current.secondAnalyticsLog.Entries.Single(e => e.name == "staff_moneyGodUnlock");
        Assert.Equal(unlocked, sent.data["staff_moneyGodUnlock"]);
    }

    /// <summary>
    /// The limits are inclusive: 19.9 is level 2 and 20 is level 3, 199.9 is level 9 and 200 is
    /// level 10, the highest reached even at 350. The starting topics rise from 4 to 7 in the row
    /// that lands on level 3; rows that go straight to 9 or 10 keep 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 4)]
    [InlineData(19.9f, 2, 4)]
    [InlineData(20f, 3, 7)]
    [InlineData(199.9f, 9, 4)]
    [InlineData(200f, 10, 4)]
    [InlineData(350f, 10, 4)]
    public void ThePlayerLevelFollowsTheAchievementScore(float score, int level, int startTopics)
    {
        using var world = new TestWorld();
        var settings = world.DataStore.settings;
        settings.achievementsCurrentSumScore = score;
        Assert.Equal(level, world.GameManager.AchivenementLevel());
        Assert.Equal(level, settings.achievementLastLevel);
        Assert.Equal(startTopics, settings.startTopicNum);
        // An unchanged level changes nothing more.
        world.GameManager.AchivenementLevel();
        // Guards against the topics being granted again on every call.
        Assert.Equal(startTopics, settings.startTopicNum);
    }

    /// <summary>
    /// The stages count in order, so gold without research stays at stage 1. The cleaner is
    /// reported as unlocked with all three steps done.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0, 0)]
    [InlineData(true, false, true, 1, 0)]
    [InlineData(true, true, false, 2, 0)]
    [InlineData(true, true, true, 3, 1)]
    public void TheBasePropertiesCarryTheCleanerMissionStage(bool score, bool research, bool gold, int mission, int cleaner)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        using var world = new TestWorld();
        var settings = world.DataStore.settings;
        // 19 and 20 sit on both sides of the score limit.
        settings.gameScore6Num_speStaff = score ? 20 : 19;
        settings.researchUnlock_speStaff = research;
        settings.goldTpUnlock_speStaff = gold;
        settings.specialStaffApplicants = JArray.Parse("[{\"staffType\":1,\"specialUnLock\":true}]");
        world.Company.currentLevel = 3;
        world.Company.currentWeek = 100;

        world.GameManager.AnalyticBaseProperties();

        var kept = PublisherServices.Current.baseProperties;
        Assert.Equal(mission, kept["cleanerMission"]);
        Assert.Equal(cleaner, kept["staff_cleanerUnlock"]);
        Assert.Equal(1, kept["staff_robotUnlock"]);
        Assert.Equal(3, kept["officeLv"]);
        Assert.Equal(3, kept["yearInGame"]);
        Assert.Equal(1, kept["loginDays"]);
    }

    /// <summary>
    /// Builds a world in which a training offer can be made: both switches on, a video ready, week
    /// 10 and a first training already counted. It writes to PublisherServices.Current, so the
    /// caller must have called Use before, and the caller disposes the returned world.
    /// </summary>
    private static TestWorld AdvertWorld(out RecordingPanelNotifications panel, out LocalAdvertStandIn adverts, out Character player)
    {
        var set = PublisherServices.Current;
        set.remote.Set("NEWadSwitch_all", "1");
        set.remote.Set("NEWadSwitch_trainingAd", "1");
        adverts = new LocalAdvertStandIn { videoReady = true };
        set.adverts = adverts;
        var world = new TestWorld();
        panel = new RecordingPanelNotifications();
        world.Controller.SetPanel<Cartridge.UI.Framework.Notifications.PanelNotifications>(panel);
        world.GameManager.hasAdVideo = true;
        world.Company.currentWeek = 10;
        // Past the installation's first training, which is never offered a video.
        world.DataStore.settings.trainingAdNums = 1;
        player = world.Company.staff[0];
        // The start values are the baseline from which a training's gain is measured. Equal values
        // mean no gain, so a test raises a factor to stand for a finished training.
        player.startTechnologyFactor = player.technologyFactor;
        player.startDesignFactor = player.designFactor;
        player.startResearchFactor = player.researchFactor;
        player.startSpeedFactor = player.speedFactor;
        return world;
    }

    [Fact]
    public void AWatchedTrainingVideoAddsHalfOfTheGainsAgain()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true).ConnectParameters());
        using var world = AdvertWorld(out var panel, out var adverts, out var player);
        var manager = world.GameManager;
        world.DataStore.setValue("fxAllowed", true);
        world.DataStore.setValue("allowBackgroundMusic", true);

        // Nothing was gained yet, so there is nothing to add to and no offer appears.
        manager.ShowTranVideAd(player);
        Assert.Empty(panel.TrainingOffers);

        // From 0.60 to 0.62 is a gain of 0.02, which the offer shows as 10. Half of the gain,
        // 0.01, is the reward.
        player.technologyFactor += 0.02;
        manager.ShowTranVideAd(player);
        var offer = panel.TrainingOffers.Single();
        Assert.Equal(10, offer.Technology, 9);
        Assert.Equal((0.0, 0.0, 0.0), (offer.Research, offer.Speed, offer.Design));

        offer.Confirm();
        Assert.Equal(1, adverts.VideosShown);
        var result = panel.Dialogs.Single();
        Assert.Equal(NotificationIconType.ThankYou, result.Icon);
        // Watching alone changes nothing; the reward is added when the result dialog is closed
        // with Ok, taking 0.62 to 0.63.
        Assert.Equal(0.62, player.technologyFactor, 9);
        result.Ok();
        Assert.Equal(0.63, player.technologyFactor, 9);
        // The next offer waits until two weeks after the current one: 10 + 2.
        Assert.Equal(12, world.Company.trainingAdCDTimes);
        Assert.Equal(1, world.Company.watchAdNumAchievement);
        Assert.Equal(new[] { GameManager.TrainingAdWatchedAchievement }, world.Company.adWatchAllAchievemnet);
        Assert.True(world.Sound.FxAllowed && world.Sound.MusicAllowed && !world.Sound.IsBackgroundMusicMuted);
        Assert.False(manager.isPaused(true));
        // The sequence is compared as well as the names, so moving a telemetry call to another
        // step breaks this.
        Assert.Equal(new[] { "trainingAd.trainingAd_active", "trainingAd.trainingAd_confirm", "globalAd.globalAd_click", "globalAd.globalAd_getReward", "trainingAd.trainingAd_getReward" },
            PublisherServices.Current.telemetry.Names);
    }

    [Fact]
    public void AnOfferWaitsBothForTheInstallationsFirstTrainingAndForTheCooldown()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        using var world = AdvertWorld(out var panel, out _, out var player);
        var manager = world.GameManager;
        // Zero marks the installation's first training. The first call is held back by that and
        // the second by the cooldown of 11, which is still ahead of week 10.
        world.DataStore.settings.trainingAdNums = 0;
        player.designFactor += 0.01;
        world.Company.trainingAdCDTimes = 11;

        // The first training of the installation, then one inside the company's cool-down: neither is offered.
        manager.ShowTranVideAd(player);
        manager.ShowTranVideAd(player);
        Assert.Empty(panel.TrainingOffers);
        // Week 12 is past the cooldown, so the third call makes the offer, and a gain of 0.01 is
        // shown as 5.
        world.Company.currentWeek = 12;
        manager.ShowTranVideAd(player);
        Assert.Single(panel.TrainingOffers);
        Assert.Equal(5, panel.TrainingOffers[0].Design, 9);

        // Declined: the cooldown moves on, and nothing else changes.
        panel.TrainingOffers[0].Decline();
        // Declining costs the cooldown too: 12 + 2. All three calls count as trainings, including
        // the two without an offer.
        Assert.Equal(14, world.Company.trainingAdCDTimes);
        Assert.Equal(3, world.DataStore.settings.trainingAdNums);
    }

    [Fact]
    public void AnUnwatchedVideoGivesNothingAndTheSoundComesBack()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        using var world = AdvertWorld(out var panel, out var adverts, out var player);
        // Sound is switched on first; otherwise the check that it comes back would prove nothing.
        world.DataStore.setValue("fxAllowed", true);
        world.DataStore.setValue("allowBackgroundMusic", true);
        adverts.videoWatchedToEnd = false;
        player.speedFactor += 0.02;
        world.GameManager.ShowTranVideAd(player);
        panel.TrainingOffers.Single().Confirm();

        Assert.Empty(panel.Dialogs);
        // The factor keeps the training's own gain, without the extra 0.01.
        Assert.Equal(0.62, player.speedFactor, 9);
        Assert.True(world.Sound.FxAllowed && world.Sound.MusicAllowed && !world.Sound.IsBackgroundMusicMuted);
        Assert.False(world.GameManager.isPaused(true));
    }

    [Fact]
    public void ATrainingOfferConfirmedWithoutAVideoGivesNothingAndLetsTheGameRun()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        using var world = AdvertWorld(out var panel, out var adverts, out var player);
        player.speedFactor += 0.02;
        world.GameManager.ShowTranVideAd(player);
        // The video disappears between offer and answer. Confirming must still release the pause
        // set below, or the game would stand still, and the cooldown is used up although nothing
        // was shown.
        adverts.videoReady = false;
        world.GameManager.pause(true);
        panel.TrainingOffers.Single().Confirm();

        Assert.Empty(panel.Dialogs);
        Assert.Equal(0.62, player.speedFactor, 9);
        Assert.Equal(12, world.Company.trainingAdCDTimes);
        Assert.False(world.GameManager.isPaused(true));
    }

    /// <summary>
    /// Each row takes away one condition and leaves the other in place.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithoutTheSwitchesOrAVideoNoOfferIsMade(bool switches, bool video)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        using var world = AdvertWorld(out var panel, out _, out var player);
        // The general advert switch stays on; clearing the training switch is enough.
        if (!switches) PublisherServices.Current.remote.Set("NEWadSwitch_trainingAd", null);
        world.GameManager.hasAdVideo = video;
        player.technologyFactor += 0.02;
        world.GameManager.ShowTranVideAd(player);
        Assert.Empty(panel.TrainingOffers);
        // A blocked call is not counted as a training, unlike one held back by the cooldown.
        Assert.Equal(1, world.DataStore.settings.trainingAdNums);
    }

    [Fact]
    public void TheInterstitialCounterClimbsToTheTriggerShowsOneAndStartsAgain()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        var adverts = new LocalAdvertStandIn { interstitialReady = true };
        PublisherServices.Current.adverts = adverts;
        PublisherServices.Current.remote.Set("NEWadSwitch_allInterstitial", "1");
        using var world = new TestWorld();
        var settings = world.DataStore.settings;
        var manager = world.GameManager;

        // A call with false adds 1, so five calls lead from 5 to 10. The next call finds 10, shows
        // the advert and puts the counter back to 5.
        for (int i = 0; i < 5; i++) manager.UpdateInsertAdNum(false);
        Assert.Equal(10, settings.insertAdnum);
        manager.UpdateInsertAdNum(false);
        Assert.Equal(1, adverts.InterstitialsShown);
        Assert.Equal(5, settings.insertAdnum);
        Assert.False(manager.isPaused(true));

        // A call with true takes 2 away and may go below zero: 1 becomes -1, and the next false
        // brings 0.
        settings.insertAdnum = 1;
        manager.UpdateInsertAdNum(true);
        Assert.Equal(-1, settings.insertAdnum);
        manager.UpdateInsertAdNum(false);
        Assert.Equal(0, settings.insertAdnum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterstitialThatFailsLeavesTheCounterAndPutsPauseAndSoundBackAsTheyWere(bool pausedBefore)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        var adverts = new LocalAdvertStandIn { interstitialReady = true, fails = true };
        PublisherServices.Current.adverts = adverts;
        PublisherServices.Current.remote.Set("NEWadSwitch_allInterstitial", "1");
        using var world = new TestWorld();
        world.DataStore.setValue("fxAllowed", true);
        world.DataStore.setValue("allowBackgroundMusic", true);
        var manager = world.GameManager;
        if (pausedBefore) manager.pause(true);
        // Starts at the trigger, so the next call tries to show an advert straight away. After the
        // failure the counter stays at 10, leaving the trigger reached.
        world.DataStore.settings.insertAdnum = 10;

        manager.UpdateInsertAdNum(false);
        Assert.Equal(10, world.DataStore.settings.insertAdnum);
        // The earlier state is restored and not simply cleared: a game paused before the advert
        // stays paused.
        Assert.Equal(pausedBefore, manager.isPaused(true));
        Assert.True(world.Sound.FxAllowed && world.Sound.MusicAllowed && !world.Sound.IsBackgroundMusicMuted);
    }

    // Whether a video is there and watched to the end, and the cash the company has after answering yes.
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 25000)]
    public void TheInvestmentOfferPaysOnlyForAWatchedVideoAndEveryAnswerLetsTheGameRunWithItsSound(bool video, bool watched, double cash)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        var adverts = new LocalAdvertStandIn { videoReady = video, videoWatchedToEnd = watched };
        PublisherServices.Current.adverts = adverts;
        PublisherServices.Current.remote.Set("NEWadSwitch_all", "1");
        using var world = new TestWorld();
        var panel = new RecordingPanelNotifications();
        world.Controller.SetPanel<Cartridge.UI.Framework.Notifications.PanelNotifications>(panel);
        world.DataStore.setValue("fxAllowed", true);
        world.DataStore.setValue("allowBackgroundMusic", true);
        var manager = world.GameManager;
        manager.hasAdVideo = true;
        world.Company.currentWeek = 10;
        // From zero, the final balance is the reward itself: passing 10000 to AdReward ends in
        // 25000 for a watched video.
        world.Company.cash = 0;

        world.General.AdReward(world.Company, 10000);
        var offer = Assert.Single(panel.Offers);
        // The dialog pauses the game while it asks.
        manager.pause(true);
        offer.Yes();

        Assert.Equal(cash, world.Company.cash);
        // A video broken off early still counts as shown, so this number does not tell whether a
        // reward was due.
        Assert.Equal(video ? 1 : 0, adverts.VideosShown);
        Assert.False(manager.isPaused(true));
        Assert.True(world.Sound.FxAllowed && world.Sound.MusicAllowed && !world.Sound.IsBackgroundMusicMuted);
    }

    [Fact]
    public void WithTheLocalStandInsNoAdvertIsEverReady()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        Assert.False(ADManager.HasVideoAd());
        Assert.False(ADManager.InterstitialIsReady());
        // Nullable, so that a callback that did not run is told apart from one that answered
        // false: Assert.False fails on null.
        bool? watched = null;
        ADManager.ShowVideoAd(result => watched = result);
        Assert.False(watched);
        Assert.False(OnlineManager.AdSwitchAll());
        // With no remote value set, built-in ones answer. This 0.5 is the share that turns a gain
        // of 0.02 into a reward of 0.01.
        Assert.Equal(0.5, OnlineManager.trainingAd_reward());
        Assert.Equal("10_15", OnlineManager.topicHeatDown_makeGame());
    }

    [Fact]
    public void AMissingSpecialStaffApplicantIsReported()
    {
        using var world = new TestWorld();
        using var log = PlatformLog.BeginCapture();
        // A missing entry gives null and a log line instead of an exception, so callers must be
        // ready for null.
        Assert.Null(world.GameManager.GetSpecialStaffData(SpecialStaffType.Monkey));
        Assert.Contains("dataStore.settings.specialStaffApplicants not match Monkey！", log.Lines);
        // Monkey is matched through the number 3 in staffType.
        world.DataStore.settings.specialStaffApplicants = JArray.Parse("[{\"staffType\":3,\"specialUnLock\":true}]");
        Assert.True(world.GameManager.GetSpecialStaffData(SpecialStaffType.Monkey).specialUnLock);
    }
}
