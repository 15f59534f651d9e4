using System.Runtime.InteropServices;

namespace Cartridge.Tests.Window;

/// <summary>
/// The one window-manager act the tests need and xdotool lacks: asking a window to close the way a close key does,
/// with a WM_DELETE_WINDOW client message, so the game ends by its own quit path rather than being killed.
/// </summary>
public static class X11
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;

    // XClientMessageEvent in the 192-byte XEvent union, 64-bit layout.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public IntPtr Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public long Data0;
        [FieldOffset(64)] public long Data1;
    }

    [DllImport(Library)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport(Library)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] private static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(Library)] private static extern int XSendEvent(IntPtr display, ulong window, int propagate, long mask, ref ClientMessageEvent e);
    [DllImport(Library)] private static extern int XFlush(IntPtr display);

    /// <summary>Sends the close request to the window on the display of DISPLAY.</summary>
    public static void RequestClose(ulong window)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display to send the close request to");
        try
        {
            var e = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = display,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            if (XSendEvent(display, window, 0, 0, ref e) == 0) throw new InvalidOperationException("the close request was not sent");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
