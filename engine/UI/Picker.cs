using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI.Trees;

namespace Kestrune.Engine.UI;

/// <summary>The icon side of a picker key (<see cref="PickerKey"/>): the chosen thing's icon, and the label moved clear of it.</summary>
public sealed class Picker : Component
{
    public const string IconName = "icon";
    public const float IconSize = 34, Inset = 10;

    /// <summary>Where the label lies: after the icon when there is one, clear of the chevron always.</summary>
    public static Place LabelPlace(bool withIcon) => Place.Inset(withIcon ? Inset + IconSize + 8 : 20, 0, 40, 0);

    private UIImage IconImage => Transform.Find(IconName)?.GameObject.GetComponent<UIImage>();

    private TextGraphic _chevron;
    private Color _chevronColour;

    // The chevron takes the disabled label's colour with its key, as the icon goes grey: an accent chevron on a key
    // that takes no input would still offer a list.
    protected override void OnUpdate()
    {
        var key = GameObject.GetComponent<Selectable>();
        if (key == null) return;
        if (_chevron == null)
        {
            _chevron = Transform.Find(PickerKey.ChevronName)?.GameObject.GetComponent<TextGraphic>();
            if (_chevron == null) return;
            _chevronColour = _chevron.Color;
        }
        var colour = key.IsInteractable() ? _chevronColour : key.DisabledLabelColor;
        if (_chevron.Color != colour) _chevron.Color = colour;
    }

    /// <summary>The icon shown; none while nothing is chosen or the choice has no picture.</summary>
    public Sprite Icon => IconImage is { } image && image.GameObject.ActiveSelf ? image.Sprite : null;

    /// <summary>Shows the chosen thing's icon, or none.</summary>
    public void SetIcon(Sprite icon)
    {
        if (IconImage is not { } image) return;
        image.Sprite = icon;
        image.GameObject.SetActive(icon != null);
        var label = TextButton.LabelOf<TextGraphic>(this);
        if (label == null) return;
        var place = LabelPlace(icon != null);
        label.RectTransform.Set(place.AnchorMin, place.AnchorMax, place.Pivot, place.SizeDelta, place.Position);
    }
}
