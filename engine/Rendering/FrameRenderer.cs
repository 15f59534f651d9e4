namespace Kestrune.Engine.Rendering;

/// <summary>
/// Builds a frame's draw list: the world's renderers (sprites, particles) through the main camera, back to front by
/// sorting layer, order in the layer, then hierarchy; then every active draw layer (UI canvases) by ascending sorting
/// order, ties in hierarchy order; last what the immediate-mode GUI drew in the frame's GUI pass. A layer that throws
/// is logged once and skipped (in a runtime that rethrows exceptions it fails the build); clips it leaves open are closed.
/// </summary>
public static partial class FrameRenderer
{
    internal struct SpriteEntry
    {
        public Renderer Renderer;
        public int Layer;
        public int Order;
        public int Sequence;
    }

    internal struct LayerEntry
    {
        public IDrawLayer Layer;
        public int Order;
        public int Sequence;
    }

    private static readonly Comparison<SpriteEntry> BySpriteOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<LayerEntry> ByLayerOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    public static void Build(Runtime runtime, DrawList list)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(list);
        var state = RenderingState.For(runtime);
        list.Clear();
        list.Width = runtime.Screen.Width;
        list.Height = runtime.Screen.Height;
        var camera = Camera.GetMain(runtime);
        if (camera != null) list.ClearColor = camera.BackgroundColor;

        var sprites = state.Sprites;
        var layers = state.Layers;
        CollectAll(runtime, state);

        if (camera != null)
        {
            sprites.Sort(BySpriteOrder);
            foreach (var s in sprites) s.Renderer.Draw(list, camera, list.Width, list.Height);
        }
        layers.Sort(ByLayerOrder);
        foreach (var l in layers) DrawLayer(runtime, state, l.Layer, list);
        if (Kestrune.Engine.ImmediateGui.GuiState.TryGet(runtime, out var gui)) gui.AppendTo(list);
        sprites.Clear();
        layers.Clear();
        state.FramesBuilt++;
    }

    /// <summary>How many frames <see cref="Build"/> has built of the runtime: a host that draws none leaves it at 0.</summary>
    public static int FramesBuilt(Runtime runtime) => RenderingState.For(runtime).FramesBuilt;

    /// <summary>
    /// Batches a built list for playing (text through the runtime's text layouter when it can draw glyphs) and keeps
    /// the frame's statistics; the batcher is the runtime's own and is refilled by the next call.
    /// </summary>
    public static DrawBatcher Batch(Runtime runtime, DrawList list)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var state = RenderingState.For(runtime);
        var glyphs = runtime.Text as Kestrune.Engine.Text.IGlyphSource;
        state.Batcher.Build(list, glyphs);
        state.GlyphSource = glyphs;
        state.BatchedCommands = list.Commands.Count;
        return state.Batcher;
    }

    /// <summary>Builds and batches the runtime's frame, as the desktop host does before playing it.</summary>
    public static DrawBatcher Render(Runtime runtime, DrawList list)
    {
        Build(runtime, list);
        return Batch(runtime, list);
    }

    /// <summary>What the runtime's last batched frame cost (draw calls and the glyph cache).</summary>
    public static FrameStatistics Statistics(Runtime runtime)
    {
        var state = RenderingState.For(runtime);
        var b = state.Batcher;
        var atlas = state.GlyphSource?.Glyphs;
        return new FrameStatistics(b.DrawCalls, b.Vertices.Length, state.BatchedCommands, b.Glyphs, atlas?.PageCount ?? 0, atlas?.GlyphCount ?? 0, atlas?.SizeCount ?? 0, atlas?.Evictions ?? 0);
    }

    // The active renderers and draw layers of every loaded scene, in hierarchy order.
    private static void CollectAll(Runtime runtime, RenderingState state)
    {
        state.Sprites.Clear();
        state.Layers.Clear();
        int sequence = 0;
        var scenes = runtime.Scenes.LoadedScenes;
        for (int k = 0; k < scenes.Count; k++)
        {
            var roots = scenes[k].Roots;
            for (int i = 0; i < roots.Count; i++) Collect(roots[i].Transform, state, ref sequence);
        }
    }

    private static void Collect(Transform t, RenderingState state, ref int sequence)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed || go.DrawablesBelow == 0) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is Renderer sr)
            {
                if (sr.HasVisibleContent)
                {
                    state.Sprites.Add(new SpriteEntry { Renderer = sr, Layer = state.SortingLayers.IndexOf(sr.SortingLayerName), Order = sr.SortingOrder, Sequence = sequence++ });
                }
            }
            else if (c is IDrawLayer layer)
            {
                state.Layers.Add(new LayerEntry { Layer = layer, Order = layer.SortingOrder, Sequence = sequence++ });
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], state, ref sequence);
    }

    private static void DrawLayer(Runtime runtime, RenderingState state, IDrawLayer layer, DrawList list)
    {
        try
        {
            layer.Draw(list);
        }
        catch (Exception e)
        {
            // Once per type: a broken layer would otherwise flood the log every frame.
            if (state.FailedLayers.Add(layer.GetType())) runtime.Log.Error($"Draw layer {layer.GetType().Name} failed: {e}");
            // A runtime told to rethrow (the headless host) fails on a broken layer as on a broken component.
            if (runtime.RethrowExceptions)
            {
                while (list.Clip != null) list.PopClip();
                throw new EngineStepException($"Draw layer {layer.GetType().Name} failed: {e.Message}", e);
            }
        }
        while (list.Clip != null) list.PopClip();
    }
}
