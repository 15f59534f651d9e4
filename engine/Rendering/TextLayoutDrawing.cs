using System.Numerics;
using Kestrune.Engine.Text;

namespace Kestrune.Engine.Rendering;

/// <summary>Puts a laid-out text into a draw list.</summary>
public static class TextLayoutDrawing
{
    /// <summary>Adds every run of the layout with the layout box's top left at <paramref name="origin"/>, its colours times <paramref name="tint"/>.</summary>
    public static void AddLayout(this DrawList list, TextLayout layout, Vector2 origin, Color? tint = null)
    {
        if (layout == null) return;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            list.AddText(r.Text, r.Font, r.FontSize, origin + r.Position, tint.HasValue ? r.Color * tint.Value : r.Color, r.Style);
        }
    }
}
