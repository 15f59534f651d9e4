namespace Kestrune.Engine.ImmediateGui;

/// <summary>The immediate-mode GUI's styles, the built-in ones ("label", "button", "box", "scrollview") and any added by name.</summary>
public sealed class GuiSkin
{
    private readonly Dictionary<string, GuiStyle> _custom = new(StringComparer.OrdinalIgnoreCase);

    public GuiStyle Label { get; } = new("label");

    public GuiStyle Button { get; } = new("button")
    {
        Background = new Color(0.3f, 0.3f, 0.3f, 0.9f),
        HoverBackground = new Color(0.42f, 0.42f, 0.42f, 0.95f),
    };

    public GuiStyle Box { get; } = new("box") { Background = new Color(0, 0, 0, 0.5f) };

    public GuiStyle ScrollView { get; } = new("scrollview") { Padding = 0 };

    /// <summary>Adds or replaces a style under its name.</summary>
    public void Add(GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        _custom[style.Name] = style;
    }

    /// <summary>The style of that name (an added one first, then the built-in ones), or none.</summary>
    public GuiStyle Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_custom.TryGetValue(name, out var style)) return style;
        foreach (var s in (ReadOnlySpan<GuiStyle>)[Label, Button, Box, ScrollView])
        {
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        }
        return null;
    }
}
