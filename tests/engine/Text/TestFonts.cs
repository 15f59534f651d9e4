using Kestrune.Engine.Text;

namespace Cartridge.Tests.Engine.Text;

/// <summary>The shipped fonts, loaded once for all text tests.</summary>
public static class TestFonts
{
    private static readonly Lazy<FontLibrary> Shared = new(() => FontLibrary.FromFolder(Folder, new ListLog(new List<string>())));

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static FontLibrary Library => Shared.Value;

    /// <summary>The shipped fonts over a glyph atlas of the test's own, loaded afresh.</summary>
    public static FontLibrary Over(GlyphAtlas atlas)
    {
        var fonts = FontLibrary.FromFolder(Folder, new ListLog(new List<string>()));
        var library = new FontLibrary(fonts.Log, atlas);
        foreach (var f in fonts.Families) library.AddFamily(f.Name, f.Faces, f.BoldFamily);
        return library;
    }

    public static TextLayout Layout(string text, TextLayoutSettings settings = null) => Library.Layout(text, settings ?? new TextLayoutSettings());

    /// <summary>The texts of each line's runs joined, line by line.</summary>
    public static List<string> Lines(TextLayout layout)
    {
        var lines = new List<string>();
        foreach (var r in layout.Runs)
        {
            while (lines.Count <= r.Line) lines.Add("");
            lines[r.Line] += r.Text;
        }
        return lines;
    }

    /// <summary>The right edge of the rightmost run of a line.</summary>
    public static float RightEdge(TextLayout layout, int line) =>
        layout.Runs.Where(r => r.Line == line).Max(r => r.Position.X + r.Width);
}
