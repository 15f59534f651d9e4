namespace Kestrune.Engine.Text;

/// <summary>Glyph bitmaps for drawn text runs, from the same faces and metrics the layout measured them with.</summary>
public interface IGlyphSource
{
    /// <summary>Starts a frame (glyphs of the frame stay cached while it is built).</summary>
    void BeginFrame();

    /// <summary>
    /// Adds the glyphs of one run at a whole-pixel size, placed from the top left of its line box, to
    /// <paramref name="into"/>; returns the run's width and gives the baseline's depth below its top.
    /// </summary>
    int PlaceRun(string font, int pixelSize, string text, List<PlacedGlyph> into, out int ascent);

    /// <summary>The glyph cache (its pages, glyphs and evictions).</summary>
    GlyphAtlas Glyphs { get; }
}
