namespace Cartridge.Desktop;

/// <summary>
/// Gives back the memory of decoded pictures the window has let go (after their upload, or undrawn). They are large
/// objects, which the collector would otherwise keep until it next ran a full collection on its own; a loading frame
/// that uploads a whole office would hold every decoded page beside its texture until then.
/// </summary>
public sealed class DroppedPixels
{
    /// <summary>What a frame may let go before the collection runs within it, between two uploads.</summary>
    public const long WithinFrame = 32L << 20;

    /// <summary>What may wait for the end of a frame once start-up is over.</summary>
    public const long AtFrameEnd = 16L << 20;

    private long _collectedAt, _atLastFrameEnd;

    /// <summary>Bytes of decoded pixels let go so far.</summary>
    public long Bytes { get; private set; }

    public void Add(long bytes) => Bytes += bytes;

    /// <summary>
    /// At a frame's end: collects past <paramref name="threshold"/> (<see cref="AtFrameEnd"/>), but only in a frame that
    /// let nothing new go, so the screen that frames uploading pictures make is shown before the collection's pause;
    /// true when it ran.
    /// </summary>
    public bool CollectAtQuietFrameEnd(long threshold = AtFrameEnd)
    {
        bool lettingGo = Bytes != _atLastFrameEnd;
        _atLastFrameEnd = Bytes;
        return !lettingGo && CollectPast(threshold);
    }

    /// <summary>
    /// Collects when more than <paramref name="threshold"/> bytes, with <paramref name="coming"/> bytes about to be
    /// decoded, went since the last collection; true when it did.
    /// </summary>
    public bool CollectPast(long threshold, long coming = 0)
    {
        if (Bytes - _collectedAt + coming < threshold) return false;
        _collectedAt = Bytes;
        // A loading frame that lets go of this much has outgrown the start-up's hold on collections anyway.
        StartupCollections.Release();
        // Aggressive: the freed pages go back to the system, not only to the collector's free lists.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }
}
