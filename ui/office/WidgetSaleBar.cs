using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Office;

/// <summary>One bar of a sales card's chart; its height is a fraction of its column.</summary>
public class WidgetSaleBar : Component
{
    public UIImage imageBar;

    /// <summary>"game", "console" or "maintenance": what the bar counts, which gives its colour.</summary>
    public string kind;

    /// <summary>The bar's height as a fraction of its column, 0..1.</summary>
    public double scaleY
    {
        get
        {
            var rt = (RectTransform)GameObject.Transform;
            return rt.AnchorMax.Y;
        }
        set
        {
            var rt = (RectTransform)GameObject.Transform;
            float y = (float)Math.Clamp(double.IsFinite(value) ? value : 0, 0, 1);
            rt.AnchorMax = new System.Numerics.Vector2(rt.AnchorMax.X, y);
        }
    }

    public void SetColor(Color colour)
    {
        if (imageBar != null) imageBar.Color = colour;
    }
}
