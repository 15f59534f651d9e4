namespace Kestrune.Engine.UI;

/// <summary>
/// Marks layouts for rebuilding and rebuilds them: a change to an element marks the outermost chain of layout groups
/// above it; a rebuild first gathers sizes bottom-up and sets widths top-down, then does the same for heights.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Queues the layout containing this rectangle for the end of the frame.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect == null || rect.GameObject == null || rect.GameObject.IsTemplate) return;
        var system = UISystem.For(rect.Runtime);
        if (system.Rebuilding) return;
        var root = rect;
        while (root.Parent is RectTransform parent && Has<ILayoutGroup>(parent)) root = parent;
        if (root == rect && !Has<ILayoutController>(root)) return;
        system.MarkLayoutRoot(root);
    }

    /// <summary>Rebuilds the layout of this rectangle and below at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (rect == null || rect.GameObject == null) return;
        UISystem.For(rect.Runtime).RebuildNow(rect);
    }

    internal static void Rebuild(RectTransform root)
    {
        Calculate(root, e => e.CalculateLayoutInputHorizontal());
        Control(root, c => c.SetLayoutHorizontal());
        Calculate(root, e => e.CalculateLayoutInputVertical());
        Control(root, c => c.SetLayoutVertical());
    }

    // Both walks go on below objects that take no part in the layout, so that a layout nested in one (a list's
    // content inside its scroll view inside a row) follows the outer layout's new sizes in the same rebuild: the
    // size changes the outer rebuild makes do not mark layouts again.
    private static void Calculate(RectTransform rect, Action<ILayoutElement> step)
    {
        if (rect == null || !rect.GameObject.ActiveInHierarchy) return;
        foreach (var child in rect.Children) Calculate(child as RectTransform, step);
        foreach (var e in Active<ILayoutElement>(rect)) step(e);
    }

    private static void Control(RectTransform rect, Action<ILayoutController> step)
    {
        if (rect == null || !rect.GameObject.ActiveInHierarchy) return;
        var controllers = Active<ILayoutController>(rect);
        foreach (var c in controllers)
        {
            if (c is ILayoutSelfController) step(c);
        }
        foreach (var c in controllers)
        {
            if (c is not ILayoutSelfController) step(c);
        }
        foreach (var child in rect.Children) Control(child as RectTransform, step);
    }

    internal static bool Has<T>(RectTransform rect) where T : class
    {
        foreach (var c in rect.GameObject.Components)
        {
            if (c is T && c.IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static List<T> Active<T>(RectTransform rect) where T : class
    {
        var list = new List<T>();
        foreach (var c in rect.GameObject.Components)
        {
            if (c is T t && c.IsActiveAndEnabled) list.Add(t);
        }
        return list;
    }
}
