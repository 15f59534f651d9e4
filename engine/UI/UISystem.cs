using System.Numerics;
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.UI;

/// <summary>
/// The UI's per-runtime state: the enabled canvases and the layouts waiting to be rebuilt. After each frame's late
/// update it places the root canvases over the window and rebuilds the dirty layouts, so the frame draws what its
/// logic left; the event system asks for the same before it hit-tests.
/// </summary>
internal sealed class UISystem
{
    private static readonly ConditionalWeakTable<Runtime, UISystem> All = new();

    private readonly List<Canvas> _canvases = new();
    private readonly HashSet<RectTransform> _dirtyRoots = new(ReferenceEqualityComparer.Instance);

    private UISystem(Runtime runtime)
    {
        runtime.AfterLateUpdate += Update;
    }

    public static UISystem For(Runtime runtime) => All.GetValue(runtime, r => new UISystem(r));

    /// <summary>The event system that dispatches pointer events in this runtime (the first one enabled).</summary>
    public EventSystem EventSystem { get; set; }

    /// <summary>True while layouts are being rebuilt; changes they cause do not mark layouts again.</summary>
    public bool Rebuilding { get; private set; }

    public void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    public void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    public void MarkLayoutRoot(RectTransform root) => _dirtyRoots.Add(root);

    public void Update()
    {
        foreach (var c in _canvases.ToArray())
        {
            if (c.IsActiveAndEnabled) c.UpdatePlacement();
        }
        RebuildLayouts();
    }

    /// <summary>The canvases that draw as layers, in draw order: by sorting order, then hierarchy order.</summary>
    public List<Canvas> Layers()
    {
        var layers = new List<Canvas>();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled && (c.OverrideSorting || c.IsRootCanvas)) layers.Add(c);
        }
        layers.Sort((a, b) =>
        {
            int s = a.SortingOrder.CompareTo(b.SortingOrder);
            return s != 0 ? s : HierarchyOrder.Compare(a.GameObject, b.GameObject);
        });
        return layers;
    }

    /// <summary>Every raycast target under a window pixel, front-most first.</summary>
    public void RaycastAll(Vector2 windowPixel, List<RaycastResult> results)
    {
        results.Clear();
        var layers = Layers();
        var hits = new List<RaycastResult>();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            hits.Clear();
            layers[i].Raycast(windowPixel, hits);
            for (int j = hits.Count - 1; j >= 0; j--) results.Add(hits[j]);
        }
    }

    public void RebuildLayouts()
    {
        if (_dirtyRoots.Count == 0 || Rebuilding) return;
        var roots = _dirtyRoots.Where(r => !r.IsDestroyed && r.GameObject.ActiveInHierarchy).OrderBy(Depth).ToList();
        _dirtyRoots.Clear();
        foreach (var root in roots) RebuildNow(root);
    }

    /// <summary>Rebuilds one layout; what it changes does not mark layouts again.</summary>
    public void RebuildNow(RectTransform root)
    {
        bool outer = !Rebuilding;
        Rebuilding = true;
        try
        {
            LayoutRebuilder.Rebuild(root);
        }
        finally
        {
            if (outer) Rebuilding = false;
        }
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
