using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Office;

/// <summary>
/// Continuing a company lines up the pictures of its office for the window to upload while the loading overlay shows:
/// only pages the office then draws (each upload is memory held), and every room layer it draws.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class ContinueUploadAheadTests
{
    [Fact]
    public void ThePagesLinedUpBehindTheOverlayAreOnesTheContinuedOfficeDraws()
    {
        string data = Cartridge.Tests.Window.OfficeGameWindowTests.WriteBigOfficeSave();
        try
        {
            using var game = new StartedGame(dataPath: data);
            game.Activate();
            var splash = game.Controller.GetUIPanel<PanelSplashScreen>();
            new ScreenScript(game.Host).Click(splash.quenby_loginBtn);
            var lined = new List<Image>();
            bool linedInOffice = false;
            Assert.True(game.Host.RunUntil(() =>
            {
                bool inOffice = game.Machine.CurrentStateName == GameStateMain.staticStateName;
                while (game.Runtime.Resources.TakeUploadAhead(out var page))
                {
                    lined.Add(page);
                    linedInOffice |= inOffice;
                }
                return inOffice;
            }, 600));
            game.Host.Frames(60);

            var list = new DrawList();
            FrameRenderer.Render(game.Runtime, list);
            // By path: the sprite-sheet records are shared by every game of the process, with the pages they were first cut from.
            var drawn = list.Commands.Where(c => c.Image?.Page.Path != null).Select(c => c.Image.Page.Path).ToHashSet();
            var paths = lined.Select(page => page.Path).ToList();

            Assert.False(linedInOffice, "lined up after the office was there");
            Assert.True(lined.Count >= 8, lined.Count + " pages lined up");
            Assert.All(paths, path => Assert.True(drawn.Contains(path), path + " lined up but not drawn"));
            var layers = drawn.Where(path => path.StartsWith("images/levels/level4", StringComparison.Ordinal)).ToList();
            Assert.True(layers.Count >= 3, layers.Count + " room layers drawn");
            Assert.All(layers, path => Assert.True(paths.Contains(path), path + " drawn but not lined up"));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
