using Cartridge.Rules.Genres;
using Newtonsoft.Json.Linq;
using Cartridge.Core.Notifications;
using Cartridge.Core.Placeholders;
using Cartridge.UI.Office.Tasks;
using Cartridge.World.Endings;

namespace Cartridge.Core.Saves;

/// <summary>
/// Everything that outlives a single game: modes, achievements and their score sums, high scores, counters, special-staff
/// applicants, guides, daily and main tasks, and the message pop-up switches. Stored whole under "settings".
/// </summary>
public class SettingsType
{
    // HACK: the sub-records of the special staff are
    // held as their raw JSON until their records exist; the stored form passes through unchanged.
    public string animationMode;
    public Cartridge.Tutorial.TutorialSettings tutorialSettings;
    public string tutorialMode;
    public Cartridge.World.AchievementsType achievements;
    public BankruptcysType bankruptcys;
    public string curBankruptcyId;
    public float achievementsLastSumScore;
    public float achievementsCurrentSumScore;
    public int achievementCurrentLevel = 1;
    public int achievementLastLevel = 1;
    public Dictionary<string, HighscoreData> highScore = new();
    public bool isAppRatingEnabled = true;
    public int insertAdnum = 5;
    public int totalGameLapNum = 1;
    public int maxLevelNum = -1;
    public bool isFirstIntoGame = true;
    public int loginDays = 1;
    public DateTime nextDateTime = DateTime.MinValue;
    public int bankruptNum;
    public bool isTriggerMoneyGodNotify;
    public JArray specialStaffApplicants = new();
    public bool isNewPlayerSpecialStaff;
    public int gameNumsSum;
    public int contractAdNums;
    public int trainingAdNums;
    public Cartridge.Tutorial.Guides.NoviceGuidanceIds guidances;
    public int adRewardSys_adNum;
    public int adRewardSys_adNumLast;
    public int adRewardSys_adLvel = 1;
    public int startTopicNum = 4;
    public int gameScore6Num_speStaff;
    public bool researchUnlock_speStaff;
    public bool goldTpUnlock_speStaff;
    public bool isAcitveNewIcon_speStaff;
    public int cleanerMission_timer = -1;
    public DateTime cleanerMissionMydt = DateTime.MinValue;
    public bool tpSaturationSlider = true;
    public GameGenreLevelData gameGenreLevel;
    public int daily_curType;
    public int daily_num;
    public int daily_reNum;
    public DateTime daily_reTime = DateTime.MinValue;
    public DailyTaskBaseData daily_staticData;
    public DailyTaskData daily_curData;
    public string daily_newgameGenral;
    public MainTaskDatas mainTaskDatas;

    /// <summary>Which message categories open by themselves; written with the category names as keys.</summary>
    public Dictionary<NotificationCategory, bool> notificationPopupSettings = new();

    /// <summary>On for platform news, new research and events (and unknown categories above them), off for the rest.</summary>
    public static bool GetDefaultNotificationPopupValue(NotificationCategory category) => category switch
    {
        NotificationCategory.Default or NotificationCategory.IndustryNews or NotificationCategory.CompanyMilestones
            or NotificationCategory.SalesReports or NotificationCategory.GameReports or NotificationCategory.Others => false,
        _ => true,
    };

    /// <summary>The category's switch; a category never asked before gets its default stored. Nothing is saved.</summary>
    public bool GetIsAutoPopupNotification(NotificationCategory category)
    {
        notificationPopupSettings ??= new Dictionary<NotificationCategory, bool>();
        if (!notificationPopupSettings.TryGetValue(category, out bool value))
        {
            value = GetDefaultNotificationPopupValue(category);
            notificationPopupSettings[category] = value;
        }
        return value;
    }

    /// <summary>Stores the category's switch. Nothing is saved.</summary>
    public void SetIsAutoPopupNotification(NotificationCategory category, bool value)
    {
        notificationPopupSettings ??= new Dictionary<NotificationCategory, bool>();
        notificationPopupSettings[category] = value;
    }
}
