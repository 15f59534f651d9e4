using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Services;
using Cartridge.Services.Adverts;
using Cartridge.UI.Framework.Notifications;
using Cartridge.World;
using Cartridge.UI.Framework.Panels;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Placeholders;
using Cartridge.Core.States;
using Cartridge.Office.EasterEggs;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using System.Numerics;

namespace Cartridge.UI.Office;

// The office objects that take a tap themselves (advert, loan advert, achievement board, easter eggs), the video
// offer's cool-down and the cleaner mission's button.
public partial class PanelMain
{
    public const string tagAdvert = Cartridge.Office.Stage.LevelEnvelopeBuilder.AdvertTag;
    public const string tagAchievement = "achievement";
    public const string tagBailout = Cartridge.Office.Stage.LevelEnvelopeBuilder.LoanTag;
    public const string tagColoredEggs = ABVEggAnimation.TagColoredEggs;
    public const string OfficeVideoWatchedAchievement = "adWatch1";

    [Inject] private DecisionNotifications _decisions;
    [Inject] private IWallClock _wallClock;

    [Ui("cleaner")] public Kestrune.Engine.UI.Button buttonCleaner;
    [Ui("cleaner/new")] public GameObject goCleanerNew;
    [Ui("cleanerTime")] public Kestrune.Engine.UI.TextGraphic textCleanerTime;

    private readonly CleanerMissionClock _cleanerClock = new();

    /// <summary>Rewarded video offers are possible; worked out on every entry.</summary>
    public bool m_hasAd;
    public int m_cleanerMission_1;
    public int m_cleanerMission_timer;

    /// <summary>The cleaner mission's countdown runs while this is set; leaving the office clears it.</summary>
    public bool isUpdate_specialStaff;

