using Cartridge.Core.Model;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;

namespace Cartridge.Office.Figures;

// The console shown on the hardware lab's pedestal.
public partial class VisualsManager
{
    public const string CustomConsoleProjectId = "custom console";

    // The first platforms of games that are no home console, so they never stand on the pedestal.
    private static readonly HashSet<string> NoHomeConsole = new() { "PC", "G64", "Gameling", "Vida Gear", "PPS", "GS", "grPhone" };

    /// <summary>On the big office with the hardware lab open: the console in the making, else the newest own console,
    /// else the home console of the current or the newest released game; nothing new without one.</summary>
    public void putConsoleToPedestal()
    {
        var manager = Manager;
        var company = manager?.company;
        if (company == null || company.currentLevel != 4 || !company.flags.hwLabUnlocked) return;
        var console = PedestalConsole(company, manager.currentHwProject);
        if (console == null || !stage) return;
        stage.UpdateConsole(platforms != null ? platforms.getPlatformImage(console, company.currentWeek) : console.iconUri);
    }

    /// <summary>The console the pedestal shows; none when there is nothing to show.</summary>
    public static PlatformType PedestalConsole(Company company, ResearchItem hardwareProject)
    {
        if (hardwareProject?.id == CustomConsoleProjectId) return new PlatformType { iconUri = hardwareProject.iconUri };
        var own = company.licencedPlatforms?.LastOrDefault(platform => platform != null && platform.isCustom);
        if (own != null) return own;
        var current = company.currentGame;
        if (current != null && current.platforms.Count > 0 && IsHomeConsole(current.platforms[0])) return current.platforms[0];
        // The first game of the log is never looked at.
        for (int i = company.gameLog.Count - 1; i >= 1; i--)
        {
            var game = company.gameLog[i];
            if (game.platforms.Count > 0 && IsHomeConsole(game.platforms[0])) return game.platforms[0];
        }
        return null;
    }

    private static bool IsHomeConsole(PlatformType platform) => platform != null && !NoHomeConsole.Contains(platform.id);
}
