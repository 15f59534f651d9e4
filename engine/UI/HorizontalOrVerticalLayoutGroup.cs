namespace Kestrune.Engine.UI;

/// <summary>
/// Lays children out in a row or a column: along the main axis one after the other with spacing, across it each in
/// the full inner size. With child size control a child gets its layout sizes (minimum, then preferred, then a share
/// of the flexible space); without, it keeps its own size and is only placed. Each child's sizes and place are kept, so a
/// rebuild for some children's change asks only those again and moves only the children whose place changes.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _forceExpandWidth = true;
    private bool _forceExpandHeight = true;
    private bool _controlWidth = true;
    private bool _controlHeight = true;
    private bool _reverse;

    // Per axis, each laid-out child's sizes as last gathered and the inset and size it was last given, for the
    // children of the version noted.
    private readonly float[][] _mins = { Array.Empty<float>(), Array.Empty<float>() };
    private readonly float[][] _preferreds = { Array.Empty<float>(), Array.Empty<float>() };
    private readonly float[][] _flexibles = { Array.Empty<float>(), Array.Empty<float>() };
    private readonly float[][] _insets = { Array.Empty<float>(), Array.Empty<float>() };
    private readonly float[][] _sizes = { Array.Empty<float>(), Array.Empty<float>() };
    private readonly float[][] _positions = { Array.Empty<float>(), Array.Empty<float>() };
    private readonly int[] _sizesVersion = { -1, -1 };
    private readonly int[] _placedVersion = { -1, -1 };
    // Whether a changed child's sizes on the axis changed in this pass; the group's size and totals at the last placing.
    private readonly bool[] _resized = new bool[2];
    private readonly float[] _placedSize = new float[2];
    private readonly (float Lerp, float Multiplier)[] _placedShares = new (float, float)[2];
    private readonly (float Min, float Preferred, float Flexible)[] _placedTotals = new (float, float, float)[2];
    private readonly List<int> _changedIndices = new();

    public float Spacing
    {
        get => _spacing;
        set => SetProperty(ref _spacing, value);
    }

    /// <summary>Children share the spare width as if each were flexible.</summary>
    public bool ChildForceExpandWidth
    {
        get => _forceExpandWidth;
        set => SetProperty(ref _forceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _forceExpandHeight;
        set => SetProperty(ref _forceExpandHeight, value);
    }

    /// <summary>The group sets the children's widths from their layout sizes.</summary>
    public bool ChildControlWidth
    {
        get => _controlWidth;
        set => SetProperty(ref _controlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _controlHeight;
        set => SetProperty(ref _controlHeight, value);
    }

    /// <summary>Lays the children out from the last to the first.</summary>
    public bool ReverseArrangement
    {
        get => _reverse;
        set => SetProperty(ref _reverse, value);
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        bool across = isVertical ^ (axis == 1);
        var changed = ChangedChildren;
        if (changed != null && _sizesVersion[axis] == ChildrenVersion)
        {
            // The totals stand when only a few children changed within them.
            if (GatherChangedSizes(axis, control, expand, changed, across, padding)) return;
        }
        else GatherChildSizes(axis, control, expand, null);
        var (mins, preferreds, flexibles) = (_mins[axis], _preferreds[axis], _flexibles[axis]);
        for (int i = 0; i < RectChildren.Count; i++)
        {
            float min = mins[i], preferred = preferreds[i], flexible = flexibles[i];
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && RectChildren.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    // The changed children's sizes on the axis, the others' being known; whether the group's totals are still what they
    // were: the sizes are as they were, or, across the group, where the largest sizes are not theirs before or after.
    private bool GatherChangedSizes(int axis, bool control, bool expand, HashSet<RectTransform> changed, bool across, float padding)
    {
        var (mins, preferreds, flexibles) = (_mins[axis], _preferreds[axis], _flexibles[axis]);
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis), totalFlexible = GetTotalFlexibleSize(axis);
        _resized[axis] = false;
        bool totalsHold = true;
        foreach (var child in changed)
        {
            if (!TryGetChildIndex(child, out int i)) continue;
            GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            if (min == mins[i] && preferred == preferreds[i] && flexible == flexibles[i]) continue;
            _resized[axis] = true;
            totalsHold &= across && Within(mins[i] + padding, min + padding, totalMin) && Within(preferreds[i] + padding, preferred + padding, totalPreferred)
                          && Within(flexibles[i], flexible, totalFlexible);
            (mins[i], preferreds[i], flexibles[i]) = (min, preferred, flexible);
        }
        return totalsHold;
    }

    // A largest value stays when the value was not it and does not pass it.
    private static bool Within(float before, float after, float largest) => before == after || (before < largest && after <= largest);

    // Every child's sizes on the axis.
    private void GatherChildSizes(int axis, bool control, bool expand, HashSet<RectTransform> changed)
    {
        var children = RectChildren;
        _resized[axis] = true;
        Fit(_mins, axis, children.Count);
        Fit(_preferreds, axis, children.Count);
        Fit(_flexibles, axis, children.Count);
        for (int i = 0; i < children.Count; i++) GetChildSizes(children[i], axis, control, expand, out _mins[axis][i], out _preferreds[axis][i], out _flexibles[axis][i]);
        _sizesVersion[axis] = ChildrenVersion;
    }

    private static void Fit(float[][] arrays, int axis, int count)
    {
        if (arrays[axis].Length < count) arrays[axis] = new float[Math.Max(count, arrays[axis].Length * 2)];
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Get(RectTransform.Rect.Size, axis);
        bool control = axis == 0 ? _controlWidth : _controlHeight;
        bool expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        var changed = ChangedChildren;
        // The sizes were gathered for this axis just before; a group placed on its own gathers them now.
        if (_sizesVersion[axis] != ChildrenVersion) GatherChildSizes(axis, control, expand, null);
        // Placing only the children whose place changes, when it is known where the others are.
        bool known = changed != null && _placedVersion[axis] == ChildrenVersion;
        var totals = (GetTotalMinSize(axis), GetTotalPreferredSize(axis), GetTotalFlexibleSize(axis));
        // In a group of the same size and totals, where no child's size along the group changed, only the changed
        // children may stand elsewhere.
        if (known && size == _placedSize[axis] && totals == _placedTotals[axis] && (across || !_resized[axis]))
        {
            PlaceChanged(axis, size, control, alignment, across, changed);
            return;
        }
        Fit(_insets, axis, RectChildren.Count);
        Fit(_sizes, axis, RectChildren.Count);
        Fit(_positions, axis, RectChildren.Count);
        _placedSize[axis] = size;
        _placedTotals[axis] = totals;
        var (mins, preferreds, flexibles) = (_mins[axis], _preferreds[axis], _flexibles[axis]);
        int count = RectChildren.Count;
        if (across)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (int k = 0; k < count; k++)
            {
                int i = _reverse ? count - 1 - k : k;
                var child = RectChildren[i];
                PlaceAcross(child, i, axis, size, inner, control, alignment, known, changed);
            }
            _placedVersion[axis] = ChildrenVersion;
            return;
        }
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            if (GetTotalFlexibleSize(axis) == 0) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
        {
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0, 1);
        }
        _placedShares[axis] = (minMaxLerp, flexibleMultiplier);
        for (int k = 0; k < count; k++)
        {
            int i = _reverse ? count - 1 - k : k;
            var child = RectChildren[i];
            float childSize = float.Lerp(mins[i], preferreds[i], minMaxLerp) + flexibles[i] * flexibleMultiplier;
            _positions[axis][i] = pos;
            PlaceAlong(child, i, axis, pos, childSize, control, alignment, known, changed);
            pos += childSize + _spacing;
        }
        _placedVersion[axis] = ChildrenVersion;
    }

    private void PlaceChanged(int axis, float size, bool control, float alignment, bool across, HashSet<RectTransform> changed)
    {
        // Placing may add to the changed children.
        _changedIndices.Clear();
        foreach (var child in changed)
        {
            if (TryGetChildIndex(child, out int i)) _changedIndices.Add(i);
        }
        float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        foreach (int i in _changedIndices)
        {
            var child = RectChildren[i];
            if (across) PlaceAcross(child, i, axis, size, inner, control, alignment, true, changed);
            // Its size along the group is as it was.
            else
            {
                var (lerp, multiplier) = _placedShares[axis];
                float childSize = float.Lerp(_mins[axis][i], _preferreds[axis][i], lerp) + _flexibles[axis][i] * multiplier;
                PlaceAlong(child, i, axis, _positions[axis][i], childSize, control, alignment, true, changed);
            }
        }
        _changedIndices.Clear();
    }

    private void PlaceAcross(RectTransform child, int i, int axis, float size, float inner, bool control, float alignment, bool known, HashSet<RectTransform> changed)
    {
        float required = Math.Clamp(inner, _mins[axis][i], _flexibles[axis][i] > 0 ? size : _preferreds[axis][i]);
        float start = GetStartOffset(axis, required);
        if (control) Place(child, i, axis, start, required, known, changed);
        else Place(child, i, axis, start + (required - RectTransform.Get(child.SizeDelta, axis)) * alignment, null, known, changed);
    }

    private void PlaceAlong(RectTransform child, int i, int axis, float pos, float childSize, bool control, float alignment, bool known, HashSet<RectTransform> changed)
    {
        if (control) Place(child, i, axis, pos, childSize, known, changed);
        else Place(child, i, axis, pos + (childSize - RectTransform.Get(child.SizeDelta, axis)) * alignment, null, known, changed);
    }

    // Places a child (with a size, or keeping its own) unless it stands there already; a child given another size is
    // added to the changed ones, so the rebuild lays it out below.
    private void Place(RectTransform child, int i, int axis, float inset, float? size, bool known, HashSet<RectTransform> changed)
    {
        float given = size ?? RectTransform.Get(child.SizeDelta, axis);
        if (known && _insets[axis][i] == inset && _sizes[axis][i] == given) return;
        if (changed != null && (!known || _sizes[axis][i] != given)) changed.Add(child);
        if (size.HasValue) SetChildAlongAxis(child, axis, inset, size.Value);
        else SetChildAlongAxis(child, axis, inset);
        _insets[axis][i] = inset;
        _sizes[axis][i] = given;
    }

    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = RectTransform.Get(child.SizeDelta, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (expand) flexible = Math.Max(flexible, 1);
    }
}
