namespace Kestrune.Engine.UI;

/// <summary>
/// A handle that shows which part of a scroll view's content is visible (<see cref="Size"/>, its length as a fraction
/// of the track) and where (<see cref="Value"/>, 0..1); dragging the handle or pressing the track moves it.
/// </summary>
public class Scrollbar : TrackControl
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private RectTransform _handleRect;

    public UIEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>The handle; its parent is the track.</summary>
    public RectTransform HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public float Value
    {
        get => _steps > 1 ? MathF.Round(_value * (_steps - 1)) / (_steps - 1) : _value;
        set => Set(value, true);
    }

    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0, 1);
            UpdateVisuals();
        }
    }

    /// <summary>Snaps the value to this many positions (0 or 1: continuous).</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set { _steps = Math.Max(0, value); Set(_value, true); }
    }

    /// <summary>The scroll view this bar serves, told when the player moves it.</summary>
    internal ScrollRect Owner { get; set; }

    internal int OwnerAxis { get; set; }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected override RectTransform Track => _handleRect?.Parent as RectTransform;

    protected override RectTransform Handle => _handleRect;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    protected override void SetFromTrack(float along, float length)
    {
        float free = length * (1 - _size);
        if (free <= 0) return;
        // Where the handle's start edge would be with its centre under the grab point.
        float start = along - length * _size / 2;
        float v = Math.Clamp(start / free, 0, 1);
        Value = Reversed ? 1 - v : v;
    }

    protected override void UpdateVisuals()
    {
        float movement = Value * (1 - _size);
        PlaceAlongTrack(_handleRect, movement, movement + _size);
    }

    private void Set(float input, bool notify)
    {
        float v = Math.Clamp(input, 0, 1);
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (!notify) return;
        Owner?.ScrollbarMoved(OwnerAxis, v);
        OnValueChanged?.Invoke(v);
    }
}
