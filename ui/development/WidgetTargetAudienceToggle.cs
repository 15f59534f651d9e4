using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>One audience key of the concept: its short letter and, while chosen, the check badge on its corner in the audience's colour.</summary>
public class WidgetTargetAudienceToggle : CachedComponentsBehaviour
{
    [Ui("short")] public RichTextUI textShortLabel;
    [Ui("selected")] public UIImage imageSelected;

    public static void Dress(Node key)
    {
        key.Components.Add(typeof(WidgetTargetAudienceToggle));
        key.Children.Add(new Text { Name = "short", Role = TextRole.Caption, Wrap = false, Place = Place.TopLeft(28, 20, 6, 2) });
        key.Children.Add(ToggleKey.CheckBadge("selected"));
    }

    public string TextShort
    {
        set => textShortLabel.TranslatedText = value;
    }

    /// <summary>The face of the check badge: the audience's colour.</summary>
    public Color Color
    {
        set => imageSelected.Color = value;
    }

    public bool IsSelected
    {
        set => imageSelected.GameObject.SetActive(value);
    }
}
