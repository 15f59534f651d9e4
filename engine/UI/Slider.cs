namespace Kestrune.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum (optionally whole numbers), shown by a fill rectangle whose far anchor
/// follows the value and a handle whose anchors do. Pressing the track jumps to the pointer; dragging follows it.
/// </summary>
public class Slider : TrackControl
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform _fillRect;
    private RectTransform _handleRect;

    public UIEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>Its far anchor follows the value; its parent is the track when there is no handle.</summary>
    public RectTransform FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Its anchors follow the value; its parent is the track.</summary>
    public RectTransform HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, true); UpdateVisuals(); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); UpdateVisuals(); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); }
    }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : Math.Clamp((Value - _min) / (_max - _min), 0, 1);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0, 1));
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected override RectTransform Track => (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform;

    protected override RectTransform Handle => _handleRect;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Set(_value, false);
        UpdateVisuals();
    }

    protected override void SetFromTrack(float along, float length)
    {
        if (length <= 0) return;
        float n = Math.Clamp(along / length, 0, 1);
        NormalizedValue = Reversed ? 1 - n : n;
    }

    protected override void UpdateVisuals()
    {
        float n = NormalizedValue;
        PlaceAlongTrack(_fillRect, 0, n);
        PlaceAlongTrack(_handleRect, n, n);
    }

    private void Set(float input, bool notify)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        float v = Math.Clamp(input, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged?.Invoke(v);
    }
}
