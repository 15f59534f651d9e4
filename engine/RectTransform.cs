using System.Numerics;
using Kestrune.Engine.UI;

namespace Kestrune.Engine;

/// <summary>
/// A transform for UI: a rectangle placed by anchors (fractions of the parent's rectangle, (0, 0) bottom left), a
/// pivot, an anchored position and a size delta. Units are the parent's (canvas units under a canvas), y up. The
/// local position follows from these values and is kept in step whenever they or the parent's rectangle change.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);

    // Derived state: the rectangle in local space and the point of the parent's space that the anchored position is
    // measured from, valid for _basisParent.
    private Rect _rect;
    private Vector2 _anchorReference;
    private Transform _basisParent;
    private bool _basisValid;
    private int _basisParentVersion;
    private int _version;
    private Vector2 _lastLocalXY;

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>Normalised point of the rectangle that sits at the anchored position; (0, 0) is the bottom left.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchor reference point (the anchors' pivot-weighted point).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var p = LocalPosition;
            return new Vector2(p.X, p.Y) - _anchorReference;
        }
        set
        {
            Sync();
            SetLocalXY(_anchorReference + value);
        }
    }

    /// <summary>The bottom-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            var anchored = AnchoredPosition;
            Apply(_anchorMin, _anchorMax, _pivot, _sizeDelta - offset, anchored + offset * (Vector2.One - _pivot));
        }
    }

    /// <summary>The top-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            var anchored = AnchoredPosition;
            Apply(_anchorMin, _anchorMax, _pivot, _sizeDelta + offset, anchored + offset * _pivot);
        }
    }

    /// <summary>The rectangle in local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            Sync();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Sets anchors, pivot, size delta and anchored position in one step.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        Sync();
        Apply(anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition);
    }

    /// <summary>Stretches to the parent's rectangle with the given insets (left, bottom) and (right, top).</summary>
    public void Stretch(Vector2 insetMin = default, Vector2 insetMax = default)
    {
        Sync();
        Apply(Vector2.Zero, Vector2.One, _pivot, -(insetMin + insetMax), insetMin * (Vector2.One - _pivot) - insetMax * _pivot);
    }

    /// <summary>Makes the rectangle this big along the axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Sync();
        int i = (int)axis;
        var parent = ParentSize();
        var delta = _sizeDelta;
        Set(ref delta, i, size - Get(parent, i) * (Get(_anchorMax, i) - Get(_anchorMin, i)));
        Apply(_anchorMin, _anchorMax, _pivot, delta, AnchoredPosition);
    }

    /// <summary>Anchors the rectangle to one edge of the parent, an inset away from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Sync();
        int i = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchor = end ? 1 : 0;
        Vector2 min = _anchorMin, max = _anchorMax, delta = _sizeDelta, anchored = AnchoredPosition;
        Set(ref min, i, anchor);
        Set(ref max, i, anchor);
        Set(ref delta, i, size);
        float p = Get(_pivot, i);
        Set(ref anchored, i, end ? -inset - size * (1 - p) : inset + size * p);
        Apply(min, max, _pivot, delta, anchored);
    }

    /// <summary>Corners in local space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners == null || corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>
    /// Corners in world space: bottom left, top left, top right, bottom right. Under a screen canvas world space is
    /// window pixels with the origin at the bottom left.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorld;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>
    /// The point of this rectangle's local space under a window pixel (origin at the top left, as input reports it);
    /// false when the rectangle is degenerate.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 windowPixel, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(LocalToWorld, out var inv)) return false;
        var world = Canvas.WindowToWorld(windowPixel, Runtime ?? Runtime.Current);
        var p = Vector3.Transform(world, inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a window pixel (origin at the top left) lies inside this rectangle.</summary>
    /// <summary>Whether a world point lies on the rectangle.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The scroll view whose content this is; it may leave out the rows out of its view.</summary>
    internal Kestrune.Engine.UI.ScrollRect CullingView { get; set; }

    public bool ContainsScreenPoint(Vector2 windowPixel) => ScreenPointToLocal(windowPixel, out var local) && Rect.Contains(local);

    protected internal override void CopyLocalFrom(Transform other)
    {
        base.CopyLocalFrom(other);
        if (other is RectTransform r)
        {
            Sync();
            Apply(r._anchorMin, r._anchorMax, r._pivot, r._sizeDelta, r.AnchoredPosition);
        }
    }

    protected override void OnParentChanged()
    {
        var oldParent = _basisParent as RectTransform;
        var local = CurrentLocalXY();
        // HACK: the transform does not say whether a reparenting kept the world or the local position. One that left
        // the local position as it was (worldPositionStays false) keeps the layout values, as a template placed under
        // a new parent expects; one that moved it (the world position kept) keeps the new local position.
        bool keptLocal = _basisValid && local == _lastLocalXY;
        var anchored = local - _anchorReference;
        var before = _rect;
        Recalculate();
        if (keptLocal) SetLocalXY(_anchorReference + anchored);
        else _lastLocalXY = local;
        oldParent?.NotifyChildrenChanged();
        (Parent as RectTransform)?.NotifyChildrenChanged();
        if (before != _rect)
        {
            _version++;
            GameObject?.Runtime.TreeChanged();
            OnDimensionsChanged();
        }
        else NotifyDimensionsChanged();
    }

    protected internal override void OnChildrenChanged() => NotifyChildrenChanged();

    protected override void OnEnabled() => (Parent as RectTransform)?.NotifyChildrenChanged();

    protected override void OnDisabled() => (Parent as RectTransform)?.NotifyChildrenChanged();

    /// <summary>
    /// Brings the cached rectangle up to date when the parent changed behind its back (objects made under a parent,
    /// a parent brought up to date lazily). Changes made through the setters are pushed down at once instead.
    /// </summary>
    private void Sync()
    {
        var p = Parent as RectTransform;
        p?.Sync();
        if (_basisValid && ReferenceEquals(_basisParent, Parent) && (p == null || p._version == _basisParentVersion)) return;
        var anchored = _basisValid ? CurrentLocalXY() - _anchorReference : CurrentLocalXY();
        var before = _rect;
        Recalculate();
        SetLocalXY(_anchorReference + anchored);
        if (before != _rect)
        {
            _version++;
            GameObject?.Runtime.TreeChanged();
            NotifyDimensionsChanged();
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        if (field == value) return;
        var anchored = AnchoredPosition;
        field = value;
        Relayout(anchored);
    }

    private void Apply(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        Relayout(anchored);
    }

    /// <summary>Recomputes the rectangle keeping the given anchored position; tells children and listeners.</summary>
    private void Relayout(Vector2 anchored)
    {
        var before = _rect;
        Recalculate();
        SetLocalXY(_anchorReference + anchored);
        if (before != _rect)
        {
            _version++;
            GameObject?.Runtime.TreeChanged();
            OnDimensionsChanged();
        }
    }

    /// <summary>The parent's rectangle changed: keep the anchored position, take the new size.</summary>
    private void ParentRectChanged()
    {
        if (!_basisValid || !ReferenceEquals(_basisParent, Parent))
        {
            Sync();
            return;
        }
        Relayout(CurrentLocalXY() - _anchorReference);
    }

    private void OnDimensionsChanged()
    {
        foreach (var child in Children)
        {
            if (child is RectTransform r) r.ParentRectChanged();
        }
        NotifyDimensionsChanged();
    }

    private void Recalculate()
    {
        Vector2 parentMin = Vector2.Zero, parentSize = Vector2.Zero;
        _basisParentVersion = 0;
        if (Parent is RectTransform p)
        {
            var pr = p.Rect;
            parentMin = pr.Min;
            parentSize = pr.Size;
            _basisParentVersion = p._version;
        }
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _anchorReference = parentMin + parentSize * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
        _basisParent = Parent;
        _basisValid = true;
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Rect.Size : Vector2.Zero;

    private Vector2 CurrentLocalXY()
    {
        var p = LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    private void SetLocalXY(Vector2 xy)
    {
        _lastLocalXY = xy;
        var p = LocalPosition;
        if (p.X != xy.X || p.Y != xy.Y) LocalPosition = new Vector3(xy.X, xy.Y, p.Z);
    }

    private void NotifyDimensionsChanged()
    {
        var go = GameObject;
        if (go == null) return;
        foreach (var c in go.Components)
        {
            if (c is IRectTransformListener l && !c.IsDestroyed) l.OnRectTransformDimensionsChange();
        }
    }

    private void NotifyChildrenChanged()
    {
        var go = GameObject;
        if (go == null || go.IsDestroyed) return;
        foreach (var c in go.Components)
        {
            if (c is IRectTransformListener l && !c.IsDestroyed) l.OnTransformChildrenChanged();
        }
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
