using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// The runtime's queue of off-screen passes: components ask for one during the frame (on the engine's thread), the
/// host takes them when it builds the frame and plays them before it, on its drawing thread.
/// </summary>
public sealed class OffscreenPasses
{
    private static readonly ConditionalWeakTable<Runtime, OffscreenPasses> Queues = new();

    private readonly Runtime _runtime;
    private readonly List<OffscreenPass> _queued = new();

    private OffscreenPasses(Runtime runtime) => _runtime = runtime;

    public static OffscreenPasses For(Runtime runtime) =>
        Queues.GetValue(runtime ?? throw new ArgumentNullException(nameof(runtime)), r => new OffscreenPasses(r));

    /// <summary>Asks for the list to be drawn into the target (and then blurred into another) before the next frame.</summary>
    public void Queue(RenderTarget target, DrawList list, Color clearColor, RenderTarget blurInto = null, int blurRadius = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(list);
        // Its own batcher: the frame's is refilled every frame, a pass may be played after the next one is built.
        var batch = new DrawBatcher();
        batch.Build(list, _runtime.Text as Kestrune.Engine.Text.IGlyphSource);
        _queued.Add(new OffscreenPass { Target = target, Batch = batch, ClearColor = clearColor, BlurInto = blurInto, BlurRadius = blurRadius });
    }

    public int Count => _queued.Count;

    /// <summary>The passes asked for since the last call, in order; the queue is empty afterwards.</summary>
    public IReadOnlyList<OffscreenPass> Take()
    {
        // Most frames ask for none: they allocate nothing.
        if (_queued.Count == 0) return Array.Empty<OffscreenPass>();
        var taken = _queued.ToArray();
        _queued.Clear();
        return taken;
    }

    /// <summary>Takes the queued passes and plays them, counting each on its targets.</summary>
    public void PlayAll(IOffscreenPlayer player) => Play(Take(), player);

    /// <summary>Plays taken passes in order, counting each on its targets.</summary>
    public static void Play(IReadOnlyList<OffscreenPass> passes, IOffscreenPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        for (int i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            player.Play(pass);
            pass.Target.Passes++;
            if (pass.BlurInto != null) pass.BlurInto.Passes++;
        }
    }
}
