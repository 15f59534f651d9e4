using System.Numerics;
using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.UI;

/// <summary>
/// The root of a UI tree, drawn as one layer of the frame: its objects in hierarchy order, children over parents.
/// A root canvas covers the window; its rectangle is the window's size in canvas units (window pixels divided by
/// <see cref="ScaleFactor"/>, which a <see cref="CanvasScaler"/> on the same object sets). World space under a
/// canvas is window pixels with the origin at the bottom left and y up; the draw list and the pointer use window
/// pixels from the top left, and the conversion between the two is <see cref="WorldToWindow"/>.
/// A canvas inside another one draws with its root unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Component, IDrawLayer
{
    private int _sortingOrder;

    /// <summary>Layers draw by ascending order; a nested canvas has its own only when it overrides the sorting.</summary>
    public int SortingOrder
    {
        get => IsRootCanvas || OverrideSorting ? _sortingOrder : RootCanvas?._sortingOrder ?? _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>For a nested canvas: draw as a layer of its own with its own sorting order.</summary>
    public bool OverrideSorting { get; set; }

    public RectTransform RectTransform => GameObject?.EnsureRectTransform();

    /// <summary>The topmost enabled canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (var t = Transform?.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.IsActiveAndEnabled) root = c;
            }
            return root;
        }
    }

    public bool IsRootCanvas => RootCanvas == this;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            var scaler = root.GameObject?.GetComponent<CanvasScaler>();
            if (scaler == null || !scaler.IsActiveAndEnabled) return 1;
            var screen = root.Runtime.Screen;
            return Math.Max(1e-4f, scaler.ComputeScaleFactor(screen.Width, screen.Height));
        }
    }

    /// <summary>Lays out every canvas now (normally done after the late update of each frame).</summary>
    public static void ForceUpdateCanvases() => UISystem.For(Runtime.Current).Update();

    /// <summary>A point of the world space under screen canvases for a window pixel (origin top left).</summary>
    public static Vector3 WindowToWorld(Vector2 windowPixel, Runtime runtime) => new(windowPixel.X, runtime.Screen.Height - windowPixel.Y, 0);

    /// <summary>The window pixel (origin top left) of a point of the world space under screen canvases.</summary>
    public static Vector2 WorldToWindow(Vector3 world, Runtime runtime) => new(world.X, runtime.Screen.Height - world.Y);

    /// <summary>Canvas units from the bottom left of this canvas for a window pixel.</summary>
    public Vector2 WindowToCanvas(Vector2 windowPixel)
    {
        var rt = RectTransform;
        var local = rt.InverseTransformPoint(WindowToWorld(windowPixel, Runtime));
        return new Vector2(local.X, local.Y) - rt.Rect.Min;
    }

    /// <summary>The window pixel for canvas units from the bottom left of this canvas.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasUnits)
    {
        var rt = RectTransform;
        var min = rt.Rect.Min;
        return WorldToWindow(rt.TransformPoint(new Vector3(min + canvasUnits, 0)), Runtime);
    }

    public void Draw(DrawList list)
    {
        if (!IsActiveAndEnabled || (!IsRootCanvas && !OverrideSorting)) return;
        UpdatePlacement();
        var context = new UIDrawContext(list, this);
        var above = Transform.Parent == null ? GroupState.Default : CanvasGroup.StateOf(Transform.Parent.GameObject);
        DrawNode(Transform, above, context, true);
    }

    /// <summary>Places a root canvas over the window at the current scale; nested ones follow their parents.</summary>
    internal void UpdatePlacement()
    {
        if (!IsRootCanvas) return;
        var rt = RectTransform;
        var screen = Runtime.Screen;
        float s = ScaleFactor;
        var size = new Vector2(screen.Width / s, screen.Height / s);
        if (rt.AnchorMin != Vector2.Zero || rt.AnchorMax != Vector2.Zero || rt.Pivot != new Vector2(0.5f) || rt.SizeDelta != size)
        {
            rt.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size, rt.AnchoredPosition);
        }
        var parentScale = rt.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(s / NonZero(parentScale.X), s / NonZero(parentScale.Y), 1 / NonZero(parentScale.Z));
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.Rotation != Quaternion.Identity) rt.Rotation = Quaternion.Identity;
        var centre = new Vector3(screen.Width / 2f, screen.Height / 2f, 0);
        if (Vector3.DistanceSquared(rt.Position, centre) > 1e-6f) rt.Position = centre;
    }

    protected override void OnCreate() => GameObject.EnsureRectTransform();

    protected override void OnEnabled()
    {
        UISystem.For(Runtime).Register(this);
        UpdatePlacement();
    }

    protected override void OnDisabled() => UISystem.For(Runtime).Unregister(this);

    /// <summary>Collects the raycast targets of this canvas under a window pixel, in draw order (back to front).</summary>
    internal void Raycast(Vector2 windowPixel, List<RaycastResult> hits)
    {
        if (!IsActiveAndEnabled || (!IsRootCanvas && !OverrideSorting)) return;
        var world = WindowToWorld(windowPixel, Runtime);
        var above = Transform.Parent == null ? GroupState.Default : CanvasGroup.StateOf(Transform.Parent.GameObject);
        RaycastNode(Transform, above, world, windowPixel, hits, true);
    }

    private void DrawNode(Transform t, GroupState above, UIDrawContext context, bool start)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy || (!start && OverridesSorting(go))) return;
        var state = CanvasGroup.Apply(go, above);
        var mask = ActiveMask(go);
        if (mask != null) context.List.PushClip(mask.WindowClipRect());
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled) context.DrawGraphic(g, state.Alpha);
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], state, context, false);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawOverChildren o && components[i].IsActiveAndEnabled) o.DrawOverChildren(context, state.Alpha);
        }
        if (mask != null) context.List.PopClip();
    }

    private void RaycastNode(Transform t, GroupState above, Vector3 world, Vector2 windowPixel, List<RaycastResult> hits, bool start)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy || (!start && OverridesSorting(go))) return;
        var mask = ActiveMask(go);
        if (mask != null && !mask.ContainsWorld(world)) return;
        var state = CanvasGroup.Apply(go, above);
        if (state.BlocksRaycasts)
        {
            foreach (var c in go.Components)
            {
                if (c is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && g.ContainsWorld(world) && PassesFilters(go, windowPixel))
                {
                    hits.Add(new RaycastResult(go, g, this, windowPixel, world));
                }
            }
        }
        foreach (var child in t.Children) RaycastNode(child, state, world, windowPixel, hits, false);
    }

    private static bool PassesFilters(GameObject go, Vector2 windowPixel)
    {
        foreach (var c in go.Components)
        {
            if (c is IRaycastFilter f && c.IsActiveAndEnabled && !f.IsRaycastLocationValid(windowPixel)) return false;
        }
        return true;
    }

    private static bool OverridesSorting(GameObject go)
    {
        var c = go.GetComponent<Canvas>();
        return c != null && c.IsActiveAndEnabled && c.OverrideSorting;
    }

    private static RectMask ActiveMask(GameObject go)
    {
        var m = go.GetComponent<RectMask>();
        return m != null && m.IsActiveAndEnabled ? m : null;
    }

    private static float NonZero(float v) => v == 0 ? 1 : v;
}
