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
    private UIDrawContext _drawContext;
    private readonly Vector3[] _corners = new Vector3[4];

    /// <summary>Layers draw by ascending order; a nested canvas has its own only when it overrides the sorting.</summary>
    public int SortingOrder
    {
        get => IsRootCanvas || OverrideSorting ? _sortingOrder : RootCanvas?._sortingOrder ?? _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>For a nested canvas: draw as a layer of its own with its own sorting order.</summary>
    public bool OverrideSorting { get; set; }

    public RectTransform RectTransform => GameObject?.EnsureRectTransform();

    /// <summary>
    /// While set, the canvas lays out its elements as ever but neither draws them nor takes the pointer; nor do the
    /// canvases nested in it.
    /// </summary>
    public bool Hidden
    {
        get => _hidden;
        set
        {
            if (_hidden == value) return;
            _hidden = value;
            // What lies under a pointer standing still changes with it.
            GameObject?.Runtime.TreeChanged();
        }
    }

    private bool _hidden;

    private bool IsHidden
    {
        get
        {
            if (Hidden) return true;
            for (var t = Transform?.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { Hidden: true }) return true;
            }
            return false;
        }
    }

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
        if (!IsActiveAndEnabled || (!IsRootCanvas && !OverrideSorting) || IsHidden) return;
        UpdatePlacement();
        var context = _drawContext ??= new UIDrawContext(this);
        context.Begin(list);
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
        ConsultedFilter = false;
        if (!IsActiveAndEnabled || (!IsRootCanvas && !OverrideSorting) || IsHidden) return;
        var world = WindowToWorld(windowPixel, Runtime);
        var above = Transform.Parent == null ? GroupState.Default : CanvasGroup.StateOf(Transform.Parent.GameObject);
        RaycastNode(Transform, above, world, windowPixel, hits, true);
    }

    /// <summary>Whether the last raycast asked a raycast filter, whose answer may change without the tree changing.</summary>
    internal bool ConsultedFilter { get; private set; }

    private void DrawNode(Transform t, GroupState above, UIDrawContext context, bool start)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy || (!start && IsLeftToItsOwnCanvas(go))) return;
        var state = CanvasGroup.Apply(go, above);
        var mask = ActiveMask(go);
        if (mask != null) context.List.PushClip(mask.WindowClipRect());
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled) context.DrawGraphic(g, state.Alpha);
        }
        var children = t.Children;
        var clip = context.List.Clip;
        int from = 0, to = children.Count;
        bool culling = clip.HasValue && CullingView(t) && !InView(t, clip.Value, false, ref from, ref to);
        for (int i = from; i < to; i++)
        {
            if (culling && children[i] is RectTransform row && !WindowBounds(row).Overlaps(clip.Value)) continue;
            DrawNode(children[i], state, context, false);
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawOverChildren o && components[i].IsActiveAndEnabled) o.DrawOverChildren(context, state.Alpha);
        }
        if (mask != null) context.List.PopClip();
    }

    private void RaycastNode(Transform t, GroupState above, Vector3 world, Vector2 windowPixel, List<RaycastResult> hits, bool start)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy || (!start && IsLeftToItsOwnCanvas(go))) return;
        var mask = ActiveMask(go);
        if (mask != null && !mask.ContainsWorld(world)) return;
        var state = CanvasGroup.Apply(go, above);
        var components = go.Components;
        if (state.BlocksRaycasts)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && g.ContainsWorld(world) && PassesFilters(go, windowPixel))
                {
                    hits.Add(new RaycastResult(go, g, this, windowPixel, world));
                }
            }
        }
        var children = t.Children;
        int from = 0, to = children.Count;
        bool culling = CullingView(t) && !InView(t, new Rect(windowPixel.X, windowPixel.Y, 0, 0), true, ref from, ref to);
        for (int i = from; i < to; i++)
        {
            // A row of a scroll list that the pointer is not on has nothing under the pointer either.
            if (culling && children[i] is RectTransform row && !row.ContainsWorldPoint(world)) continue;
            RaycastNode(children[i], state, world, windowPixel, hits, false);
        }
    }

    private bool PassesFilters(GameObject go, Vector2 windowPixel)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IRaycastFilter f && components[i].IsActiveAndEnabled)
            {
                ConsultedFilter = true;
                if (!f.IsRaycastLocationValid(windowPixel)) return false;
            }
        }
        return true;
    }

    /// <summary>Whether the children of this object are the rows of a scroll view that leaves out those out of view.</summary>
    private static bool CullingView(Transform t) =>
        t is RectTransform rt && rt.CullingView is { } view && view.CullsRows && view.IsActiveAndEnabled && ReferenceEquals(view.Content, rt);

    /// <summary>
    /// The range of a scroll list's rows that meet a window rectangle, found by halving when the rows are those its
    /// layout group placed one after another (the usual list); false when they are not, and each row is checked.
    /// Touching counts as meeting for a point (hit testing), not for a clip (drawing).
    /// </summary>
    private bool InView(Transform content, Rect window, bool touching, ref int from, ref int to)
    {
        var group = LaidOutGroup(content.GameObject);
        if (group == null) return false;
        var rows = group.LaidOutChildren;
        if (rows.Count < 8 || !group.LaidOutEveryChildInOrder()) return false;
        bool vertical = group is VerticalLayoutGroup;
        // Rows run down (or across) the window in order; a turned or mirrored content is checked row by row.
        float first = Start(WindowBounds(rows[0]), vertical), last = Start(WindowBounds(rows[^1]), vertical);
        if (last < first) return false;
        float windowStart = vertical ? window.YMin : window.XMin, windowEnd = vertical ? window.YMax : window.XMax;
        int lo = 0, hi = rows.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            var b = WindowBounds(rows[mid]);
            float rowEnd = vertical ? b.YMax : b.XMax;
            if (touching ? rowEnd < windowStart : rowEnd <= windowStart) lo = mid + 1;
            else hi = mid;
        }
        int end = lo;
        while (end < rows.Count)
        {
            float rowStart = Start(WindowBounds(rows[end]), vertical);
            if (touching ? rowStart > windowEnd : rowStart >= windowEnd) break;
            end++;
        }
        from = lo;
        to = end;
        return true;
    }

    private static float Start(Rect r, bool vertical) => vertical ? r.YMin : r.XMin;

    private static HorizontalOrVerticalLayoutGroup LaidOutGroup(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is HorizontalOrVerticalLayoutGroup g && g.IsActiveAndEnabled && !g.ReverseArrangement) return g;
        }
        return null;
    }

    /// <summary>The window-pixel bounding box of a rectangle.</summary>
    private Rect WindowBounds(RectTransform rt)
    {
        rt.GetWorldCorners(_corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = WorldToWindow(_corners[i], Runtime);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    // A nested canvas that sorts itself is drawn as its own layer; a hidden one, with what lies below it, not at all.
    private static bool IsLeftToItsOwnCanvas(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas c && !c.IsDestroyed) return c.IsActiveAndEnabled && (c.OverrideSorting || c.Hidden);
        }
        return false;
    }

    private static RectMask ActiveMask(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask m && !m.IsDestroyed) return m.IsActiveAndEnabled ? m : null;
        }
        return null;
    }

    private static float NonZero(float v) => v == 0 ? 1 : v;
}
