namespace Kestrune.Engine.UI;

/// <summary>
/// Marks layouts for rebuilding and rebuilds them: a change to an element marks the layout group it sits in (or itself,
/// when it lays out its own children); after that group is rebuilt, the group around it is rebuilt too only if the
/// group's own sizes (minimum, preferred, flexible) came out different, and so on outwards. A rebuild first gathers
/// sizes bottom-up and sets widths top-down, then does the same for heights. A group marked by some of its children
/// walks into only those and the ones whose size it changes: the others are as they were.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Queues the layout containing this rectangle for the end of the frame.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect == null || rect.GameObject == null || rect.GameObject.IsTemplate) return;
        // Under an object being hidden or torn down there is no layout to redo: showing it again marks it anew.
        var above = rect.Parent?.GameObject;
        if (above != null && (!above.ActiveInHierarchy || above.Dismantling)) return;
        var system = UISystem.For(rect.Runtime);
        if (system.Rebuilding) return;
        if (rect.Parent is RectTransform parent && Has<ILayoutGroup>(parent)) system.MarkLayoutRoot(parent, rect);
        else if (Has<ILayoutController>(rect)) system.MarkLayoutRoot(rect);
    }

    /// <summary>What a rectangle offers the layout around it, on both axes.</summary>
    internal static LayoutSizes SizesOf(RectTransform rect) => new(
        LayoutUtility.GetMinWidth(rect), LayoutUtility.GetPreferredWidth(rect), LayoutUtility.GetFlexibleWidth(rect),
        LayoutUtility.GetMinHeight(rect), LayoutUtility.GetPreferredHeight(rect), LayoutUtility.GetFlexibleHeight(rect));

    internal readonly record struct LayoutSizes(float MinWidth, float PreferredWidth, float FlexibleWidth, float MinHeight, float PreferredHeight, float FlexibleHeight);

    /// <summary>Rebuilds the layout of this rectangle and below at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (rect == null || rect.GameObject == null) return;
        UISystem.For(rect.Runtime).RebuildNow(rect);
    }

    internal static void Rebuild(RectTransform root)
    {
        Calculate(root, 0);
        Control(root, 0);
        Calculate(root, 1);
        Control(root, 1);
    }

    /// <summary>
    /// Rebuilds a layout whose <paramref name="changed"/> children alone changed: those are gathered again, the layout
    /// places its children from what it knew of the others, and the walk goes on below the changed ones and those it gave
    /// another size, which join the set. A layout that changes its own size on the way has all its children walked.
    /// </summary>
    internal static void Rebuild(RectTransform root, HashSet<RectTransform> changed)
    {
        if (!PlacesChildrenAlone(root))
        {
            Rebuild(root);
            return;
        }
        for (int axis = 0; axis < 2; axis++)
        {
            if (root == null || !root.GameObject.ActiveInHierarchy) return;
            foreach (var child in changed)
            {
                if (ReferenceEquals(child.Parent, root)) Calculate(child, axis);
            }
            var size = root.Rect.Size;
            (_partialRoot, _partialChanged) = (root, changed);
            try
            {
                CalculateOwn(root, axis);
                ControlOwn(root, axis);
            }
            finally
            {
                (_partialRoot, _partialChanged) = (null, null);
            }
            if (root.Rect.Size != size)
            {
                var children = root.Children;
                for (int i = 0; i < children.Count; i++)
                {
                    if (children[i] is RectTransform child) changed.Add(child);
                }
            }
            foreach (var child in changed)
            {
                if (ReferenceEquals(child.Parent, root)) Control(child, axis);
            }
        }
    }

    // The layout being rebuilt for some of its children, and those children, while its own components run.
    [ThreadStatic] private static RectTransform _partialRoot;
    [ThreadStatic] private static HashSet<RectTransform> _partialChanged;

    /// <summary>
    /// While a layout is rebuilt for the change of some of its children only, those children (a layout group adds the
    /// children it gives another size); otherwise null, and the layout goes over all of them.
    /// </summary>
    internal static HashSet<RectTransform> ChangedChildrenOf(RectTransform rect) =>
        rect != null && ReferenceEquals(rect, _partialRoot) ? _partialChanged : null;

    // Both walks go on below objects that take no part in the layout, so that a layout nested in one (a list's
    // content inside its scroll view inside a row) follows the outer layout's new sizes in the same rebuild: the
    // size changes the outer rebuild makes do not mark layouts again.
    private static void Calculate(RectTransform rect, int axis)
    {
        if (rect == null || !rect.GameObject.ActiveInHierarchy) return;
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++) Calculate(children[i] as RectTransform, axis);
        CalculateOwn(rect, axis);
    }

    private static void CalculateOwn(RectTransform rect, int axis)
    {
        using var components = new PooledCopy<Component>(rect.GameObject.Components);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !components[i].IsActiveAndEnabled) continue;
            if (axis == 0) e.CalculateLayoutInputHorizontal();
            else e.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, int axis)
    {
        if (rect == null || !rect.GameObject.ActiveInHierarchy) return;
        ControlOwn(rect, axis);
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++) Control(children[i] as RectTransform, axis);
    }

    private static void ControlOwn(RectTransform rect, int axis)
    {
        using (var components = new PooledCopy<Component>(rect.GameObject.Components))
        {
            // Self controllers (a fitter) size the object before its own group places the children.
            for (int pass = 0; pass < 2; pass++)
            {
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is not ILayoutController c || !components[i].IsActiveAndEnabled) continue;
                    if ((c is ILayoutSelfController) != (pass == 0)) continue;
                    if (axis == 0) c.SetLayoutHorizontal();
                    else c.SetLayoutVertical();
                }
            }
        }
    }

    // Whether the children are placed by a row or column alone (a fitter may size the object itself), which tells the
    // rebuild the children it gives another size; any other controller has all its children walked.
    private static bool PlacesChildrenAlone(RectTransform rect)
    {
        bool group = false;
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutController || !components[i].IsActiveAndEnabled) continue;
            if (components[i] is HorizontalOrVerticalLayoutGroup) group = true;
            else if (components[i] is not ILayoutSelfController) return false;
        }
        return group;
    }

    internal static bool Has<T>(RectTransform rect) where T : class
    {
        var components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        }
        return false;
    }
}
