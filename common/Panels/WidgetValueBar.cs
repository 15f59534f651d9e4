using System.Globalization;
using Kestrune.Common.Controllers;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>A filled bar for a value out of a maximum, with an optional text of the value.</summary>
public class WidgetValueBar : CachedComponentsBehaviour
{
    public UIText textValue;
    public UIImage imageValueBar;
    public UIImage imageValueBarBackground;

    private bool isVisible;

    /// <summary>Writing enables or disables the text and the bar.</summary>
    public bool IsVisible
    {
        get => isVisible;
        set
        {
            isVisible = value;
            if (textValue != null) textValue.Enabled = value;
            imageValueBar.Enabled = value;
        }
    }

    public bool IsValueBarGOActivated
    {
        set => imageValueBar.GameObject.SetActive(value);
    }

    public bool IsValueAndBgBarGOActivated
    {
        set
        {
            imageValueBar.GameObject.SetActive(value);
            if (imageValueBarBackground != null) imageValueBarBackground.GameObject.SetActive(value);
        }
    }

    public void SetValue(float value, float valueMax) => SetValue(value, valueMax, "");

    public void SetValue(double value, double valueMax, string textPostfix) => SetValue((float)value, (float)valueMax, textPostfix);

    /// <summary>Fills the bar to value / maximum (a value above the maximum counts as the maximum) and shows the value.</summary>
    public void SetValue(float value, float valueMax, string textPostfix)
    {
        if (value > valueMax) value = valueMax;
        // A maximum of 0 would make the fill NaN: nothing is filled then.
        imageValueBar.FillAmount = valueMax != 0 ? value / valueMax : 0f;
        if (textValue != null) textValue.Text = value.ToString(CultureInfo.CurrentCulture) + textPostfix;
    }
}
