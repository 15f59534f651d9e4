using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum (optionally whole numbers), shown by a fill rectangle whose far anchor
/// follows the value and a handle whose anchors do. Pressing the track jumps to the pointer; dragging follows it
/// (pressing the handle keeps the grab point under the pointer).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;
    private Direction _direction = Direction.LeftToRight;
    private RectTransform _fillRect;
    private RectTransform _handleRect;
    private Vector2 _grabOffset;

    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    public UIEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>Its far anchor follows the value; its parent is the track for clicks when there is no handle.</summary>
    public RectTransform FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Its anchors follow the value; its parent is the track for clicks.</summary>
    public RectTransform HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public Direction SliderDirection
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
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

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _grabOffset = Vector2.Zero;
        if (_handleRect != null && _handleRect.ContainsScreenPoint(eventData.Position) && _handleRect.ScreenPointToLocal(eventData.Position, out var local))
        {
            _grabOffset = local;
            return;
        }
        DragTo(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) DragTo(eventData.Position);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Set(_value, false);
        UpdateVisuals();
    }

    private int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private RectTransform Track => (_handleRect?.Parent ?? _fillRect?.Parent) as RectTransform;

    private void DragTo(Vector2 windowPixel)
    {
        var track = Track;
        if (track == null || !track.ScreenPointToLocal(windowPixel, out var local)) return;
        var r = track.Rect;
        float length = RectTransform.Get(r.Size, Axis);
        if (length <= 0) return;
        float along = RectTransform.Get(local - _grabOffset - r.Min, Axis) / length;
        along = Math.Clamp(along, 0, 1);
        NormalizedValue = Reversed ? 1 - along : along;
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

    private void UpdateVisuals()
    {
        int axis = Axis;
        float n = NormalizedValue;
        if (_fillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed) RectTransform.Set(ref min, axis, 1 - n);
            else RectTransform.Set(ref max, axis, n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1 - n : n;
            RectTransform.Set(ref min, axis, at);
            RectTransform.Set(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }
}
