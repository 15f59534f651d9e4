using System.Runtime;

namespace Cartridge.Desktop;

/// <summary>
/// Keeps the garbage collector out of start-up. Start-up allocates some tens of megabytes at once (decoded pictures,
/// fonts, records), which would otherwise bring full collections that stop the window's thread, the engine's and the
/// workers alike while they race each other to the first screen. Collections resume once the first screen is drawn,
/// or on their own as soon as start-up has allocated more than <see cref="Budget"/>.
/// </summary>
public static class StartupCollections
{
    /// <summary>What start-up may allocate before collections resume on their own (it needs about a third of it).</summary>
    public const long Budget = 192L << 20;

    public static void Hold()
    {
        try
        {
            GC.TryStartNoGCRegion(Budget);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // More than this runtime can set aside, or held already: start-up collects as usual.
        }
    }

    public static void Release()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
    }
}
