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

    // These screens translate some labels once, when first built (the hiring tests, research titles, the training
    // screen's boss, the bankruptcy's ending), or show names made in the language of the start (the candidates, the
    // contracts' publishers), so they keep that language in the game as well.
    private static readonly string[] FilledOnceWhenBuilt = ["PanelFindStaff", "PanelHireStaff", "PanelResearch", "PanelTraining", "PanelBankruptcy", "PanelContractWork"];

    private static bool Unfilled(string text) => text != null && System.Text.RegularExpressions.Regex.IsMatch(text, @"\{\d\}");

    private static bool HasChinese(string text) => text != null && text.Any(c => c >= 0x4E00 && c <= 0x9FFF);

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void EveryScreenIsPicturedInBothLanguagesInItsOwnLanguageAndDrawsOnItsOwn(string size, int width, int height)
    {
        using var data = new TempFolder();
        using var game = new Cartridge.Tests.Core.StartedGame(width: width, height: height, dataPath: data.Path);
        // As the desktop's gallery starts its game.
        ScreenGallery.IntoTheOffice(game.Host);
        Assert.Equal(Cartridge.Core.States.GameStateMain.staticStateName, game.CurrentState);
        Assert.Equal("Pixel Forge", game.Controller.gameManager.company.name);
        // Each picture in its own language: no Chinese letters on a screen pictured in English, though the game started in
        // Chinese. Staff and boss names are the company's own, made in the language of the start.
        var mixed = new List<string>();
        // A text showing its bare "{0}" was never filled, whatever the screen has to show.
        var unfilled = new List<string>();
        void Shown(string language, Kestrune.Engine.GameObject panel)
        {
            foreach (var text in panel.GetComponentsInChildren<Kestrune.Engine.UI.TextGraphic>().Where(t => t.IsActiveAndEnabled && Unfilled(t.Text)))
                unfilled.Add(language + " " + panel.Name + ": " + text.GameObject.Name + " '" + text.Text + "'");
            if (language != "en" || FilledOnceWhenBuilt.Contains(panel.Name)) return;
            foreach (var text in panel.GetComponentsInChildren<Kestrune.Engine.UI.TextGraphic>().Where(t => t.IsActiveAndEnabled && HasChinese(t.Text)))
                mixed.Add(panel.Name + ": " + text.GameObject.Name + " '" + text.Text + "'");
        }
        var blank = ScreenGallery.Write(game.Host, Folder, width, height, Shown);
        Assert.True(mixed.Count == 0, size + ": Chinese in the English pictures:\n" + string.Join("\n", mixed));
        Assert.True(unfilled.Count == 0, size + ": texts never filled in:\n" + string.Join("\n", unfilled));
        Assert.True(blank.Count == 0, size + ": these screens draw nothing of their own: " + string.Join(", ", blank));
        int screens = ScreenTable.PanelTypes.Count(t => !Attribute.IsDefined(t, typeof(Cartridge.Core.Placeholders.PlaceholderAttribute)));
        foreach (var (_, language) in ScreenGallery.Languages)
            Assert.Equal(screens + 1, Directory.GetFiles(Path.Combine(Folder, width + "x" + height, language), "*.png").Length);
    }
}
