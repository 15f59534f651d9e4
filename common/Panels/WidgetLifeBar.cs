using System.Globalization;
using Kestrune.Common.Controllers;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>A filled bar with an optional percentage text and an optional background.</summary>
public class WidgetLifeBar : CachedComponentsBehaviour
{
    public UIText textLife;
    public UIImage imageLifeBar;
    public UIImage imageLifeBarBackground;

    private bool isVisible;

    /// <summary>Writing enables or disables the text, the bar and the background.</summary>
    public bool IsVisible
    {
        get => isVisible;
        set
        {
            isVisible = value;
            if (textLife != null) textLife.Enabled = value;
            imageLifeBar.Enabled = value;
            if (imageLifeBarBackground != null) imageLifeBarBackground.Enabled = value;
        }
    }

    public bool IsLifeBarGOActivated
    {
        set
        {
            imageLifeBar.GameObject.SetActive(value);
            if (imageLifeBarBackground != null) imageLifeBarBackground.GameObject.SetActive(value);
        }
    }

    public bool IsTextLifeGOActivated
    {
        set
        {
            if (textLife != null) textLife.GameObject.SetActive(value);
        }
    }

    public float Life
    {
        set => SetLife(value, "");
    }

    /// <summary>Fills the bar to the value (0..1) and shows it in whole percent; any life at all shows at least 1.</summary>
    public void SetLife(float value, string textPostfix)
    {
        imageLifeBar.FillAmount = value;
        if (textLife == null) return;
        string percent = value > float.Epsilon && value <= 0.01f
            ? "1"
            : ((int)MathF.Floor(value * 100f)).ToString(CultureInfo.InvariantCulture);
        textLife.Text = percent + textPostfix;
    }
}
