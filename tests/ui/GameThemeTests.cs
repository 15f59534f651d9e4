/*
 * Checks how the game's theme is read from its JSON record. A good record gives the expected
 * colours, looks and sizes; from a damaged one GameTheme.Parse throws with a message naming the
 * fault, while GameTheme.Load logs an error and falls back to Theme.Plain. The tests take the
 * record that lies beside the test binaries and damage it by plain text replacement, so the
 * fragments they name must match its exact spelling and spacing. The parse-ahead test works on its
 * own temporary asset root, because it rewrites the record between the early parse and the load.
 */
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI.Trees;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The game's theme read from the shipped theme record, and what a broken record leads to.</summary>
[Xunit.Collection(Cartridge.Tests.Common.SerialCollection.Name)]
public class GameThemeTests
{
    private static string Shipped => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "ui", "theme.json"));

    [Fact]
    public void TheShippedRecordGivesTheStyleGuidesColoursTypeScaleAndSizes()
    {
        using var host = new HeadlessHost();
        var theme = GameTheme.Load(host.Runtime);

        Assert.Equal(Color.FromBytes(0x0F, 0x6E, 0x66), theme.AccentDeep);
        Assert.Equal(Color.FromBytes(0x2F, 0x2B, 0x3F), theme.Ink);
        Assert.Equal(Color.FromBytes(0xFF, 0xF9, 0xF1), theme.Surface);
        Assert.Equal(Color.FromBytes(0xB8, 0x33, 0x2F), theme.Colour("redDeep"));
        Assert.Equal(new ButtonLook(Color.FromBytes(0x19, 0x6C, 0x30), Color.White), theme.Button(ButtonStyle.Primary));
        Assert.Equal(new ButtonLook(theme.Surface, theme.Ink), theme.Button(ButtonStyle.Secondary));
        Assert.Equal(new TextLook(24, true), theme.Text(TextRole.Heading));
        Assert.Equal(new TextLook(16, false), theme.Text(TextRole.Body));
        Assert.Equal(new TextLook(13, false), theme.Text(TextRole.Caption));
        Assert.Equal((24f, 58f, 46f, 36f, 48f), (theme.Padding, theme.HeaderHeight, theme.ButtonHeight, theme.ButtonHeightSmall, theme.InputHeight));
        Assert.Equal(new[] { 4f, 8f, 12f, 16f, 24f, 32f, 48f }, theme.SpacingSteps);
        Assert.Equal(42f, theme.IconSize("hud"));
        // A name without an entry gives the caller's fallback, here 30.
        Assert.Equal(30f, theme.IconSize("nowhere", 30));
    }

    [Theory]
    [InlineData("\"tealDeep\": \"#0F6E66\"", "\"tealDeep\": \"#0F6E6\"", "colour 'tealDeep' is not #RRGGBB: #0F6E6")]
    [InlineData("\"heading\": 24,", "", "the type scale has no size 'heading'")]
    [InlineData("\"face\": \"greenDeep\"", "\"face\": \"mossGreen\"", "the palette has no colour 'mossGreen'")]
    [InlineData("\"spacing\"", "\"spaces\"", "the theme has no section 'spacing'")]
    public void ABrokenRecordIsRefusedNamingWhatIsWrong(string part, string replacement, string message)
    {
        // Replace leaves the text as it is when the fragment is absent, and the intact record
        // would then parse without an error. This check makes a reformatted record fail here, with
        // a clear cause.
        Assert.Contains(part, Shipped);
        var error = Assert.ThrowsAny<Exception>(() => GameTheme.Parse(Shipped.Replace(part, replacement)));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void WithoutItsRecordTheGameUsesThePlainLookAndSaysSo()
    {
        // The capture has to be open before the load, or the error line would be missed.
        using var log = PlatformLog.BeginCapture();
        using var host = new HeadlessHost(assetsRoot: Path.Combine(Path.GetTempPath(), "no-assets-" + Guid.NewGuid().ToString("N")));

        Assert.Same(Theme.Plain, GameTheme.Load(host.Runtime));
        Assert.Contains(log.Entries, e => e.Severity == LogSeverity.Error && e.Line.Contains("The UI theme ui/theme is missing"));
    }

    // Read ahead while the window is made, the theme is the one its load would read; a text changed since is read anew,
    // and a broken one is reported by the load as ever.
    [Fact]
    public void AThemeParsedAheadIsTheOneTheLoadWouldRead()
    {
        string root = Path.Combine(Path.GetTempPath(), "theme-ahead-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "ui"));
        string file = Path.Combine(root, "ui", "theme.json");
        try
        {
            // Writes the text, parses it ahead and then loads it through a new host, in that
            // order, so the load meets a finished or running early parse of the same text.
            Theme LoadAfterAhead(string text)
            {
                File.WriteAllText(file, text);
                GameTheme.ParseAhead(root);
                using var host = new HeadlessHost(assetsRoot: root);
                return GameTheme.Load(host.Runtime);
            }

            Assert.Equal(Color.FromBytes(0x0F, 0x6E, 0x66), LoadAfterAhead(Shipped).AccentDeep);

            // The early parse sees the shipped teal 0F6E66 and the file changes before the load.
            // Getting 102030 shows that the load does not hand out the earlier result.
            GameTheme.ParseAhead(root);
            File.WriteAllText(file, Shipped.Replace("\"tealDeep\": \"#0F6E66\"", "\"tealDeep\": \"#102030\""));
            using (var host = new HeadlessHost(assetsRoot: root)) Assert.Equal(Color.FromBytes(0x10, 0x20, 0x30), GameTheme.Load(host.Runtime).AccentDeep);

            using var log = PlatformLog.BeginCapture();
            // ParseAhead must not throw on the broken text, or the helper would never reach the
            // load. The error is expected exactly once, although the record is read ahead and
            // loaded.
            Assert.Same(Theme.Plain, LoadAfterAhead(Shipped.Replace("\"spacing\"", "\"spaces\"")));
            Assert.Single(log.Entries, e => e.Severity == LogSeverity.Error && e.Line.Contains("the theme has no section 'spacing'"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
