using System.Numerics;
using Kestrune.Engine.Text;

namespace Kestrune.Engine.UI;

/// <summary>
/// Base of the text components: the text and its settings, laid out through the runtime's text layouter into the
/// object's rectangle only when the text, a setting, the rectangle or the layouter changed, and drawn run by run.
/// The colour's alpha and the cross-fade tint apply at drawing, so fading a text does not lay it out again.
/// </summary>
public abstract class TextGraphic : Graphic, ILayoutElement
{
    private string _text = "";
    private string _font = "default";
    private float _fontSize = 24;
    private float _smallestCjk;
    private string _cjkCheckedFor;
    private bool _hasCjk;
    private bool _wrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private float _lineSpacing = 1;
    private bool _richText;

    private bool _dirty = true;
    private bool _sizeReported;
    private float _reportedWidth = float.NaN;
    private float _reportedHeight = float.NaN;
    private TextLayout _layout = TextLayout.Empty;
    private Measured _shown;
    private Measured _wide;
    private Measured _tall;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            _dirty = true;
            // Most changes (a counter, a name) keep the size; only a size the layout read and that changed lays out again.
            if (_sizeReported && Runtime != null) UISystem.For(Runtime).CheckTextSize(this);
            else SetLayoutDirty();
        }
    }

    /// <summary>Font family as the text layouter knows it ("default" is the game's text face).</summary>
    public string Font
    {
        get => _font;
        set => SetTextProperty(ref _font, string.IsNullOrEmpty(value) ? "default" : value);
    }

    /// <summary>Size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetTextProperty(ref _fontSize, Math.Max(0, value));
    }

    /// <summary>The smallest size a text with Chinese, Japanese or Korean letters is laid out at (their strokes blur below it); 0 for none.</summary>
    public float SmallestCjkSize
    {
        get => _smallestCjk;
        set => SetTextProperty(ref _smallestCjk, Math.Max(0, value));
    }

    /// <summary>The size the text is laid out at: its own, raised to <see cref="SmallestCjkSize"/> when it holds such letters.</summary>
    public float LaidOutFontSize
    {
        get
        {
            if (_smallestCjk <= _fontSize) return _fontSize;
            if (!ReferenceEquals(_cjkCheckedFor, _text))
            {
                _cjkCheckedFor = _text;
                _hasCjk = _text.AsSpan().IndexOfAnyInRange('\u2E80', '\uD7AF') >= 0 || _text.AsSpan().IndexOfAnyInRange('\uF900', '\uFAFF') >= 0;
            }
            return _hasCjk ? _smallestCjk : _fontSize;
        }
    }

    /// <summary>
    /// The plate a label sits on (a key's face): the label moves with it on hover and press, and a light label is drawn
    /// with a stroke in the face's outline colour and a drop copy in its darker tone, so white letters keep their
    /// contrast over the glow. None draws it plain where it is.
    /// </summary>
    public UIImage StrokeFace { get; set; }

    /// <summary>Break lines at the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => SetTextProperty(ref _wrap, value);
    }

    /// <summary>What happens to text that does not fit the rectangle.</summary>
    public TextOverflow Overflow
    {
        get => _overflow;
        set => SetTextProperty(ref _overflow, value);
    }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetTextProperty(ref _lineSpacing, value);
    }

    /// <summary>Whether tags such as &lt;color=#RRGGBB&gt; and &lt;size=N&gt; are parsed.</summary>
    public bool SupportRichText
    {
        get => _richText;
        set => SetTextProperty(ref _richText, value);
    }

    /// <summary>The layout drawn now (laid out on demand).</summary>
    public TextLayout Layout => EnsureLayout();

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>The width of the text on one line per paragraph (no wrapping).</summary>
    public float PreferredWidth
    {
        get
        {
            _reportedWidth = Measure(ref _wide, Settings(float.PositiveInfinity, float.PositiveInfinity, false, TextOverflow.Overflow, LaidOutFontSize)).PreferredSize.X;
            _sizeReported = true;
            return _reportedWidth;
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            _reportedHeight = Measure(ref _tall, Settings(RectTransform.Rect.Width, float.PositiveInfinity, _wrap, TextOverflow.Overflow, LaidOutFontSize)).PreferredSize.Y;
            _sizeReported = true;
            return _reportedHeight;
        }
    }

    /// <summary>Whether the preferred size differs from what a layout last read (the text changed since).</summary>
    internal bool PreferredSizeChanged()
    {
        float width = _reportedWidth, height = _reportedHeight;
        return PreferredWidth != width || PreferredHeight != height;
    }

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>Lays the text out now, whether or not it changed.</summary>
    public void ForceLayout()
    {
        _dirty = true;
        _shown = default;
        EnsureLayout();
    }

    /// <summary>The link id of the rich-text run under a window pixel (origin top left), or none.</summary>
    public string LinkAt(Vector2 windowPixel)
    {
        var rt = RectTransform;
        if (!rt.ScreenPointToLocal(windowPixel, out var local)) return null;
        var r = rt.Rect;
        return EnsureLayout().LinkAt(new Vector2(local.X - r.XMin, r.YMax - local.Y));
    }

    protected abstract HorizontalAlignment HorizontalAlign { get; }

    protected abstract VerticalAlignment VerticalAlign { get; }

    /// <summary>The size the text is drawn at (a fitting size when auto-sizing).</summary>
    protected virtual float DrawnFontSize(Rect box) => LaidOutFontSize;

    /// <summary>Settings for a box; the colour carries no alpha (applied when drawing).</summary>
    protected TextLayoutSettings Settings(float maxWidth, float maxHeight, bool wrap, TextOverflow overflow, float fontSize) => new()
    {
        Font = _font,
        FontSize = fontSize,
        Color = Color.WithAlpha(1),
        RichText = _richText,
        Wrap = wrap,
        MaxWidth = maxWidth,
        MaxHeight = maxHeight,
        Horizontal = HorizontalAlign,
        Vertical = VerticalAlign,
        Overflow = overflow,
        LineSpacing = _lineSpacing,
        PixelScale = PixelScale,
    };

    /// <summary>Window pixels per canvas unit where the text is drawn; the layout measures at that size.</summary>
    private float PixelScale
    {
        get
        {
            var up = Vector3.TransformNormal(Vector3.UnitY, RectTransform.LocalToWorld);
            float s = new Vector2(up.X, up.Y).Length();
            return s > 0 && float.IsFinite(s) ? s : 1;
        }
    }

    /// <summary>The width of a string on one line in this component's font and size (an input field's caret uses it).</summary>
    public float MeasureLineWidth(string text) =>
        LayoutString(text, Settings(float.PositiveInfinity, float.PositiveInfinity, false, TextOverflow.Overflow, LaidOutFontSize) with { Horizontal = HorizontalAlignment.Left }).PreferredSize.X;

    /// <summary>The horizontal alignment as a fraction: 0 left, 0.5 centred, 1 right.</summary>
    public float HorizontalAlignmentFactor => HorizontalAlign switch
    {
        HorizontalAlignment.Center => 0.5f,
        HorizontalAlignment.Right => 1,
        _ => 0,
    };

    /// <summary>The vertical alignment as a fraction from the top: 0 top, 0.5 middle, 1 bottom.</summary>
    public float VerticalAlignmentFactor => VerticalAlign switch
    {
        VerticalAlignment.Middle => 0.5f,
        VerticalAlignment.Bottom => 1,
        _ => 0,
    };

    /// <summary>Lays out this component's text with some settings through the runtime's layouter (none: empty).</summary>
    protected TextLayout LayoutText(TextLayoutSettings settings) => LayoutString(_text, settings);

    private TextLayout LayoutString(string text, TextLayoutSettings settings)
    {
        var layouter = Runtime?.Text;
        if (layouter == null || settings.FontSize <= 0 || string.IsNullOrEmpty(text)) return TextLayout.Empty;
        return layouter.Layout(text, settings) ?? TextLayout.Empty;
    }

    /// <summary>Call when something that shapes the layout changed.</summary>
    protected void SetTextDirty()
    {
        _dirty = true;
        SetLayoutDirty();
    }

    protected void SetTextProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetTextDirty();
    }

    protected override void OnColorChanged()
    {
        var settingsColour = _shown.Settings?.Color;
        if (settingsColour != Color.WithAlpha(1)) _dirty = true;
    }

    protected override void OnRectTransformDimensionsChange() => SetTextDirty();

    protected override void OnDraw(UIDrawContext context)
    {
        var layout = EnsureLayout();
        if (layout.Runs.Count == 0) return;
        var r = RectTransform.Rect;
        var tint = Tint;
        var multiply = new Color(tint.R, tint.G, tint.B, tint.A * Color.A);
        var runs = layout.Runs;
        var face = StrokeFace;
        bool stroke = face is { Plate: { } plate } && face.IsActiveAndEnabled && face.ShownState != SelectionState.Disabled
                      && 0.2126f * Color.R + 0.7152f * Color.G + 0.0722f * Color.B > 0.8f;
        Color line = default, drop = default;
        if (stroke)
        {
            var f = face.Color;
            line = face.Plate.Look.LineFor(f).WithAlpha(multiply.A);
            drop = new Color(f.R * 0.68f, f.G * 0.68f, f.B * 0.68f, multiply.A);
        }
        // A key's label moves with its plate: lifted toward the light on hover, sunk when pressed.
        var shift = face is { Plate: { } keyPlate } ? Plates.PlateDrawer.Shift(keyPlate, face.ShownState) : Vector2.Zero;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var topLeft = new Vector2(r.XMin + run.Position.X, r.YMax - run.Position.Y) + shift;
            if (stroke)
            {
                context.AddText(run.Text, run.Font, run.FontSize, topLeft + DropOffset, drop, run.Style);
                foreach (var offset in StrokeOffsets) context.AddText(run.Text, run.Font, run.FontSize, topLeft + offset, line, run.Style);
            }
            context.AddText(run.Text, run.Font, run.FontSize, topLeft, run.Color * multiply, run.Style);
        }
    }

    // The label treatment of the icons: a 3-unit stroke round the letters and a drop copy down and to the right (y up).
    private static readonly Vector2 DropOffset = new(1.2f, -1.6f);

    private static readonly Vector2[] StrokeOffsets =
        [new(1.5f, 0), new(-1.5f, 0), new(0, 1.5f), new(0, -1.5f), new(1.06f, 1.06f), new(-1.06f, 1.06f), new(1.06f, -1.06f), new(-1.06f, -1.06f)];

    private TextLayout EnsureLayout()
    {
        var layouter = Runtime?.Text;
        if (!_dirty && ReferenceEquals(layouter, _shown.Layouter) && _shown.Text == _text && _shown.Settings?.PixelScale == PixelScale) return _layout;
        var box = RectTransform.Rect;
        _layout = Measure(ref _shown, Settings(box.Width, box.Height, _wrap, _overflow, DrawnFontSize(box)));
        _dirty = false;
        return _layout;
    }

    /// <summary>A layout from a cache slot, laid out again only when text, settings or layouter differ.</summary>
    private TextLayout Measure(ref Measured slot, TextLayoutSettings settings)
    {
        var layouter = Runtime?.Text;
        if (slot.Layout != null && ReferenceEquals(slot.Layouter, layouter) && slot.Text == _text && settings == slot.Settings) return slot.Layout;
        slot = new Measured(_text, settings, layouter, LayoutText(settings));
        return slot.Layout;
    }

    /// <summary>One cached layout and what it was made from.</summary>
    private readonly record struct Measured(string Text, TextLayoutSettings Settings, ITextLayouter Layouter, TextLayout Layout);
}
