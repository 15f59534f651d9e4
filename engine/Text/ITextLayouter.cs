namespace Kestrune.Engine.Text;

/// <summary>Lays text out into positioned runs with real font metrics; works without a graphics device.</summary>
public interface ITextLayouter
{
    TextLayout Layout(string text, TextLayoutSettings settings);
}
