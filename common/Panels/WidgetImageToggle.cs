using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>A toggle shown by an image that is enabled while it is on.</summary>
public class WidgetImageToggle : Component
{
    public UIImage imageOn;

    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            imageOn.Enabled = value;
        }
    }

    /// <summary>Alpha of the image's colour.</summary>
    public float Alpha
    {
        get => imageOn.Color.A;
        set => imageOn.Color = imageOn.Color.NewSetA(value);
    }
}
