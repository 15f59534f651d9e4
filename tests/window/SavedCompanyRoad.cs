using Cartridge.Tests.Core;

namespace Cartridge.Tests.Window;

/// <summary>
/// What the window tests that play a prepared company (<see cref="PreparedCompany"/>) share: the folder of their
/// numbered screenshots and the road from the start screen into its office.
/// </summary>
public static class SavedCompanyRoad
{
    private const string Splash = WindowPlayer.Screens + "PanelSplashScreen/";
    private const string NewCompany = WindowPlayer.Screens + "PanelCreateNewCompany/body/";
    private const string Office = WindowPlayer.Screens + "PanelMain/";

    /// <summary>TestResults/first-play/NAME of the repository, or NAME under the folder CARTRIDGE_WINDOW_SHOTS names; emptied.</summary>
    public static string ShotsFolder(string name)
    {
        string shots = Path.Combine(Environment.GetEnvironmentVariable("CARTRIDGE_WINDOW_SHOTS") is { Length: > 0 } root
            ? root : Path.Combine(GameProcess.RepositoryRoot, "TestResults", "first-play"), name);
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        Directory.CreateDirectory(shots);
        return shots;
    }

    /// <summary>From the start screen naming the saved company into its office, through the new-company screen if it comes.</summary>
    public static void Continue(WindowPlayer p, string companyName)
    {
        p.WaitFor(() => p.Text(Splash + "company") == companyName, "the start screen to name the saved company", 30);
        p.Click(Splash + "login");
        p.WaitFor(() => p.IsShown(NewCompany + "continue") || p.IsShown(Office + "area"), "the saved company");
        // The office can show a moment before the new-company screen comes for a boss still to name.
        var settle = System.Diagnostics.Stopwatch.StartNew();
        while (!p.IsShown(NewCompany + "continue") && settle.Elapsed < TimeSpan.FromSeconds(2)) Thread.Sleep(150);
        if (p.IsShown(NewCompany + "continue")) p.ClickUntilGone(NewCompany + "continue", NewCompany + "continue");
    }
}
