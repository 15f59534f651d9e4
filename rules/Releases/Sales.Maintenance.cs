using Cartridge.Core.Model;
using Cartridge.Rules.Market;

namespace Cartridge.Rules.Releases;

public partial class Sales
{
    /// <summary>Weeks of maintenance a console keeps; the week that would be the 30th drops the oldest.</summary>
    public const int MaintenanceWeeksKept = 30;

    public const double SatisfactionMin = -0.3;
    public const double SatisfactionMax = 1.3;

    /// <summary>
    /// The customers' satisfaction with an own console moves with its backlog, per millisecond of game time: up below
    /// 66 points, faster below 33; down above 99, faster above 122; between, and without a backlog, it holds.
    /// </summary>
    public static void calculateSatisfaction(PlatformType console, double delta)
    {
        if (console?.maintenancePoints is not double p) return;
        if (p < 33) console.satisFaction += delta * 0.04 / 500;
        else if (p < 66) console.satisFaction += delta * 0.02 / 500;
        else if (p > 122) console.satisFaction -= delta * 0.04 / 350;
        else if (p > 99) console.satisFaction -= delta * 0.02 / 350;
        console.satisFaction = Math.Clamp(console.satisFaction, SatisfactionMin, SatisfactionMax);
    }

    /// <summary>Every tick of game time: the satisfaction of each own console still selling, shown on a card or not.</summary>
    public void maintainConsoles(Company company, double delta)
    {
        if (company?.licencedPlatforms == null || delta <= 0) return;
        foreach (var console in company.licencedPlatforms)
        {
            if (console.isCustom && !console.soldOut && console.maintenancePoints.HasValue) calculateSatisfaction(console, delta);
        }
    }

    /// <summary>
    /// After a week's maintenance was logged: from the 30th week the oldest week leaves both logs, and a new week of repair
    /// starts at 0.
    /// </summary>
    public static void logMaintenanceWeek(PlatformType console)
    {
        var log = console.maintenanceLog ??= new List<double>();
        var repairs = console.repairPointsLog ??= new List<double>();
        if (log.Count >= MaintenanceWeeksKept)
        {
            log.RemoveAt(0);
            if (repairs.Count > 0) repairs.RemoveAt(0);
        }
        while (repairs.Count > log.Count) repairs.RemoveAt(0);
        if (repairs.Count < log.Count)
        {
            while (repairs.Count < log.Count) repairs.Add(0);
            console.repairPoints = 0;
        }
    }

    /// <summary>Upkeep ends with the last point of the backlog of a console that has sold all it will.</summary>
    public static bool maintenanceOver(PlatformType console) =>
        console.maintenancePoints is not > 0 && console.currentSalesCash >= Math.Floor(ConsolePotential(console));

    /// <summary>One point of the backlog worked off by the hardware lab, counted in this week's repairs.</summary>
    public static bool repairConsole(PlatformType console)
    {
        if (console?.maintenancePoints is not > 0) return false;
        console.maintenancePoints -= 1;
        console.repairPoints += 1;
        var repairs = console.repairPointsLog;
        if (repairs is { Count: > 0 }) repairs[^1] = console.repairPoints;
        return true;
    }
}