    /// <summary>The tagged office object under a window position, or none.</summary>
    public GameObject HotspotAt(Vector2 windowPixel)
    {
        var cam = _gameCamera.Cam;
        if (cam == null || Runtime == null) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(windowPixel, 0));
        return Physics2D.OverlapPoint(Runtime, new Vector2(world.X, world.Y))?.GameObject;
    }

    /// <summary>Sends a tap on a tagged office object to that object; false when the object takes no taps.</summary>
    public bool RouteHotspot(GameObject hit)
    {
        if (hit == null) return false;
        log.InfoMain("clicked object name is ---->" + hit.Name);
        switch (hit.Tag)
        {
            case tagAdvert: OnShowPanelAdvert(); return true;
            case tagAchievement: OnShowAchievement(); return true;
            case tagBailout: OnShowBailout(); return true;
            case tagColoredEggs:
                hit.GetComponent<ABVEggAnimation>()?.PlayAnima();
                return true;
            default: return false;
        }
    }

    /// <summary>The achievement board opens the main menu on its achievements page, unless the menu is locked.</summary>
    public void OnShowAchievement()
    {
        if (gameController.GetIsMainMenuButtonLocked()) return;
        Click();
        gameController.ChangeStateNoFade(GameStateMainMenu.staticStateName, GameStateMain.staticStateName);
    }

    /// <summary>The video offer's cool-down: once its week has come an offer waits on the office.</summary>
    public void AdCDTime(Company company)
    {
        if (company == null) return;
        double week = company.currentWeek;
        if (!(company.adFristCd < week) || !(company.AdCdTime <= week)) return;
        company.adFristShow = true;
        AnalyticsEventManager.videoAd_active();
        company.hasNewAdvert = true;
        company.AdCdTime = 0;
    }

    /// <summary>The loan advert's warning shows exactly while a repayment reminder is up.</summary>
    public void ShowBailoutWarning(bool show)
    {
        if (Runtime == null) return;
        foreach (var collider in Runtime.FindObjectsOfType<Collider2D>(includeInactive: true))
        {
            if (collider.GameObject.Tag == tagBailout && collider.GameObject.ActiveSelf != show) collider.GameObject.SetActive(show);
        }
    }

    // What the office screen learns of the remote settings on each entry.
    private void ReadAdvertSettings()
    {
        m_hasAd = OnlineManager.AdSwitchAll() && OnlineManager.AdSwitchVideoAd() && _gameManager.hasAdVideo;
        m_cleanerMission_1 = OnlineManager.cleanerMission_1();
        m_cleanerMission_timer = OnlineManager.cleanerMission_timer();
    }

    /// <summary>The advert-level records the offer reads; none when their asset is missing.</summary>
    public AdReviewDatas adDatas;

    /// <summary>The pause and sound before the offer now on screen; none between offers.</summary>
    public AdvertHold advertHold;

    // An offer is underway while its hold stands. One whose dialog was taken by another message before it was answered
    // never blocked the game and is let go, or the envelope would never answer a tap again.
    private bool OfferUnderway()
    {
        advertHold?.Forget();
        return advertHold is { IsReleased: false };
    }

    /// <summary>The video offer of the advert object: a reward drawn by <see cref="AdWeight"/>, worded by the company's seed.</summary>
    public void OnShowPanelAdvert()
    {
        var company = _gameManager.company;
        var dialog = gameController.GetUIPanel<PanelNotifications>();
        if (company == null || dialog == null || dialog.IsNotificationVisible || OfferUnderway()) return;
        Click();
        string title = ABVExtensions.localize("Video_Msg_Title");
        int type = AdWeight();
        int variant = (int)Math.Floor(2 * new MersenneTwister(company.seed ?? 0).random());
        var record = GetAdExLevel(_dataStore.settings.adRewardSys_adLvel);
        company.pMRandomNum = type;
        int office = company.currentLevel;
        int level = record.leve1;
        string v = variant.ToString(CultureInfo.InvariantCulture);
        string text, yes, picture;
        switch (type)
        {
            case 2:
                text = ABVExtensions.format(ABVExtensions.localize("Video_Msg_Text_Report_" + v), OnlineManager.videoAd_reward_report_lv(office));
                if (record.reportNum != 0) text += ABVExtensions.format(ABVExtensions.localize("videoAd_expTitle_report"), record.reportNum * 100);
                yes = "Video_Msg_Button1_Report";
                picture = "report";
                AnalyticsEventManager.videoAd_reportOffer();
                break;
            case 1:
                text = ABVExtensions.format(ABVExtensions.localize("Video_Msg_Text_RP_" + v), OnlineManager.videoAd_reward_point_lv(office));
                if (level >= 6) text += "\n" + ABVExtensions.format(ABVExtensions.localize("videoAd_expTitle_RPoint"), AdvertLevels.Percent(AdvertLevels.PointsBonus(level)));
                yes = "Video_Msg_Button1_RP";
                picture = "technology";
                AnalyticsEventManager.videoAd_rPointOffer();
                break;
            default:
                double amount = OnlineManager.videoAd_reward_cash_lv(office) * _general.getMonthlyCosts(company);
                text = ABVExtensions.format(ABVExtensions.localize("Video_Msg_Text_Cash_" + v), _ui.getShortNumberString(amount));
                if (level >= 2) text += "\n" + ABVExtensions.format(ABVExtensions.localize("videoAd_expTitle_money"), AdvertLevels.Percent((float)AdvertLevels.CashBonus(level)));
                yes = "Video_Msg_Button1_Cash";
                picture = "money";
                AnalyticsEventManager.videoAd_cashOffer();
                break;
        }
        AnalyticsEventManager.videoAd_offer(type + 1);
        advertHold = _gameManager.HoldForAdvert();
        dialog.ShowNotificationPanleMain(title, text, null, false, yes, () => OnAdvertYes(type), "Video_Msg_Button0", DeclineAdvert, true, picture, type);
    }

    /// <summary>
    /// The reward kind of an offer: 0 cash, 1 research points, 2 a game report. Below advert level 3 only cash; on
    /// levels 3 and 4 never research points; the draw takes a whole number from 0 to the total, both included.
    /// </summary>
    public static int AdWeight(int advertLevel, int cash, int point, int report, Func<int, int, int> drawInclusive)
    {
        if (advertLevel is 3 or 4) point = 0;
        int total = advertLevel < 3 ? cash : advertLevel < 5 ? cash + report : cash + point + report;
        int e = drawInclusive(0, Math.Max(0, total));
        int[] weights = [cash, point, report];
        int sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum >= e) return i;
        }
        return 0;
    }

    public int AdWeight() => AdWeight(_dataStore.settings.adRewardSys_adLvel, OnlineManager.videoAd_rewardWeight_cash(),
        OnlineManager.videoAd_rewardWeight_point(), OnlineManager.videoAd_rewardWeight_report(), (low, high) => EngineRandom.Range(low, high + 1));

    /// <summary>The first record of the level; a record of zeros when there is none.</summary>
    public AdReviewDataType GetAdExLevel(int adEx) => (adDatas ??= AdReviewDatas.Load(Runtime?.Resources))?.GetLevel(adEx) ?? new AdReviewDataType();

    private void OnAdvertYes(int type)
    {
        switch (type)
        {
            case 2: AnalyticsEventManager.videoAd_report(); break;
            case 1: AnalyticsEventManager.videoAd_rPoint(); break;
            default: AnalyticsEventManager.videoAd_cash(); break;
        }
        AnalyticsEventManager.videoAd_confirm(type + 1);
        var hold = advertHold;
        if (!ADManager.HasVideoAd())
        {
            // No video to watch: no reward, as at every other placement; the offer counts as not watched.
            DeclineAdvert();
            return;
        }
        hold.Block();
        ADManager.ShowVideoAd(watched => OnAdvertVideo(type, watched, hold));
    }

    private void OnAdvertVideo(int type, bool watched, AdvertHold hold)
    {
        var company = _gameManager.company;
        AnalyticsEventManager.videoAd_click(type);
        AnalyticsEventManager.globalAd_click(1);
        if (!watched || company == null)
        {
            DeclineAdvert();
            return;
        }
        company.watchAdNumAchievement += 1;
        company.adWatchAllAchievemnet ??= new List<string>();
        if (!company.adWatchAllAchievemnet.Contains(OfficeVideoWatchedAchievement)) company.adWatchAllAchievemnet.Add(OfficeVideoWatchedAchievement);
        GrantedTelemetry(type);
        if (OnlineManager.AdSwitchVideoInterstitial()) _gameManager.UpdateInsertAdNum(true);
        ToRewardScreen(hold);
    }

    private static void GrantedTelemetry(int type)
    {
        AnalyticsEventManager.globalAd_getReward(1);
        AnalyticsEventManager.videoAd_getReward(type + 1);
        switch (type)
        {
            case 2: AnalyticsEventManager.videoAd_getReport(); break;
            case 1: AnalyticsEventManager.videoAd_getRPoint(); break;
            default: AnalyticsEventManager.videoAd_getCash(); break;
        }
    }

    // The sound comes back at once; the pause stays with the reward screen, whose close resumes the game.
    private void ToRewardScreen(AdvertHold hold)
    {
        hold.Release();
        _gameManager.pause(true);
        gameController.ChangeStateNoFade(GameStateAdvert.staticStateName, new AdvertRewardTicket());
    }

    // Declined, or a video that was not watched to its end: the offer comes back after the unwatched interval.
    private void DeclineAdvert()
    {
        var company = _gameManager.company;
        if (company != null) company.AdCdTime = company.currentWeek + OnlineManager.videoAd_interval_notWatch();
        CloseAd();
    }

    /// <summary>Takes the offer off the office and lets the game run with its sound as before the offer.</summary>
    public void CloseAd()
    {
        var company = _gameManager.company;
        if (company != null) company.hasNewAdvert = false;
        if (advertHold != null) advertHold.Release();
        else _gameManager.resume(true);
        if (OnlineManager.AdSwitchVideoInterstitial()) _gameManager.UpdateInsertAdNum(false);
    }

    /// <summary>The loan advert's dialog: postpone the repayment by watching a video.</summary>
    public void OnShowBailout()
    {
        var company = _gameManager.company;
        var dialog = gameController.GetUIPanel<PanelNotifications>();
        if (company == null || dialog == null || dialog.IsNotificationVisible || OfferUnderway()) return;
        AnalyticsEventManager.loanAd_click();
        var hold = advertHold = _gameManager.HoldForAdvert();
        string text = ABVExtensions.format(ABVExtensions.localize("Adv_loan_text"), _ui.getShortNumberString(company.adSystem_payBack)) + ABVExtensions.localize("Adv_loan_offer");
        dialog.ShowNotification(ABVExtensions.localize("Adv_loan_title", "heading"), text, null, false, "Agree", () => AgreeLoanAdvert(company, hold),
            "No", () => EndLoanAdvert(hold), false, true, "money");
    }

    private void AgreeLoanAdvert(Company company, AdvertHold hold)
    {
        AnalyticsEventManager.loanAd_watch();
        AnalyticsEventManager.globalAd_click(5);
        if (!ADManager.HasVideoAd())
        {
            // No video to watch: nothing is postponed, and the game runs on.
            EndLoanAdvert(hold);
            return;
        }
        hold.Block();
        ADManager.ShowVideoAd(watched =>
        {
            if (watched)
            {
                AnalyticsEventManager.loanAd_getReward();
                AnalyticsEventManager.globalAd_getReward(5);
                company.adSystem_bailoutTime = true;
                _decisions.DevilBailoutTime(company, company.adSystem_payBack);
                company.adSystem_bailoutWarm = false;
                ShowBailoutWarning(false);
            }
            EndLoanAdvert(hold);
        });
    }

    private static void EndLoanAdvert(AdvertHold hold) => hold.Release();

    /// <summary>The cleaner mission's button on entering the office; sets <see cref="isUpdate_specialStaff"/> while the mission runs.</summary>
    public void SetUpSpecialStaffButton()
    {
        var settings = _dataStore.settings;
        var company = _gameManager.company;
        if (settings == null || company == null || AllCleanerGoalsMet(settings) || !OnlineManager.missionSwitch_cleaner())
        {
            // Leaving the office clears the countdown, so a finished mission's button is hidden on entry.
            buttonCleaner.GameObject.SetActive(false);
            return;
        }
        buttonCleaner.GameObject.SetActive(settings.cleanerMission_timer != 0);
        CheckGoldTopicGoal(settings, company);
        goCleanerNew.SetActive(settings.isAcitveNewIcon_speStaff);
        isUpdate_specialStaff = true;
    }

    private static bool ScoreGoalMet(Cartridge.Core.Saves.SettingsType settings) => settings.gameScore6Num_speStaff >= OnlineManager.cleanerMission_1();

    private static bool AllCleanerGoalsMet(Cartridge.Core.Saves.SettingsType settings) =>
        ScoreGoalMet(settings) && settings.researchUnlock_speStaff && settings.goldTpUnlock_speStaff;

    private static int GoldTopics(Company company) => company.topics.Count(topic => topic?.topicRarityType == Cartridge.Rules.Genres.TopicRarityType.Gold);

    // The third goal is looked at only once the first two are met.
    private static void CheckGoldTopicGoal(Cartridge.Core.Saves.SettingsType settings, Company company)
    {
        if (!ScoreGoalMet(settings) || !settings.researchUnlock_speStaff || settings.goldTpUnlock_speStaff) return;
        if (GoldTopics(company) < OnlineManager.cleanerMission_3()) return;
        settings.goldTpUnlock_speStaff = true;
        settings.isAcitveNewIcon_speStaff = true;
    }

    /// <summary>The cleaner mission's dialog: the three goals and how far each got; with all met the cleaner can be hired.</summary>
    public void OnClickSpecialStaffBtn()
    {
        var settings = _dataStore.settings;
        var company = _gameManager.company;
        var dialog = gameController.GetUIPanel<PanelNotifications>();
        if (settings == null || company == null || dialog == null || dialog.IsNotificationVisible) return;
        AnalyticsEventManager.cleanerMissionClick();
        if (company.researchTechnologyNum_speStaff >= OnlineManager.cleanerMission_2() && !settings.researchUnlock_speStaff)
        {
            settings.researchUnlock_speStaff = true;
            settings.isAcitveNewIcon_speStaff = true;
        }
        CheckGoldTopicGoal(settings, company);
        var text = new System.Text.StringBuilder(ABVExtensions.localize("Notification_cleaner_text"));
        text.Append(ABVExtensions.format(ABVExtensions.localize("Notification_cleaner_mission1"), settings.gameScore6Num_speStaff, OnlineManager.cleanerMission_1()));
        text.Append(!ScoreGoalMet(settings)
            ? ABVExtensions.localize("Notification_cleaner_missionUnlock")
            : ABVExtensions.format(ABVExtensions.localize("Notification_cleaner_mission2"), company.researchTechnologyNum_speStaff, OnlineManager.cleanerMission_2()));
        text.Append(!settings.researchUnlock_speStaff
            ? ABVExtensions.localize("Notification_cleaner_missionUnlock")
            : ABVExtensions.format(ABVExtensions.localize("Notification_cleaner_mission3"), GoldTopics(company), OnlineManager.cleanerMission_3()));
        var hold = _gameManager.HoldForAdvert();
        dialog.ShowNotificationSpecialStaff(ABVExtensions.localize("SpecialStaff_buy_title"), text.ToString(), null, false,
            () => OnCleanerMissionOk(hold), Cartridge.UI.Framework.Controls.SpecialStaffStarAnima.AuntKind);
        _dataStore.saveSettings();
    }

    private void OnCleanerMissionOk(AdvertHold hold)
    {
        var settings = _dataStore.settings;
        goCleanerNew.SetActive(settings.isAcitveNewIcon_speStaff);
        if (!AllCleanerGoalsMet(settings))
        {
            hold.Release();
            return;
        }
        if (_gameManager.company.maxStaff != 1)
        {
            gameController.ChangeStateNoFade(GameStateSpecialStaffList.staticStateName);
            return;
        }
        gameController.GetUIPanel<PanelNotifications>()?.ShowNotification(ABVExtensions.localize("Hint"), ABVExtensions.localize("Notification_cleaner_unusable"),
            null, false, Cartridge.Core.Notifications.NotificationIconType.IndustryNews, hold.Release);
    }

    /// <summary>One step of the cleaner mission's countdown, on a clock the player cannot move while the game runs.</summary>
    public void Countdown_AuntMission()
    {
        var settings = _dataStore.settings;
        if (AllCleanerGoalsMet(settings))
        {
            isUpdate_specialStaff = false;
            textCleanerTime.GameObject.SetActive(false);
            return;
        }
        if (!_cleanerClock.Step(settings, OnlineManager.cleanerMission_timer(), _wallClock.LocalNow, Runtime?.Time.RealtimeSinceStartup ?? 0)) return;
        var (days, hours, minutes) = CleanerMissionClock.Split(settings.cleanerMission_timer);
        textCleanerTime.GameObject.SetActive(true);
        textCleanerTime.Text = ABVExtensions.format(ABVExtensions.localize("Cleaner_countdown"), days, hours, minutes);
    }
}
