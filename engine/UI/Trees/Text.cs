using Kestrune.Engine.Text;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A text showing the translation of a key, in a role of the theme's type scale; it lets clicks through. Without a
/// key the code fills it (a count, a name).
/// </summary>
public sealed class Text : Node
{
    public Text()
    {
    }

    public Text(string key) => Key = key;

    /// <summary>The translation key; empty for a text the code fills.</summary>
    public string Key { get; set; }

    public TextRole Role { get; set; } = TextRole.Body;

    /// <summary>A size of its own in canvas units, in place of the role's.</summary>
    public float FontSize { get; set; }

    /// <summary>A weight of its own, in place of the role's.</summary>
    public bool? Bold { get; set; }

    /// <summary>The colour; the theme's ink when unset.</summary>
    public Color? Color { get; set; }

    public RichTextAlignment Align { get; set; } = RichTextAlignment.Left;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    protected override string DefaultName => "text";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var look = builder.Theme.Text(Role);
        var text = builder.Texts.Create(go, Key);
        text.FontSize = FontSize > 0 ? FontSize : look.Size;
        text.SmallestCjkSize = builder.Theme.SmallestCjkText;
        if (Bold ?? look.Bold) text.Font = FontLibrary.BoldFamily;
        text.Color = Color ?? builder.Theme.Ink;
        text.Alignment = Align;
        text.Wrap = Wrap;
        text.RaycastTarget = false;
    }
}
