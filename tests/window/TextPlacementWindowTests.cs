using System.Numerics;
using Cartridge.Demo;
using Cartridge.Tests.Engine.Text;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The demo in a window smaller than the reference size, so the canvas scales (by about 0.77) and every text is laid
/// out and drawn at a scaled whole-pixel size. Each line of the home screen must show its ink exactly where the same
/// frame, built headless at that size, places its glyphs: in English, and in Chinese after the language switch.
/// </summary>
[Collection("window")]
public class TextPlacementWindowTests
{
    private const int Width = 1000;
    private const int Height = 600;
    private const int Tolerance = 2;
    private static readonly (int, int, int) HomeBackground = (214, 232, 255);

    [WindowFact]
    public void TextInkLandsWhereTheLayoutPutItAtAnotherWindowSize()
    {
        var (english, chinese, language) = Expected();
        using var game = GameProcess.Start($"--demo --size {Width}x{Height}");
        var shot = game.Screenshot();
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        AssertLines(shot, english, "English");

        game.Click((int)language.X, (int)language.Y);
        AssertLines(game.Screenshot(), chinese, "Chinese");
    }

    private static void AssertLines(Capture shot, List<(string Text, RectInt Box)> lines, string language)
    {
        Assert.True(lines.Count >= 3, $"{language}: the home screen's lines were found");
        foreach (var (text, box) in lines)
        {
            // Margins around the box catch ink that drifted out of it.
            var (left, right) = shot.InkSpan(box.X - 20, box.Y, box.Width + 40, box.Height, HomeBackground);
            var (top, bottom) = shot.InkRows(box.X, box.Y - 10, box.Width, box.Height + 20, HomeBackground);
            string where = $"{language} '{text}': glyphs at x {box.X}..{box.XMax - 1}, y {box.Y}..{box.YMax - 1}; ink at x {left}..{right}, y {top}..{bottom}";
            Assert.True(Math.Abs(left - box.X) <= Tolerance && Math.Abs(right - (box.XMax - 1)) <= Tolerance, where);
            Assert.True(Math.Abs(top - box.Y) <= Tolerance && Math.Abs(bottom - (box.YMax - 1)) <= Tolerance, where);
        }
    }

    /// <summary>The glyph boxes of the home screen's lines, built headless at the window's size, and where the language button is.</summary>
    private static (List<(string, RectInt)> English, List<(string, RectInt)> Chinese, Vector2 Language) Expected()
    {
        using var host = new HeadlessHost(width: Width, height: Height);
        try
        {
            DemoScenes.Start(host.Runtime);
            host.Frames(3);
            var english = Lines(host.Runtime);
            var corners = new Vector3[4];
            host.Runtime.FindObjectOfType<DemoNavigation>().language.GameObject.RectTransform.GetWorldCorners(corners);
            var language = Canvas.WorldToWindow((corners[0] + corners[2]) / 2, host.Runtime);
            host.Click(language);
            host.Frames(2);
            return (english, Lines(host.Runtime), language);
        }
        finally
        {
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        }
    }

    /// <summary>Text below the navigation bar, one box per line: the union of the glyph bitmaps of its runs.</summary>
    private static List<(string, RectInt)> Lines(Runtime runtime)
    {
        DrawnText.AssertDrawnAsMeasured(runtime);
        var list = new DrawList();
        FrameRenderer.Build(runtime, list);
        var glyphs = (IGlyphSource)runtime.Text;
        var placed = new List<PlacedGlyph>();
        var lines = new SortedDictionary<int, (string Text, int X0, int Y0, int X1, int Y1)>();
        float bar = Height * 0.15f;
        foreach (var c in list.Commands.Where(c => c.Kind == DrawKind.Text && c.Position.Y > bar))
        {
            placed.Clear();
            glyphs.PlaceRun(c.Font, FontLibrary.PixelSize(c.FontSize), c.Text, placed, out _);
            var origin = new Vector2(MathF.Round(c.Position.X), MathF.Round(c.Position.Y));
            int key = (int)MathF.Round(c.Position.Y + c.FontSize / 2);
            // Runs of one line share its middle; a fallback face's run may sit a pixel apart.
            key = lines.Keys.FirstOrDefault(k => Math.Abs(k - key) <= 4, key);
            var line = lines.TryGetValue(key, out var l) ? l : (Text: "", X0: int.MaxValue, Y0: int.MaxValue, X1: int.MinValue, Y1: int.MinValue);
            foreach (var g in placed)
            {
                int x = (int)origin.X + g.X, y = (int)origin.Y + g.Y;
                line = (line.Text, Math.Min(line.X0, x), Math.Min(line.Y0, y), Math.Max(line.X1, x + g.Source.Width), Math.Max(line.Y1, y + g.Source.Height));
            }
            lines[key] = (line.Text + c.Text, line.X0, line.Y0, line.X1, line.Y1);
        }
        return lines.Values.Where(l => l.X1 > l.X0).Select(l => (l.Text, new RectInt(l.X0, l.Y0, l.X1 - l.X0, l.Y1 - l.Y0))).ToList();
    }
}
