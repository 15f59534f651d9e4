namespace Kestrune.Engine.UI;

/// <summary>
/// Marks layouts for rebuilding and rebuilds them: a change to an element marks the layout group it sits in (or itself,
/// when it lays out its own children); after that group is rebuilt, the group around it is rebuilt too only if the
/// group's own sizes (minimum, preferred, flexible) came out different, and so on outwards. A rebuild first gathers
/// sizes bottom-up and sets widths top-down, then does the same for heights.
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
        if (rect.Parent is RectTransform parent && Has<ILayoutGroup>(parent)) system.MarkLayoutRoot(parent);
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

    // Both walks go on below objects that take no part in the layout, so that a layout nested in one (a list's
    // content inside its scroll view inside a row) follows the outer layout's new sizes in the same rebuild: the
    // size changes the outer rebuild makes do not mark layouts again.
    private static void Calculate(RectTransform rect, int axis)
    {
        if (rect == null || !rect.GameObject.ActiveInHierarchy) return;
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++) Calculate(children[i] as RectTransform, axis);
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
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++) Control(children[i] as RectTransform, axis);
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
