using Cartridge.Core.States;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;
using Xunit.Abstractions;

namespace Cartridge.Tests.UI;

/// <summary>
/// What a frame of the big office with both labs costs the desktop's player, counted as it batches it: the stage, its
/// figures and the office's HUD plates and texts. Plates are geometry on whichever page is current, so the same frame
/// drawn flat must take about as many calls.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class OfficeDrawCallTests(ITestOutputHelper output)
{
    // The level-4 office took 47 to 50 calls a frame in the window before the plates were drawn in the engine.
    private const int Before = 50;

    [Fact]
    public void ABigOfficeFrameWithItsPlatesTakesAboutTheCallsOfTheSameFrameDrawnFlat()
    {
        string data = Cartridge.Tests.Window.OfficeGameWindowTests.WriteBigOfficeSave();
        try
        {
            using var game = new StartedGame(dataPath: data);
            game.Activate();
            var splash = game.Controller.GetUIPanel<PanelSplashScreen>();
            new Cartridge.Tests.Common.ScreenScript(game.Host).Click(splash.quenby_loginBtn);
            game.RunUntilState(GameStateMain.staticStateName, 600);
            game.Host.Frames(60);

            var plated = game.Runtime.FindObjectsOfType<UIImage>().Where(i => i.Plate != null).ToList();
            Assert.True(plated.Count >= 5, plated.Count + " plates in the office");
            var list = new DrawList();
            int withPlates = FrameRenderer.Render(game.Runtime, list).DrawCalls;
            string stats = FrameRenderer.Statistics(game.Runtime).ToString();
            var shapes = plated.Select(i => i.Plate).ToList();
            plated.ForEach(i => i.Plate = null);
            int flat = FrameRenderer.Render(game.Runtime, list).DrawCalls;
            for (int i = 0; i < plated.Count; i++) plated[i].Plate = shapes[i];

            output.WriteLine(stats + " · flat " + flat);
            Assert.True(withPlates <= flat * 1.1f, $"{withPlates} calls with plates, {flat} flat");
            Assert.InRange(withPlates, 10, (int)(Before * 1.1f));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
