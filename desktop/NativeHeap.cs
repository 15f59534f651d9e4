using System.Runtime.InteropServices;

namespace Cartridge.Desktop;

/// <summary>
/// Keeps the C heap from holding memory the graphics driver has freed. The driver allocates each texture and frame
/// buffer with malloc; by default glibc raises its threshold for serving a block from its own mapping to the largest
/// block freed so far, so once one texture has gone the later ones come from the heap and stay there when freed, and
/// every thread that allocates gets a heap of its own (the software renderer runs one per core).
/// </summary>
public static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks from this size up get a mapping of their own, given back when freed.</summary>
    public const int OwnMappingFrom = 128 << 10;

    /// <summary>Heaps the threads share.</summary>
    public const int Heaps = 2;

    /// <summary>Sets the C heap's limits; true when the C library took them (glibc on Linux).</summary>
    public static bool Limit()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // Setting the mapping threshold by hand also ends glibc's raising of it.
            return mallopt(MmapThreshold, OwnMappingFrom) == 1
                & mallopt(TrimThreshold, OwnMappingFrom) == 1
                & mallopt(ArenaMax, Heaps) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt", CallingConvention = CallingConvention.Cdecl)]
    private static extern int mallopt(int param, int value);
}
