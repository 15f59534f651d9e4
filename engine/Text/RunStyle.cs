using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.Text;

/// <summary>What a stretch of text is drawn with; a run ends wherever this changes.</summary>
internal readonly record struct RunStyle(FontFamily Family, float Size, Color Color, TextStyle Style, string Link);
