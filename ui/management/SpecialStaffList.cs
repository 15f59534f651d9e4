using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Rules.Staff;
using Cartridge.Services.Remote;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;

namespace Cartridge.UI.Management;

/// <summary>
/// The rules of the special staff list behind its screen: the kinds kept in the settings (so unlocks carry over from
/// game to game), their refill, the cleaner mission's reward, the robot's advert unlock and the room in the office.
/// </summary>
public static class SpecialStaffList
{
    private static readonly Logger log = new(typeof(SpecialStaffList));

    public const int AdvertsForRobot = 200;
    public const int CleanerPosition = 4;

    /// <summary>
    /// The stored list refilled from the table: robot, intern and monkey for a fresh list, shifted by one when a money
    /// god leads it; money god, cleaner and monkey are unlocked, every other entry keeps its flag. Stored back.
    /// </summary>
    public static List<ApplicantData> Load(SettingsType settings)
    {
        var list = Read(settings.specialStaffApplicants);
        if (list.Count == 0) list = Enumerable.Range(0, 3).Select(_ => ApplicantData.NewSpecialStaff()).ToList();
        settings.isNewPlayerSpecialStaff = list.Any(entry => entry.staffType == SpecialStaffType.Mommon);
        for (int i = 0; i < list.Count; i++)
        {
            ApplicantData.FillSpecialStaff(list[i], settings.isNewPlayerSpecialStaff ? i : i + 1);
            if (list[i].staffType == SpecialStaffType.Monkey) list[i].specialUnLock = true;
        }
        Store(settings, list);
        return list;
    }

    /// <summary>The cleaner joins the list, unlocked, once its mission's three conditions hold; only once.</summary>
    public static bool AddCleanerWhenEarned(SettingsType settings, List<ApplicantData> list)
    {
        bool earned = settings.gameScore6Num_speStaff >= OnlineManager.cleanerMission_1() && settings.researchUnlock_speStaff && settings.goldTpUnlock_speStaff;
        if (!earned || list.Any(entry => entry.staffType == SpecialStaffType.Aunt)) return false;
        var cleaner = ApplicantData.NewSpecialStaff();
        ApplicantData.FillSpecialStaff(cleaner, CleanerPosition);
        list.Add(cleaner);
        Store(settings, list);
        return true;
    }

    /// <summary>The robot unlocks once enough adverts were watched; true when it did now.</summary>
    public static bool UnlockRobotWhenWatched(SettingsType settings, List<ApplicantData> list)
    {
        var robot = list.FirstOrDefault(entry => entry.staffType == SpecialStaffType.Robot);
        if (robot == null || robot.specialUnLock || settings.adRewardSys_adNum < AdvertsForRobot) return false;
        robot.specialUnLock = true;
        Store(settings, list);
        return true;
    }

    /// <summary>Whether a kind is in the company already: each kind only once.</summary>
    public static bool IsEmployed(Company company, SpecialStaffType kind) => company?.staff.Any(member => member.staffType == kind) == true;

    /// <summary>The office has no desk left: 5 members on levels 2 and 3, 7 on level 4, the player counted, and a desk
    /// a running staff search will fill counted as taken (its hire would otherwise find no desk of the level).</summary>
    public static bool IsOfficeFull(Company company, bool searching = false)
    {
        int members = company.staff.Count + (searching ? 1 : 0);
        return company.currentLevel is 2 or 3 ? members >= 5 : company.currentLevel == 4 && members >= 7;
    }

    public static void Store(SettingsType settings, List<ApplicantData> list) => settings.specialStaffApplicants = JArray.FromObject(list);

    private static List<ApplicantData> Read(JArray stored)
    {
        var result = new List<ApplicantData>();
        foreach (var entry in stored?.OfType<JObject>() ?? Enumerable.Empty<JObject>())
        {
            try
            {
                if (entry.ToObject<ApplicantData>() is { } record) result.Add(record);
            }
            catch (Exception e)
            {
                // One damaged entry costs only itself: the rest of the list and its unlocks stay.
                log.WarnMain("A special staff entry could not be read: " + e.Message);
            }
        }
        return result;
    }
}
