using Cartridge.Core.Startup;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.UI.Gallery;

/// <summary>
/// Pictures of every screen of the screen table over a new company's office, at the reference window, a narrow (4:3)
/// and a wide (21:9) one, in English and Chinese, kept under TestResults/gallery of the repository beside the test
/// results (<c>CARTRIDGE_GALLERY</c> names another folder): the way to look at every screen against the mocks at once.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class ScreenGalleryTests
{
    public static TheoryData<string, int, int> WindowSizes => LayoutLintTests.WindowSizes;

    private static string Folder => Environment.GetEnvironmentVariable("CARTRIDGE_GALLERY") is { Length: > 0 } named ? named
        : Path.Combine(new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Parent!.Parent!.FullName, "TestResults", "gallery");

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryScreenIsPicturedInBothLanguagesAndDrawsOnItsOwn(string size, int width, int height)
    {
        using var office = new OfficeFixture(width, height);
        var game = office.Game;
        var canvas = game.Runtime.Find(GameScenes.ScreensCanvasPath);
        var blank = new List<string>();
        foreach (var (code, language) in new[] { ("en", "english"), ("zh", "chinese") })
        {
            game.Controller.SetLanguage(code);
            game.Host.Frames(2);
            string folder = Path.Combine(Folder, width + "x" + height, language);
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
            Directory.CreateDirectory(folder);
            var officePicture = Picture(game.Runtime, width, height);
            PngFile.Write(Path.Combine(folder, "00-office.png"), width, height, officePicture);
            int n = 1;
            // A panel still waiting for its screen draws nothing yet.
            foreach (var type in ScreenTable.PanelTypes.Where(t => !Attribute.IsDefined(t, typeof(Cartridge.Core.Placeholders.PlaceholderAttribute))))
            {
                var panel = canvas.Transform.Children.Select(c => c.GameObject).First(g => g.GetComponent(type) != null);
                bool wasActive = panel.ActiveSelf;
                panel.SetActive(true);
                foreach (var rt in panel.GetComponentsInChildren<RectTransform>())
                {
                    if (rt.GameObject.GetComponent<ILayoutController>() != null && rt.Parent?.GameObject.GetComponent<ILayoutGroup>() == null)
                        LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
                }
                var picture = Picture(game.Runtime, width, height);
                bool drawsAnything = panel.GetComponentsInChildren<Graphic>().Any(g => g.IsActiveAndEnabled);
                panel.SetActive(wasActive);
                PngFile.Write(Path.Combine(folder, $"{n++:00}-{type.Name}.png"), width, height, picture);
                // A screen shown on its own over the office changes what the office showed, unless it is one of the office's own.
                if (!wasActive && drawsAnything && picture.AsSpan().SequenceEqual(officePicture)) blank.Add(language + " " + type.Name);
            }
        }
        Assert.True(blank.Count == 0, size + ": these screens draw nothing of their own: " + string.Join(", ", blank));
    }

    private static byte[] Picture(Runtime runtime, int width, int height)
    {
        var list = new DrawList { Width = width, Height = height };
        var frame = FrameRenderer.Render(runtime, list);
        var picture = new SoftwareFrame(width, height, list.ClearColor);
        picture.Play(frame);
        return picture.Rgb();
    }
}
