using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.Text;

/// <summary>A glyph to draw: its bitmap (a page and a pixel rectangle there) and its top left from the run's.</summary>
public readonly record struct PlacedGlyph(Image Page, RectInt Source, int X, int Y);
