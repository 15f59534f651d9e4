using Kestrune.Engine.Text;

namespace Kestrune.Engine.UI;

/// <summary>The plain engine text: one font, size and colour, aligned by an anchor; rich tags off by default.</summary>
public sealed class UIText : TextGraphic
{
    private TextAnchor _alignment = TextAnchor.UpperLeft;

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetTextProperty(ref _alignment, value);
    }

    protected override HorizontalAlignment HorizontalAlign => ((int)_alignment % 3) switch
    {
        0 => HorizontalAlignment.Left,
        1 => HorizontalAlignment.Center,
        _ => HorizontalAlignment.Right,
    };

    protected override VerticalAlignment VerticalAlign => ((int)_alignment / 3) switch
    {
        0 => VerticalAlignment.Top,
        1 => VerticalAlignment.Middle,
        _ => VerticalAlignment.Bottom,
    };
}
