using System.Runtime.InteropServices;

namespace Cartridge.Desktop;

/// <summary>
/// The left button's presses and releases as the window system reports them, each with its position, recorded
/// between frames. MonoGame's mouse state is read once a frame, so a click shorter than a frame would not show in it;
/// this watches the window library's own event stream. Where that library cannot be reached,
/// <see cref="Available"/> is false and the caller reads the button once a frame as before.
/// </summary>
internal sealed class MouseButtonEdges : IDisposable
{
    private const string Library = "libSDL2-2.0.so.0";
    private const uint ButtonDownEvent = 0x401;
    private const uint ButtonUpEvent = 0x402;
    private const byte LeftButton = 1;
    // Offsets of the button and position in the library's mouse button event.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch", CallingConvention = CallingConvention.Cdecl)]
    private static extern void AddEventWatch(EventWatch watch, IntPtr userData);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DelEventWatch(EventWatch watch, IntPtr userData);

    // Kept in a field: the library holds only the pointer, so the delegate must not be collected.
    private readonly EventWatch _watch;
    private readonly object _gate = new();
    private readonly List<(bool Down, int X, int Y)> _edges = new();

    public MouseButtonEdges()
    {
        _watch = OnEvent;
        try
        {
            AddEventWatch(_watch, IntPtr.Zero);
            Available = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Available = false;
        }
    }

    public bool Available { get; }

    /// <summary>The edges since the last call, oldest first.</summary>
    public void TakeInto(List<(bool Down, int X, int Y)> into)
    {
        lock (_gate)
        {
            into.AddRange(_edges);
            _edges.Clear();
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if (type is ButtonDownEvent or ButtonUpEvent && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            int x = Marshal.ReadInt32(sdlEvent, XOffset), y = Marshal.ReadInt32(sdlEvent, YOffset);
            lock (_gate) _edges.Add((type == ButtonDownEvent, x, y));
        }
        return 1;
    }

    public void Dispose()
    {
        if (Available) DelEventWatch(_watch, IntPtr.Zero);
    }
}
