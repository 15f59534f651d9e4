using System.Numerics;
using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.Text;

/// <summary>A piece of one line in one font, size, colour and style, placed in the layout box (y down from its top).</summary>
public sealed record TextRun(string Text, string Font, float FontSize, Color Color, TextStyle Style, Vector2 Position, float Width, float Height, string Link = null, int Line = 0, int FirstChar = 0);
