using Cartridge.Core.Startup;
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.UI.Gallery;

/// <summary>
/// The screen gallery (<see cref="ScreenGallery"/>, also the desktop's "--gallery DIR") over a new company's office,
/// started as the desktop's gallery starts it, kept under TestResults/gallery of the repository beside the test results (<c>CARTRIDGE_GALLERY</c> names another
/// folder): every screen pictured in both languages at each window size, and none that draws nothing of its own.
/// </summary>
[Collection(Cartridge.Tests.Core.GameWorldCollection.Name)]
public class ScreenGalleryTests
{
    public static TheoryData<string, int, int> WindowSizes => LayoutLintTests.WindowSizes;

    private static string Folder => Environment.GetEnvironmentVariable("CARTRIDGE_GALLERY") is { Length: > 0 } named ? named
        : Path.Combine(new DirectoryInfo(AppContext.BaseDirectory).Parent!.Parent!.Parent!.Parent!.FullName, "TestResults", "gallery");

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryScreenIsPicturedInBothLanguagesAndDrawsOnItsOwn(string size, int width, int height)
    {
        using var data = new TempFolder();
        using var game = new Cartridge.Tests.Core.StartedGame(width: width, height: height, dataPath: data.Path);
        // As the desktop's gallery starts its game.
        ScreenGallery.IntoTheOffice(game.Host);
        Assert.Equal(Cartridge.Core.States.GameStateMain.staticStateName, game.CurrentState);
        Assert.Equal("Pixel Forge", game.Controller.gameManager.company.name);
        var blank = ScreenGallery.Write(game.Host, Folder, width, height);
        Assert.True(blank.Count == 0, size + ": these screens draw nothing of their own: " + string.Join(", ", blank));
        int screens = ScreenTable.PanelTypes.Count(t => !Attribute.IsDefined(t, typeof(Cartridge.Core.Placeholders.PlaceholderAttribute)));
        foreach (var (_, language) in ScreenGallery.Languages)
            Assert.Equal(screens + 1, Directory.GetFiles(Path.Combine(Folder, width + "x" + height, language), "*.png").Length);
    }
}
