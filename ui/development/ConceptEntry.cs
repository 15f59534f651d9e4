using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// One candidate of a picker list of the concept screen: an icon, the name, a line of detail and a value at the right;
/// chosen entries show in the accent face, refused ones in the faint ink.
/// </summary>
public sealed class ConceptEntry : Component
{
    [Ui("icon")] public UIImage icon;
    [Ui("texts/name")] public RichTextUI textName;
    [Ui("texts/detail")] public RichTextUI textDetail;
    [Ui("value")] public RichTextUI textValue;

    // The theme's colours, kept by the template so every copy has them.
    public Color faceColor = Color.White, selectedColor = Color.White, inkColor = Color.Black, faintColor = Color.Black;

    private Button _button;
    private UIImage _face;

    /// <summary>What the entry stands for: a topic, genre, platform, engine or feature.</summary>
    public object Content { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Whether the entry may be chosen; a refused tap still reaches the handler, which says why.</summary>
    public bool IsAvailable { get; private set; } = true;

    public static Node Tree(Theme t) => new Box
    {
        Name = "entry", Height = 64, Color = t.Surface, Components = { typeof(Button), typeof(ConceptEntry), typeof(Wobble) },
        Setup = go =>
        {
            var entry = go.GetComponent<ConceptEntry>();
            (entry.faceColor, entry.selectedColor, entry.inkColor, entry.faintColor) = (t.Surface, t.AccentTint, t.Ink, t.InkFaint);
        },
        Children =
        {
            new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 48, 48, 12) },
            new Column
            {
                Name = "texts", Place = Place.Inset(72, 6, 200, 6),
                Children =
                {
                    new Text { Name = "name", Role = TextRole.Title, Wrap = false, Height = 28 },
                    new Text { Name = "detail", Role = TextRole.Caption, Color = t.InkSoft, Wrap = false, Height = 20 },
                },
            },
            new Text { Name = "value", Role = TextRole.Label, Align = RichTextAlignment.Right, Wrap = false, Place = Place.At(1, 0.5f, 180, 40, -12) },
        },
    };

    /// <summary>Fills the entry and wires its tap.</summary>
    public ConceptEntry Show(object content, string name, string detail, string value, string iconPath, bool selected, bool available, Action<ConceptEntry> onTap)
    {
        Content = content;
        _button ??= GameObject.GetComponent<Button>();
        _face ??= GameObject.GetComponent<UIImage>();
        _button.TargetGraphic = _face;
        textName.TranslatedText = available ? name : "?";
        textDetail.TranslatedText = detail ?? string.Empty;
        textValue.TranslatedText = value ?? string.Empty;
        var sprite = string.IsNullOrEmpty(iconPath) ? null : Runtime?.Resources?.LoadImage(iconPath);
        icon.Sprite = sprite == null ? null : new Kestrune.Engine.Rendering.Sprite(sprite, name: iconPath);
        icon.Color = sprite == null ? Color.Clear : available ? Color.White : Color.Black;
        IsAvailable = available;
        SetSelected(selected);
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() => onTap?.Invoke(this));
        IsUsable = true;
        return this;
    }

    /// <summary>Whether a tap takes the entry (a genre of the other slot, an unaffordable platform do not).</summary>
    public bool IsUsable { get; private set; } = true;

    public void SetUsable(bool usable)
    {
        IsUsable = usable;
        textName.Color = usable && IsAvailable ? inkColor : faintColor;
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (_face == null) return;
        _face.Color = selected ? selectedColor : faceColor;
        textName.Color = IsAvailable ? inkColor : faintColor;
    }
}
