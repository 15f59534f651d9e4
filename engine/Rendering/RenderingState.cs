using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// What the rendering components keep per runtime: the sorting-layer order, the enabled cameras and colliders, and the
/// frame renderer's scratch lists. Kept beside the runtime (not inside it) so the core loop knows nothing of drawing.
/// </summary>
internal sealed class RenderingState
{
    private static readonly ConditionalWeakTable<Runtime, RenderingState> States = new();

    public readonly SortingLayers SortingLayers = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<Collider2D> Colliders = new();
    public readonly List<FrameRenderer.SpriteEntry> Sprites = new();
    public readonly List<FrameRenderer.LayerEntry> Layers = new();
    public readonly HashSet<Type> FailedLayers = new();
    public readonly DrawBatcher Batcher = new();
    public Kestrune.Engine.Text.IGlyphSource GlyphSource;
    public int BatchedCommands;
    public int FramesBuilt;

    public static RenderingState For(Runtime runtime) => States.GetValue(runtime ?? throw new ArgumentNullException(nameof(runtime)), _ => new RenderingState());
}
