using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// A handle that shows which part of a scroll view's content is visible (<see cref="Size"/>, its length as a fraction
/// of the track) and where (<see cref="Value"/>, 0..1); dragging the handle or pressing the track moves it.
/// </summary>
public class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private Slider.Direction _direction = Slider.Direction.LeftToRight;
    private RectTransform _handleRect;
    private Vector2 _grabOffset;

    public UIEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>The handle; its parent is the track.</summary>
    public RectTransform HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public Slider.Direction Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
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

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _grabOffset = Vector2.Zero;
        if (_handleRect != null && _handleRect.ContainsScreenPoint(eventData.Position) && _handleRect.ScreenPointToLocal(eventData.Position, out var local))
        {
            _grabOffset = local - _handleRect.Rect.Center;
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
        UpdateVisuals();
    }

    private int Axis => _direction is Slider.Direction.LeftToRight or Slider.Direction.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is Slider.Direction.RightToLeft or Slider.Direction.TopToBottom;

    private void DragTo(Vector2 windowPixel)
    {
        var track = _handleRect?.Parent as RectTransform;
        if (track == null || !track.ScreenPointToLocal(windowPixel, out var local)) return;
        var r = track.Rect;
        float length = RectTransform.Get(r.Size, Axis);
        float free = length * (1 - _size);
        if (free <= 0) return;
        // Where the handle's start edge would be with its centre under the grab point.
        float start = RectTransform.Get(local - _grabOffset - r.Min, Axis) - length * _size / 2;
        float along = Math.Clamp(start / free, 0, 1);
        Value = Reversed ? 1 - along : along;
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

    private void UpdateVisuals()
    {
        if (_handleRect == null) return;
        int axis = Axis;
        float movement = Value * (1 - _size);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        if (Reversed)
        {
            RectTransform.Set(ref min, axis, 1 - movement - _size);
            RectTransform.Set(ref max, axis, 1 - movement);
        }
        else
        {
            RectTransform.Set(ref min, axis, movement);
            RectTransform.Set(ref max, axis, movement + _size);
        }
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }
}
