using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// A scroll view: a content rectangle moved inside a viewport (which clips it) by dragging and by the wheel,
/// horizontally and/or vertically. Movement is unrestricted, elastic (pulled back after release) or clamped to the
/// content's bounds; with inertia the content glides on after a drag and slows down by the deceleration rate.
/// Normalised positions run 0..1 (0 the left or bottom end).
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform _content;
    private RectTransform _viewport;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _scrolling;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _prevViewBounds;
    private Rect _prevContentBounds;
    private Vector2 _prevPosition;
    private bool _hasPrev;
    private bool _barsDirty;
    private Scrollbar _horizontalBar;
    private Scrollbar _verticalBar;
    private RectMask _addedMask;
    private ScrollRect _handedTo;
    private readonly Vector3[] _corners = new Vector3[4];

    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>The rectangle that moves; a child of the viewport.</summary>
    public RectTransform Content
    {
        get => _content;
        set
        {
            if (_content != null && ReferenceEquals(_content.CullingView, this)) _content.CullingView = null;
            _content = value;
            if (value != null) value.CullingView = this;
            EnsureMask();
        }
    }

    /// <summary>
    /// Leave out of drawing and hit testing the content's children (the rows) whose rectangles lie wholly outside the
    /// view, so a long list costs what it shows. On by default; turn it off for a content whose children draw or catch
    /// the pointer outside their own rectangles.
    /// </summary>
    public bool CullsRows { get; set; } = true;

    /// <summary>The visible window onto the content (this object when none); it gets a <see cref="RectMask"/>.</summary>
    public RectTransform Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>
    /// For a one-way view inside another scroll view (a column in a sideways strip): a drag that starts more across
    /// its way than along it, and any drag or wheel turn while it has nothing hidden to show, move the outer view.
    /// </summary>
    public bool HandsOnToOuter { get; set; }

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic pull-back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 30;

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public UIEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>Shows and sets the horizontal position; its value follows the content.</summary>
    public Scrollbar HorizontalScrollbar
    {
        get => _horizontalBar;
        set => Bind(ref _horizontalBar, value, 0);
    }

    public Scrollbar VerticalScrollbar
    {
        get => _verticalBar;
        set => Bind(ref _verticalBar, value, 1);
    }

    public RectTransform RectTransform => GameObject?.EnsureRectTransform();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => _viewport != null ? _viewport : RectTransform;

    /// <summary>Stops gliding.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        _velocity = Vector2.Zero;
        // A press stops the outer view's glide as it would were this view not in the way.
        if (HandsOnToOuter) OuterView()?.StopMovement();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _content == null) return;
        UpdateBounds();
        _handedTo = null;
        if (HandsOnToOuter && (!CanScroll || MostlyAcross(eventData.Position - eventData.PressPosition)) && OuterView() is { } outer)
        {
            _handedTo = outer;
            outer.OnBeginDrag(eventData);
            return;
        }
        if (!ViewRect.ScreenPointToLocal(eventData.PressPosition, out _pointerStart)) return;
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_handedTo != null)
        {
            _handedTo.OnDrag(eventData);
            return;
        }
        if (!_dragging || !IsActiveAndEnabled || _content == null) return;
        if (!ViewRect.ScreenPointToLocal(eventData.Position, out var cursor)) return;
        UpdateBounds();
        var position = _contentStart + (cursor - _pointerStart);
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        var outer = _handedTo;
        _handedTo = null;
        outer?.OnEndDrag(eventData);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _content == null) return;
        UpdateBounds();
        if (HandsOnToOuter && !CanScroll && OuterView() is { } outer)
        {
            outer.OnScroll(eventData);
            return;
        }
        // Wheel up shows what lies above: the content moves down.
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = _content.AnchoredPosition + delta * ScrollSensitivity;
        if (Movement == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
        _scrolling = true;
    }

    protected override void OnCreate() => GameObject.EnsureRectTransform();

    protected override void OnEnabled() => EnsureMask();

    protected override void OnDisabled()
    {
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
        // The outer view would otherwise wait for the end of a drag that no longer comes here.
        var outer = _handedTo;
        _handedTo = null;
        outer?.OnEndDrag(null);
    }

    /// <summary>Whether the content is longer than the view along a way this view moves.</summary>
    private bool CanScroll =>
        Horizontal && _contentBounds.Width > _viewBounds.Width + 0.5f || Vertical && _contentBounds.Height > _viewBounds.Height + 0.5f;

    private bool MostlyAcross(Vector2 moved) =>
        Vertical && !Horizontal ? MathF.Abs(moved.X) > MathF.Abs(moved.Y) : Horizontal && !Vertical && MathF.Abs(moved.Y) > MathF.Abs(moved.X);

    private ScrollRect OuterView()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var outer = t.GameObject.GetComponent<ScrollRect>();
            if (outer != null && outer.IsActiveAndEnabled) return outer;
        }
        return null;
    }

    protected override void OnLateUpdate()
    {
        if (_content == null) return;
        UpdateBounds();
        float dt = (float)Runtime.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = _content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = RectTransform.Get(_velocity, axis);
                float o = RectTransform.Get(offset, axis);
                float p = RectTransform.Get(position, axis);
                if (Movement == MovementType.Elastic && o != 0)
                {
                    float smooth = _scrolling ? Elasticity * 3 : Elasticity;
                    p = SmoothDamp(p, p + o, ref v, smooth, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                RectTransform.Set(ref _velocity, axis, v);
                RectTransform.Set(ref position, axis, p);
            }
            if (Movement == MovementType.Clamped) position += CalculateOffset(position - _content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var moved = (_content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, moved, Math.Min(1, dt * 10));
        }
        UpdateBounds();
        bool changed = !_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition;
        if (changed || _barsDirty) UpdateScrollbars();
        _barsDirty = false;
        if (changed)
        {
            if (_hasPrev) OnValueChanged?.Invoke(NormalizedPosition);
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = _content.AnchoredPosition;
            _hasPrev = true;
        }
        _scrolling = false;
    }

    private float GetNormalizedPosition(int axis)
    {
        if (_content == null) return 0;
        UpdateBounds();
        float content = RectTransform.Get(_contentBounds.Size, axis), view = RectTransform.Get(_viewBounds.Size, axis);
        float contentMin = RectTransform.Get(_contentBounds.Min, axis), viewMin = RectTransform.Get(_viewBounds.Min, axis);
        if (content <= view + 1e-4f) return viewMin > contentMin + 1e-4f ? 1 : 0;
        return (viewMin - contentMin) / (content - view);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (_content == null) return;
        UISystem.For(Runtime).RebuildLayouts();
        UpdateBounds();
        float hidden = RectTransform.Get(_contentBounds.Size, axis) - RectTransform.Get(_viewBounds.Size, axis);
        float contentMin = RectTransform.Get(_viewBounds.Min, axis) - value * hidden;
        var anchored = _content.AnchoredPosition;
        float target = RectTransform.Get(anchored, axis) + contentMin - RectTransform.Get(_contentBounds.Min, axis);
        if (MathF.Abs(RectTransform.Get(anchored, axis) - target) > 0.01f)
        {
            RectTransform.Set(ref anchored, axis, target);
            _content.AnchoredPosition = anchored;
            RectTransform.Set(ref _velocity, axis, 0);
            UpdateBounds();
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = _content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            _content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>View and content bounds in the viewport's space; a content smaller than the view counts as its size.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        _viewBounds = view.Rect;
        if (_content == null)
        {
            _contentBounds = default;
            return;
        }
        var corners = _corners;
        _content.GetWorldCorners(corners);
        var inv = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, inv);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var centre = (min + max) / 2;
        var excess = _viewBounds.Size - size;
        var pivot = _content.Pivot;
        if (excess.X > 0)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>How far the content, moved by a delta, would have to move back to stay within its bounds.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min;
        var max = _contentBounds.Max;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            float maxOffset = _viewBounds.XMax - max.X;
            float minOffset = _viewBounds.XMin - min.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            float maxOffset = _viewBounds.YMax - max.Y;
            float minOffset = _viewBounds.YMin - min.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    private void UpdateScrollbars()
    {
        if (_horizontalBar != null)
        {
            _horizontalBar.Size = _contentBounds.Width > 0 ? Math.Clamp(_viewBounds.Width / _contentBounds.Width, 0, 1) : 1;
            _horizontalBar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_verticalBar != null)
        {
            _verticalBar.Size = _contentBounds.Height > 0 ? Math.Clamp(_viewBounds.Height / _contentBounds.Height, 0, 1) : 1;
            _verticalBar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void Bind(ref Scrollbar field, Scrollbar bar, int axis)
    {
        if (field != null && field.Owner == this) field.Owner = null;
        field = bar;
        _barsDirty = true;
        if (bar == null) return;
        bar.Owner = this;
        bar.OwnerAxis = axis;
    }

    /// <summary>A bound scrollbar was moved by the player.</summary>
    internal void ScrollbarMoved(int axis, float value) => SetNormalizedPosition(value, axis);

    /// <summary>Clips the view, moving the mask this added when the viewport changes.</summary>
    private void EnsureMask()
    {
        var view = _viewport != null ? _viewport.GameObject : GameObject;
        if (view == null || view.IsTemplate || _content == null) return;
        if (_addedMask != null && _addedMask.GameObject != view)
        {
            Runtime.DestroyImmediate(_addedMask);
            _addedMask = null;
        }
        if (view.GetComponent<RectMask>() == null) _addedMask = view.AddComponent<RectMask>();
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        float exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
