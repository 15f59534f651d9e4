using Cartridge.Rules.Staff;
using Cartridge.Services.Adverts;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;

namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    public const string TrainingAdWatchedAchievement = "adWatch4";

    // The training gains are shown and rewarded in skill points: 500 to a whole factor.
    private const double SkillPointsPerFactor = 500;
    private const int LoginDaysCounted = 7;
    private const int TrainingAdVideoType = 3;
    private const int MaxPlayerLevel = 10;

    /// <summary>Set at start-up; the office screen builds its bankruptcy slider once when it next opens and clears it.</summary>
    public bool bankruptcyCreat;

    /// <summary>The game manager's start-up step, once at app activation: login days, special-staff telemetry, developer mode.</summary>
    public void init()
    {
        var settings = _dataStore.settings;
        if (settings.isFirstIntoGame || settings.loginDays <= LoginDaysCounted)
        {
            var now = WallClock.LocalNow;
            if (settings.isFirstIntoGame) settings.nextDateTime = now;
            if (now > settings.nextDateTime)
            {
                AnalyticsEventManager.AddUserProperty("loginDays", settings.loginDays);
                settings.loginDays += 1;
                settings.nextDateTime = now.AddDays(1);
            }
        }

        bankruptcyCreat = true;

        var applicants = ReadSpecialStaffApplicants();
        if (applicants == null)
        {
            PlatformLog.Write(LogSeverity.Information, "specialStaffApplicants is null财神未解锁");
            AnalyticsEventManager.staff_moneyGodUnlock(false);
        }
        else if (applicants.Any(applicant => applicant.staffType == SpecialStaffType.Mommon))
        {
            PlatformLog.Write(LogSeverity.Information, "财神解锁");
            AnalyticsEventManager.staff_moneyGodUnlock(true);
        }
        else
        {
            PlatformLog.Write(LogSeverity.Information, "specialStaffApplicant 没有财神财神未解锁");
            AnalyticsEventManager.staff_moneyGodUnlock(false);
        }

        IsDebug();
    }

    /// <summary>
    /// Developer mode needs both the remote switch and the player's own switch (the pop-up setting of the category
    /// Others); anything else is a release run. The verdict goes to the configuration.
    /// </summary>
    public bool IsDebug()
    {
        var popups = _dataStore.settings.notificationPopupSettings;
        bool developerMode = OnlineManager.ABVDebugMode() && popups != null &&
                             popups.TryGetValue(NotificationCategory.Others, out bool others) && others;
        PlatformLog.Write(LogSeverity.Information, developerMode ? "ABV_DEBUG==TRUE!!!" : "ABV_DEBUG == FALSE!!!");
        if (_gameConfig != null)
        {
            _gameConfig.SetDeveloperMode(developerMode);
            _gameConfig.standalonBuildIsTabletResolution = !developerMode;
            _gameConfig.editorClearSavegamesOnStart = !developerMode;
        }
        return developerMode;
    }

    /// <summary>The base user properties of the telemetry, each time the office screen opens.</summary>
    public void AnalyticBaseProperties()
    {
        var settings = _dataStore.settings;
        bool score = settings.gameScore6Num_speStaff >= OnlineManager.cleanerMission_1();
        bool research = settings.researchUnlock_speStaff;
        bool gold = settings.goldTpUnlock_speStaff;
        int cleanerMission = score && research && gold ? 3 : score && research ? 2 : score ? 1 : 0;
        bool robot = ReadSpecialStaffApplicants()?.Any(applicant => applicant.staffType == SpecialStaffType.Robot && applicant.specialUnLock) ?? false;

        AnalyticsEventManager.SetBaseProperties(new Dictionary<string, int>
        {
            ["loginDays"] = settings.loginDays,
            ["totalGameLap"] = settings.totalGameLapNum,
            ["yearInGame"] = company?.getCurrentDate().year ?? 0,
            ["officeLv"] = company?.currentLevel ?? 0,
            ["officeLvMaximum"] = settings.maxLevelNum,
            ["bankrupt_Num"] = settings.bankruptNum,
            ["playerLevel"] = settings.achievementCurrentLevel,
            ["playerLevelThisGame"] = settings.achievementLastLevel,
            ["videoAdLevel"] = settings.adRewardSys_adLvel,
            ["staff_cleanerUnlock"] = cleanerMission == 3 ? 1 : 0,
            ["staff_robotUnlock"] = robot ? 1 : 0,
            ["cleanerMission"] = cleanerMission,
        });
    }

    /// <summary>The player level from the achievement score; a changed level is stored and the settings saved.</summary>
    public int AchivenementLevel()
    {
        var settings = _dataStore.settings;
        float sum = settings.achievementsCurrentSumScore;
        int level = MaxPlayerLevel;
        if (sum < acvhlevelArray[acvhlevelArray.Length - 1])
        {
            for (int j = 1; j < acvhlevelArray.Length; j++)
            {
                if (sum < (float)acvhlevelArray[j])
                {
                    level = j;
                    break;
                }
            }
        }
        if (level == settings.achievementLastLevel) return level;
        settings.achievementLastLevel = level;
        if (level == 3) settings.startTopicNum += 3;
        _dataStore.saveSettingsInBackground();
        return level;
    }

    /// <summary>After a research or training: a rewarded video may add half of what the work gave again.</summary>
    public void ShowTranVideAd(Character researcher)
    {
        double technology = (researcher.technologyFactor - researcher.startTechnologyFactor) * SkillPointsPerFactor;
        double design = (researcher.designFactor - researcher.startDesignFactor) * SkillPointsPerFactor;
        double speed = (researcher.speedFactor - researcher.startSpeedFactor) * SkillPointsPerFactor;
        double research = (researcher.researchFactor - researcher.startResearchFactor) * SkillPointsPerFactor;
        if (technology == 0 && design == 0 && speed == 0 && research == 0) return;
        if (!OnlineManager.AdSwitchAll() || !OnlineManager.AdSwitchTrainingAd() || !hasAdVideo) return;

        var settings = _dataStore.settings;
        settings.trainingAdNums += 1;
        // Past the installation's first trainings and out of the company's cool-down, as the other placements gate.
        if (settings.trainingAdNums <= OnlineManager.trainingAd_fist() || !(company.trainingAdCDTimes < company.currentWeek)) return;

        double reward = OnlineManager.trainingAd_reward();
        var panel = _ui.notificationDialog;
        if (panel == null) return;
        AnalyticsEventManager.trainingAd_active();
        var gains = new TrainingGains(researcher, technology, design, speed, research, reward);
        panel.ShowNotificationTrai(ABVExtensions.localize("Training_Title"),
            ABVExtensions.format(ABVExtensions.localize("Training_Text_ad"), researcher.Name, reward * 100), null, false,
            ABVExtensions.localize("Training_Button_ad"), () => ConfirmTrainingAd(panel, gains),
            ABVExtensions.localize("Video_Msg_Button0"), DeclineTrainingAd,
            technology, research, speed, design, true, "Training_Text_noteTitle");
    }

    /// <summary>
    /// Counts an advert occasion towards the next interstitial: a declined offer adds, a watched video takes off, and
    /// at the trigger an interstitial is shown when one is ready, after which the counter starts again.
    /// </summary>
    public void UpdateInsertAdNum(bool isWatch)
    {
        var settings = _dataStore.settings;
        int count = settings.insertAdnum;
        PlatformLog.Write(LogSeverity.Information, "quenby dataStore.settings.insertAdnum ==" + count);
        AdvertHold hold = null;
        if (count < 0) settings.insertAdnum = 0;
        else if (count < OnlineManager.interstitialAd_trigger() || isWatch)
        {
            settings.insertAdnum = isWatch ? count - OnlineManager.interstitialAd_minus() : count + OnlineManager.interstitialAd_plus();
        }
        else if (ADManager.InterstitialIsReady() && OnlineManager.AdSwitchAllInterstitial())
        {
            hold = HoldForAdvert();
            hold.Block();
        }
        _dataStore.saveSettingsInBackground();
        if (hold == null) return;
        ADManager.ShowInterstitialAd(shown =>
        {
            if (shown)
            {
                settings.insertAdnum = OnlineManager.interstitialAd_default();
                _dataStore.saveSettingsInBackground();
            }
            // Shown or not, the game and its sound come back as they were.
            hold.Release();
        });
    }

    /// <summary>Keeps the pause and sound of now, for an advert offer to put back however it ends.</summary>
    public AdvertHold HoldForAdvert() => new(this);

    /// <summary>The settings' first special-staff applicant of the kind; none, and logged, without one.</summary>
    public ApplicantData GetSpecialStaffData(SpecialStaffType staffType)
    {
        var applicant = ReadSpecialStaffApplicants()?.FirstOrDefault(candidate => candidate.staffType == staffType);
        if (applicant == null) PlatformLog.Write(LogSeverity.Error, "dataStore.settings.specialStaffApplicants not match Monkey！");
        return applicant;
    }

    public void MoneyGodNotifyAction()
    {
    }

    // The settings keep the applicants as their stored JSON; each is read as its record.
    private List<ApplicantData> ReadSpecialStaffApplicants()
    {
        var stored = _dataStore.settings.specialStaffApplicants;
        if (stored == null) return null;
        var result = new List<ApplicantData>();
        foreach (var entry in stored.OfType<JObject>())
        {
            try
            {
                var applicant = entry.ToObject<ApplicantData>();
                if (applicant != null) result.Add(applicant);
            }
            catch (Exception e)
            {
                log.WarnMain("A special-staff applicant could not be read: " + e.Message);
            }
        }
        return result;
    }

    private void ConfirmTrainingAd(INotificationDialog panel, TrainingGains gains)
    {
        AnalyticsEventManager.trainingAd_confirm();
        if (!ADManager.HasVideoAd())
        {
            // No video to watch: no reward, as at every placement; the offer counts as declined.
            DeclineTrainingAd();
            return;
        }
        pause(true);
        GameMusicFxAllowed(false);
        ADManager.ShowVideoAd(watched =>
        {
            AnalyticsEventManager.globalAd_click(TrainingAdVideoType);
            // The sound was switched off for the video, watched or not.
            GameMusicFxAllowed(true);
            if (!watched)
            {
                resume(true);
                company.trainingAdCDTimes = company.currentWeek + OnlineManager.trainingAd_interval_notWatch();
                return;
            }
            company.watchAdNumAchievement += 1;
            company.adWatchAllAchievemnet ??= new List<string>();
            if (!company.adWatchAllAchievemnet.Contains(TrainingAdWatchedAchievement)) company.adWatchAllAchievemnet.Add(TrainingAdWatchedAchievement);
            RewardTrainingAd(panel, gains);
            if (OnlineManager.AdSwitchTrainingInterstitial()) UpdateInsertAdNum(true);
        });
    }

    private void RewardTrainingAd(INotificationDialog panel, TrainingGains gains)
    {
        AnalyticsEventManager.globalAd_getReward(TrainingAdVideoType);
        AnalyticsEventManager.trainingAd_getReward();
        panel.ShowNotification(ABVExtensions.localize("Training_Result_Title"),
            ABVExtensions.format(ABVExtensions.localize("Training_Result_Text"), gains.worker.Name, gains.reward * 100), null, false,
            NotificationIconType.ThankYou, () =>
            {
                resume(true);
                gains.Apply();
                company.trainingAdCDTimes = company.currentWeek + OnlineManager.trainingAd_interval_watch();
            });
    }

    private void DeclineTrainingAd()
    {
        resume(true);
        company.trainingAdCDTimes = company.currentWeek + OnlineManager.trainingAd_interval_notWatch();
        if (OnlineManager.AdSwitchTrainingInterstitial()) UpdateInsertAdNum(false);
    }

    // What a finished training gave, in skill points, and the share of it that a watched video adds again.
    private sealed class TrainingGains
    {
        public readonly Character worker;
        public readonly double reward;
        private readonly double _technology;
        private readonly double _design;
        private readonly double _speed;
        private readonly double _research;

        public TrainingGains(Character worker, double technology, double design, double speed, double research, double reward)
        {
            this.worker = worker;
            this.reward = reward;
            _technology = technology;
            _design = design;
            _speed = speed;
            _research = research;
        }

        public void Apply()
        {
            worker.technologyFactor += _technology / SkillPointsPerFactor * reward;
            worker.researchFactor += _research / SkillPointsPerFactor * reward;
            worker.speedFactor += _speed / SkillPointsPerFactor * reward;
            worker.designFactor += _design / SkillPointsPerFactor * reward;
        }
    }
}
