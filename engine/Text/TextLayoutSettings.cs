namespace Kestrune.Engine.Text;

/// <summary>How to lay a text out: font, size, colour, box, wrapping, alignment, overflow and rich-text tags.</summary>
public sealed record TextLayoutSettings
{
    /// <summary>Font family name as registered with the font library ("default" is the game's text face).</summary>
    public string Font { get; init; } = "default";
    public float FontSize { get; init; } = 24;
    public Color Color { get; init; } = Color.Black;
    /// <summary>Parse tags: &lt;color=#RRGGBB&gt; &lt;size=N&gt; &lt;b&gt; &lt;i&gt; &lt;u&gt; &lt;s&gt; &lt;link=id&gt; and their closing forms.</summary>
    public bool RichText { get; init; }
    public bool Wrap { get; init; } = true;
    /// <summary>Box width; wrapping and alignment use it. Infinity for none.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;
    /// <summary>Box height; vertical alignment and overflow use it. Infinity for none.</summary>
    public float MaxHeight { get; init; } = float.PositiveInfinity;
    public HorizontalAlignment Horizontal { get; init; } = HorizontalAlignment.Left;
    public VerticalAlignment Vertical { get; init; } = VerticalAlignment.Top;
    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;
    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>
    /// Window pixels per layout unit where the text is drawn: metrics are taken at the whole pixel size
    /// <see cref="FontSize"/> times this, so the layout matches the drawing at any canvas scale.
    /// </summary>
    public float PixelScale { get; init; } = 1f;
}
