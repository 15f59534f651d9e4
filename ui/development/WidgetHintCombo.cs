using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Engine;

namespace Cartridge.UI.Development;

/// <summary>
/// The frame of the concept's combo hint, spanning the first genre key or both. Positions and widths are fractions of
/// the row, so the frame follows the genre keys whatever width the column has; the frame is its own rect transform.
/// </summary>
public class WidgetHintCombo : CachedComponentsBehaviour
{
    public float pos1Genre;
    public float width1Genre = 0.5f;
    public float pos2Genres;
    public float width2Genres = 1;

    /// <summary>Keeps the frame's height and y; takes the one-genre or the two-genre width and x.</summary>
    public bool Is1Genre
    {
        set
        {
            float x = value ? pos1Genre : pos2Genres;
            float width = value ? width1Genre : width2Genres;
            rectTransform.AnchorMin = new Vector2(x, rectTransform.AnchorMin.Y);
            rectTransform.AnchorMax = new Vector2(x + width, rectTransform.AnchorMax.Y);
        }
    }
}
