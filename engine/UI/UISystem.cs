using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// The UI's per-runtime state: the enabled canvases and the layouts waiting to be rebuilt. After each frame's late
/// update it places the root canvases over the window and rebuilds the dirty layouts, so the frame draws what its
/// logic left; the event system asks for the same before it hit-tests.
/// </summary>
internal sealed class UISystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly HashSet<RectTransform> _dirtyRoots = new(ReferenceEqualityComparer.Instance);
    // The children whose change marked a root; a root marked for itself has none and is rebuilt whole.
    private Dictionary<RectTransform, HashSet<RectTransform>> _changedChildren = new(ReferenceEqualityComparer.Instance);
    private Dictionary<RectTransform, HashSet<RectTransform>> _rebuildChanged = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<RectTransform> _wholeRoots = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<HashSet<RectTransform>> _spareSets = new();
    private readonly List<RectTransform> _rebuildRoots = new();
    private readonly List<Canvas> _layers = new();
    private readonly List<RaycastResult> _layerHits = new();
    private HashSet<TextGraphic> _textChecks = new(ReferenceEqualityComparer.Instance);
    private HashSet<TextGraphic> _checking = new(ReferenceEqualityComparer.Instance);
    private readonly Runtime _runtime;
    private int _placedScreen = -1;
    private int _refreshedGroups = -1;
    private int _refreshedParents = -1;
    private readonly List<Selectable> _selectableWalk = new();

    private UISystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AfterLateUpdate += Update;
    }

    public static UISystem For(Runtime runtime) => runtime.Ui ??= new UISystem(runtime);

    /// <summary>
    /// Grows when what canvas groups allow may have changed: a group's interactivity, a group turned on or off, an
    /// object moved to another parent. Selectables check their state again only then.
    /// </summary>
    public int GroupStamp { get; private set; }

    public void GroupsChanged() => GroupStamp++;

    /// <summary>The enabled selectables, whose shown state follows the canvas groups above them.</summary>
    public HashSet<Selectable> Selectables { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The event system that dispatches pointer events in this runtime (the first one enabled).</summary>
    public EventSystem EventSystem { get; set; }

    /// <summary>True while layouts are being rebuilt; changes they cause do not mark layouts again.</summary>
    public bool Rebuilding { get; private set; }

    public void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    public void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Marks a layout for rebuilding: for the change of one of its children, or whole when none is named.</summary>
    public void MarkLayoutRoot(RectTransform root, RectTransform changedChild = null)
    {
        _dirtyRoots.Add(root);
        if (_wholeRoots.Contains(root)) return;
        if (changedChild == null)
        {
            _wholeRoots.Add(root);
            if (_changedChildren.Remove(root, out var dropped)) Spare(dropped);
            return;
        }
        if (!_changedChildren.TryGetValue(root, out var changed))
        {
            changed = _spareSets.Count > 0 ? _spareSets.Pop() : new HashSet<RectTransform>(ReferenceEqualityComparer.Instance);
            _changedChildren[root] = changed;
        }
        changed.Add(changedChild);
    }

    private void Spare(HashSet<RectTransform> set)
    {
        set.Clear();
        _spareSets.Push(set);
    }

    /// <summary>A text's content changed; its layout is asked for again only if its preferred size changed too.</summary>
    public void CheckTextSize(TextGraphic text) => _textChecks.Add(text);

    /// <summary>The frame's UI update (after the late update): places the root canvases, rebuilds dirty layouts.</summary>
    public void Update()
    {
        _placedScreen = _runtime.Screen.Version;
        using (var canvases = new PooledCopy<Canvas>(_canvases))
        {
            for (int i = 0; i < canvases.Count; i++)
            {
                if (canvases[i].IsActiveAndEnabled) canvases[i].UpdatePlacement();
            }
        }
        RebuildLayouts();
        if (_refreshedGroups != GroupStamp || _refreshedParents != _runtime.ParentStamp) RefreshSelectables();
    }

    private void RefreshSelectables()
    {
        _refreshedGroups = GroupStamp;
        _refreshedParents = _runtime.ParentStamp;
        // A walk over a copy: a refresh may turn selectables on or off.
        var walk = _selectableWalk;
        walk.Clear();
        foreach (var s in Selectables) walk.Add(s);
        for (int i = 0; i < walk.Count; i++) walk[i].RefreshForGroups();
        walk.Clear();
    }

    /// <summary>
    /// Brings the UI up to date before hit testing without a second full update: the canvases are placed again only
    /// when the window changed since the last update, layouts only when something marked them.
    /// </summary>
    public void Prepare()
    {
        if (_placedScreen != _runtime.Screen.Version) Update();
        else RebuildLayouts();
    }

    /// <summary>The canvases that draw as layers, in draw order: by sorting order, then hierarchy order.</summary>
    public List<Canvas> Layers()
    {
        var layers = _layers;
        layers.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsActiveAndEnabled && (c.OverrideSorting || c.IsRootCanvas)) layers.Add(c);
        }
        if (layers.Count > 1) layers.Sort(ByDrawOrder);
        return layers;
    }

    /// <summary>Whether the last raycast asked a raycast filter (its answer cannot be reused).</summary>
    public bool HitsUseFilters { get; private set; }

    /// <summary>Every raycast target under a window pixel, front-most first.</summary>
    public void RaycastAll(Vector2 windowPixel, List<RaycastResult> results)
    {
        results.Clear();
        var layers = Layers();
        var hits = _layerHits;
        HitsUseFilters = false;
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            hits.Clear();
            layers[i].Raycast(windowPixel, hits);
            HitsUseFilters |= layers[i].ConsultedFilter;
            for (int j = hits.Count - 1; j >= 0; j--) results.Add(hits[j]);
        }
        hits.Clear();
    }

    public void RebuildLayouts()
    {
        if (Rebuilding) return;
        if (_textChecks.Count > 0) CheckTextSizes();
        // Each round may hand the groups around the rebuilt ones to the next; nesting bounds the rounds.
        for (int round = 0; round < 256 && _dirtyRoots.Count > 0; round++)
        {
            var roots = _rebuildRoots;
            roots.Clear();
            foreach (var r in _dirtyRoots)
            {
                if (!r.IsDestroyed && r.GameObject.ActiveInHierarchy) roots.Add(r);
            }
            _dirtyRoots.Clear();
            _wholeRoots.Clear();
            // This round's changed children; the rebuilds mark the next round's.
            (_rebuildChanged, _changedChildren) = (_changedChildren, _rebuildChanged);
            // Outer layouts first, so inner ones see their final sizes; equal depths keep no particular order.
            if (roots.Count > 1) roots.Sort(ByDepth);
            foreach (var root in roots) RebuildAndWiden(root, _rebuildChanged.GetValueOrDefault(root));
            roots.Clear();
            foreach (var set in _rebuildChanged.Values) Spare(set);
            _rebuildChanged.Clear();
        }
    }

    /// <summary>Rebuilds a layout; when its sizes changed, the group around it is rebuilt in the next round.</summary>
    private void RebuildAndWiden(RectTransform root, HashSet<RectTransform> changed)
    {
        var outer = root.Parent as RectTransform;
        bool nested = outer != null && LayoutRebuilder.Has<ILayoutGroup>(outer);
        var before = nested ? LayoutRebuilder.SizesOf(root) : default;
        RebuildNow(root, changed);
        if (nested && LayoutRebuilder.SizesOf(root) != before) MarkLayoutRoot(outer, root);
    }

    private void CheckTextSizes()
    {
        var checks = _checking;
        (_textChecks, _checking) = (checks, _textChecks);
        foreach (var text in _checking)
        {
            if (!text.IsDestroyed && text.IsActiveAndEnabled && text.PreferredSizeChanged()) text.SetLayoutDirty();
        }
        _checking.Clear();
    }

    /// <summary>Rebuilds one layout; what it changes does not mark layouts again.</summary>
    public void RebuildNow(RectTransform root, HashSet<RectTransform> changed = null)
    {
        bool outer = !Rebuilding;
        Rebuilding = true;
        try
        {
            if (changed == null) LayoutRebuilder.Rebuild(root);
            else LayoutRebuilder.Rebuild(root, changed);
        }
        finally
        {
            if (outer) Rebuilding = false;
        }
    }

    private static readonly Comparison<RectTransform> ByDepth = (a, b) => Depth(a).CompareTo(Depth(b));

    private static readonly Comparison<Canvas> ByDrawOrder = (a, b) =>
    {
        int s = a.SortingOrder.CompareTo(b.SortingOrder);
        return s != 0 ? s : HierarchyOrder.Compare(a.GameObject, b.GameObject);
    };

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
