using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The lab crews' overlays in the real window: a saved level-4 office opened on its hardware lab, the crew filling
/// up on a full budget under their bars and lab icons. Screenshots in TestResults/first-play/lab-crew-overlays (or
/// under CARTRIDGE_WINDOW_SHOTS).
/// </summary>
[Collection("window")]
public class LabCrewOverlayWindowTests
{
    private const string Overlays = WindowPlayer.Screens + "PanelMain/staff";
    private const string CompanyName = "Lab Works";

    [WindowFact]
    public void TheHardwareLabsCrewShowsItsBarsAndIconsAsItFillsUp()
    {
        string shots = SavedCompanyRoad.ShotsFolder("lab-crew-overlays");
        string data = Path.Combine(Path.GetTempPath(), "cartridge-crew-" + Guid.NewGuid().ToString("N"));
        try
        {
            PreparedCompany.Save(data, CompanyName, (_, company) =>
            {
                company.cash = 50_000_000;
                company.currentLevel = 4;
                company.maxStaff = 7;
                company.flags.hwLabUnlocked = company.flags.rndLabUnlocked = true;
                company.flags.hwBudget = 1;
                company.flags.rndBudget = 0.5;
                company.flags.currentZone = 0;
                // The labs' greetings would cover the crew.
                company.flags.enterHwLab = company.flags.enterRndLab = true;
                company.notifications.Clear();
                company.activeNotifications.Clear();
            });
            using var game = GameProcess.Start(dataDir: data);
            var p = new WindowPlayer(game, shots);
            SavedCompanyRoad.Continue(p, CompanyName);
            string climbing = Overlays + "/characterOverlay_worker_0_10";
            p.WaitFor(() => p.IsShown(climbing + "/status/state"), "the lab icon over a crew member filling up", 60);
            Assert.True(p.IsShown(climbing + "/status/bars/efficiency"));
            Assert.False(p.IsShown(climbing + "/status/bars/progress"));
            Assert.False(p.IsShown(climbing + "/status/boost"));
            Thread.Sleep(600);
            p.Shot("hardware-lab-crew");
            Assert.Equal(0, game.Close());
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
