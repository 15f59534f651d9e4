using Cartridge.Core.States;
using Cartridge.Office.Stage;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Office;

/// <summary>
/// Continuing a company lines up the pictures of its office for the window to upload while the loading overlay shows:
/// only pages the office then draws (each upload is memory held), and every room layer it draws; the rest of the level
/// is loaded then too.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class ContinueUploadAheadTests
{
    [Fact]
    public void ThePagesLinedUpBehindTheOverlayAreOnesTheContinuedOfficeDraws()
    {
        ContinueBigOffice((game, lined, linedInOffice, _) =>
        {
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
        });
    }

    // A picture cut from a page loaded only by the office's build would decode that page a second time in its frame.
    [Fact]
    public void TheEggsOfTheLabsAreLoadedBehindTheOverlayThoughNotLinedUp()
    {
        ContinueBigOffice((game, lined, _, loadedBefore) =>
        {
            var stage = game.Runtime.FindObjectOfType<NewStage>(includeInactive: true);
            var eggs = stage.currentLevel.eggAnimas.Where(egg => egg && egg.m_anima.target.Sprite != null).ToList();
            var inLabs = eggs.Where(egg => egg.zone != null).ToList();

            Assert.NotEmpty(inLabs);
            Assert.All(eggs, egg => Assert.Contains(egg.m_anima.target.Sprite.Image.Page, loadedBefore));
            Assert.All(inLabs, egg => Assert.DoesNotContain(egg.m_anima.target.Sprite.Image.Page, lined));
        });
    }

    // The big-office save continued from the splash: the pages lined up, whether any came once the office was there,
    // and the pages loaded in the last frame before it; then the check, 60 frames into the office.
    private static void ContinueBigOffice(Action<StartedGame, List<Image>, bool, HashSet<Image>> check)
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
            var loadedBefore = new HashSet<Image>(ReferenceEqualityComparer.Instance);
            Assert.True(game.Host.RunUntil(() =>
            {
                bool inOffice = game.Machine.CurrentStateName == GameStateMain.staticStateName;
                while (game.Runtime.Resources.TakeUploadAhead(out var page))
                {
                    lined.Add(page);
                    linedInOffice |= inOffice;
                }
                if (!inOffice) loadedBefore = new HashSet<Image>(game.Runtime.Resources.LoadedPages(), ReferenceEqualityComparer.Instance);
                return inOffice;
            }, 600));
            game.Host.Frames(60);
            check(game, lined, linedInOffice, loadedBefore);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
