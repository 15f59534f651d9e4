using Kestrune.Engine.Text;

namespace Kestrune.Engine.UI;

/// <summary>
/// The rich-text component screens show their texts with: tags on by default, the rich alignment options, link hit
/// testing (<see cref="TextGraphic.LinkAt"/>), and optional auto-sizing that picks the largest size between a minimum
/// and a maximum at which the text fits its rectangle. The right-to-left flag is kept for callers; layout is always
/// left to right.
/// </summary>
public class RichText : TextGraphic
{
    private RichTextAlignment _alignment = RichTextAlignment.TopLeft;
    private bool _autoSize;
    private float _fontSizeMin = 18;
    private float _fontSizeMax = 72;
    private float _lastDrawnSize;

    public RichText() => SupportRichText = true;

    public RichTextAlignment Alignment
    {
        get => _alignment;
        set => SetTextProperty(ref _alignment, value);
    }

    /// <summary>Right-to-left mode as set by callers; it does not change the layout.</summary>
    public bool IsRightToLeftText { get; set; }

    public bool EnableAutoSizing
    {
        get => _autoSize;
        set => SetTextProperty(ref _autoSize, value);
    }

    public float FontSizeMin
    {
        get => _fontSizeMin;
        set => SetTextProperty(ref _fontSizeMin, Math.Max(0, value));
    }

    public float FontSizeMax
    {
        get => _fontSizeMax;
        set => SetTextProperty(ref _fontSizeMax, Math.Max(0, value));
    }

    /// <summary>The size drawn at, after auto-sizing.</summary>
    public float FontSizeDrawn
    {
        get
        {
            _ = Layout;
            return _lastDrawnSize > 0 ? _lastDrawnSize : FontSize;
        }
    }

    public int Row => (int)_alignment / 6;

    public int Column => (int)_alignment % 6;

    protected override HorizontalAlignment HorizontalAlign => Column switch
    {
        0 => HorizontalAlignment.Left,
        2 => HorizontalAlignment.Right,
        3 or 4 => HorizontalAlignment.Justified,
        _ => HorizontalAlignment.Center,
    };

    protected override VerticalAlignment VerticalAlign => Row switch
    {
        0 or 5 => VerticalAlignment.Top,
        2 or 3 => VerticalAlignment.Bottom,
        _ => VerticalAlignment.Middle,
    };

    protected override float DrawnFontSize(Rect box)
    {
        _lastDrawnSize = LaidOutFontSize;
        if (!_autoSize || Runtime?.Text == null || Text.Length == 0) return _lastDrawnSize;
        float lo = Math.Min(_fontSizeMin, _fontSizeMax), hi = Math.Max(_fontSizeMin, _fontSizeMax);
        if (LaidOutFontSize > FontSize) lo = Math.Max(lo, Math.Min(hi, SmallestCjkSize));
        if (Fits(hi, box))
        {
            _lastDrawnSize = hi;
            return hi;
        }
        // The largest fitting size to a tenth of a unit; the minimum when even that does not fit.
        while (hi - lo > 0.1f)
        {
            float mid = (lo + hi) / 2;
            if (Fits(mid, box)) lo = mid;
            else hi = mid;
        }
        _lastDrawnSize = lo;
        return lo;
    }

    private bool Fits(float size, Rect box)
    {
        var layout = LayoutText(Settings(box.Width, float.PositiveInfinity, Wrap, TextOverflow.Overflow, size));
        return layout.PreferredSize.Y <= box.Height + 0.01f && (Wrap || layout.PreferredSize.X <= box.Width + 0.01f);
    }
}
