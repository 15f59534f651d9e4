namespace Kestrune.Engine.Rendering;

/// <summary>What the last batched frame of a runtime cost: draw calls, vertices, glyphs, and the glyph cache's state.</summary>
public sealed record FrameStatistics(int DrawCalls, int Vertices, int Commands, int Glyphs, int GlyphPages, int CachedGlyphs, int GlyphSizes, int GlyphEvictions)
{
    public override string ToString() =>
        $"draw calls {DrawCalls} · vertices {Vertices} · glyphs {Glyphs} · glyph pages {GlyphPages} ({CachedGlyphs} cached, {GlyphSizes} sizes, {GlyphEvictions} evictions)";
}
