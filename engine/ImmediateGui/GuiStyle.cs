namespace Kestrune.Engine.ImmediateGui;

/// <summary>How an immediate-mode control looks: text face, size and colour, background (none when clear) and padding.</summary>
public sealed class GuiStyle
{
    public GuiStyle(string name) => Name = name ?? "";

    public string Name { get; }

    public string Font { get; set; } = "default";

    /// <summary>Pixels.</summary>
    public float FontSize { get; set; } = 14f;

    public Color TextColor { get; set; } = Color.White;

    /// <summary>Drawn behind the control; clear draws nothing.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Background while the pointer is over the control (buttons).</summary>
    public Color HoverBackground { get; set; } = Color.Clear;

    /// <summary>Pixels between the control's edge and its text.</summary>
    public float Padding { get; set; } = 3f;

    /// <summary>The height automatic layout gives a one-line control of this style.</summary>
    public float LineHeight => MathF.Ceiling(FontSize * 1.3f) + 2 * Padding;
}
