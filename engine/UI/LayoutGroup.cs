using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// Base of the layout groups: collects the active children that take part, offers their combined sizes as its own
/// layout element, and places children by insets from its top-left corner.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup, IRectTransformListener
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;
    private readonly List<RectTransform> _rectChildren = new();
    private readonly Dictionary<RectTransform, int> _childIndex = new(ReferenceEqualityComparer.Instance);

    public RectOffset Padding
    {
        get => _padding;
        set => SetProperty(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetProperty(ref _childAlignment, value);
    }

    public RectTransform RectTransform => GameObject?.EnsureRectTransform();

    /// <summary>The children laid out by the last pass: active, and not ignoring layout.</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    /// <summary>The children the last pass laid out, in order.</summary>
    internal List<RectTransform> LaidOutChildren => _rectChildren;

    private int _wholeCheckedGathering = -1;
    private int _wholeCheckedChildList = -1;
    private bool _laidOutWhole;

    /// <summary>
    /// Whether the last pass laid out every child, in the children's order. Asked every frame by drawing and hit
    /// testing, so the answer is kept until the children or the gathering change.
    /// </summary>
    internal bool LaidOutEveryChildInOrder()
    {
        var children = Transform.Children;
        int childList = Transform.ChildListVersion;
        if (_wholeCheckedGathering == ChildrenVersion && _wholeCheckedChildList == childList) return _laidOutWhole;
        bool whole = _rectChildren.Count == children.Count;
        for (int i = 0; whole && i < children.Count; i++) whole = ReferenceEquals(_rectChildren[i], children[i]);
        _laidOutWhole = whole;
        _wholeCheckedGathering = ChildrenVersion;
        _wholeCheckedChildList = childList;
        return whole;
    }

    public virtual float MinWidth => _totalMin.X;
    public virtual float PreferredWidth => _totalPreferred.X;
    public virtual float FlexibleWidth => _totalFlexible.X;
    public virtual float MinHeight => _totalMin.Y;
    public virtual float PreferredHeight => _totalPreferred.Y;
    public virtual float FlexibleHeight => _totalFlexible.Y;
    public virtual int LayoutPriority => 0;

    /// <summary>Grows each time the children laid out are gathered anew.</summary>
    protected int ChildrenVersion { get; private set; }

    /// <summary>
    /// While this group is rebuilt for the change of some of its children only, those children; what is known of the
    /// others still holds. Null when every child is to be gone over.
    /// </summary>
    protected HashSet<RectTransform> ChangedChildren => LayoutRebuilder.ChangedChildrenOf(RectTransform);

    /// <summary>Where a child stands among <see cref="RectChildren"/>, if it is laid out.</summary>
    protected bool TryGetChildIndex(RectTransform child, out int index) => _childIndex.TryGetValue(child, out index);

    public virtual void CalculateLayoutInputHorizontal()
    {
        // Children come, go and turn on or off only by marking this group whole; a changed child may have begun or
        // stopped ignoring the layout.
        if (ChangedChildren is { } changed && KeepsChildren(changed)) return;
        _rectChildren.Clear();
        _childIndex.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is not RectTransform rt || !TakesPart(rt)) continue;
            _childIndex[rt] = _rectChildren.Count;
            _rectChildren.Add(rt);
        }
        ChildrenVersion++;
    }

    private bool KeepsChildren(HashSet<RectTransform> changed)
    {
        foreach (var child in changed)
        {
            if (!ReferenceEquals(child.Parent, Transform) || TakesPart(child) != _childIndex.ContainsKey(child)) return false;
        }
        return true;
    }

    private static bool TakesPart(RectTransform rt) => !rt.GameObject.IsDestroyed && rt.GameObject.ActiveInHierarchy && !Ignores(rt);

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    /// <summary>Asks for a new layout at the end of the frame.</summary>
    public void SetDirty()
    {
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        RectTransform.Set(ref _totalMin, axis, min);
        RectTransform.Set(ref _totalPreferred, axis, preferred);
        RectTransform.Set(ref _totalFlexible, axis, flexible);
    }

    protected float GetTotalMinSize(int axis) => RectTransform.Get(_totalMin, axis);
    protected float GetTotalPreferredSize(int axis) => RectTransform.Get(_totalPreferred, axis);
    protected float GetTotalFlexibleSize(int axis) => RectTransform.Get(_totalFlexible, axis);

    /// <summary>0 for the start (left or top), 0.5 for the middle, 1 for the end.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>The inset from the start edge that aligns content of this size (without padding) in the group.</summary>
    protected float GetStartOffset(int axis, float requiredWithoutPadding)
    {
        float required = requiredWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float available = RectTransform.Get(RectTransform.Rect.Size, axis);
        return (axis == 0 ? _padding.Left : _padding.Top) + (available - required) * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis at an inset from the left (x) or top (y) edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float inset, float size)
    {
        Vector2 delta = child.SizeDelta, anchored = child.AnchoredPosition, pivot = child.Pivot;
        RectTransform.Set(ref delta, axis, size);
        RectTransform.Set(ref anchored, axis, axis == 0 ? inset + size * pivot.X : -inset - size * (1 - pivot.Y));
        child.Set(new Vector2(0, 1), new Vector2(0, 1), pivot, delta, anchored);
    }

    /// <summary>Places a child along an axis at an inset, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float inset) =>
        SetChildAlongAxis(child, axis, inset, RectTransform.Get(child.SizeDelta, axis));

    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected override void OnCreate() => GameObject.EnsureRectTransform();

    protected override void OnEnabled() => SetDirty();

    protected override void OnDisabled()
    {
        // The parent's layout may have counted this group's size.
        var parent = Transform.Parent as RectTransform;
        if (parent != null) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    void IRectTransformListener.OnRectTransformDimensionsChange() => SetDirty();

    void IRectTransformListener.OnTransformChildrenChanged() => SetDirty();

    private static bool Ignores(RectTransform rt)
    {
        foreach (var c in rt.GameObject.Components)
        {
            if (c is ILayoutIgnorer i && c.IsActiveAndEnabled && i.IgnoreLayout) return true;
        }
        return false;
    }
}
