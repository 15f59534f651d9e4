using System.Globalization;

namespace Cartridge.Desktop;

/// <summary>Command-line options of the desktop host.</summary>
public sealed class DesktopOptions
{
    public const int ReferenceWidth = 1334;
    public const int ReferenceHeight = 750;

    public string ScreenshotPath { get; private set; }
    public int Frames { get; private set; }
    public string DataDir { get; private set; }
    public string Error { get; private set; }

    /// <summary>Run the framework demo (three screens, two languages) instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>A developer preview to show over the splash screen ("messages": the message dialog and a side card).</summary>
    public string Preview { get; private set; }

    /// <summary>The window's starting size (the reference size unless "--size WxH").</summary>
    public int Width { get; private set; } = ReferenceWidth;
    public int Height { get; private set; } = ReferenceHeight;

    /// <summary>Read requests from standard input, one a line ("screenshot PATH"), for tests that drive the window.</summary>
    public bool Commands { get; private set; }

    /// <summary>Developer aids: the frame statistics line (draw calls, glyph cache) over the frame.</summary>
    public bool DeveloperAids { get; set; }

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--screenshot": o.ScreenshotPath = Next(); break;
                case "--frames":
                    if (!int.TryParse(Next(), out int n) || n < 1) { o.Error = "--frames needs a positive number"; return o; }
                    o.Frames = n;
                    break;
                case "--size":
                    if (!TryParseSize(Next(), out int w, out int h)) { o.Error = "--size needs WIDTHxHEIGHT, each 64 to 8192 pixels (such as 1334x750)"; return o; }
                    (o.Width, o.Height) = (w, h);
                    break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--demo": o.Demo = true; break;
                case "--preview": o.Preview = Next(); break;
                case "--commands": o.Commands = true; break;
                default: o.Error = "unknown option: " + a; return o;
            }
        }
        if (o.ScreenshotPath != null && o.Frames == 0) o.Frames = 30;
        return o;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) && width is >= 64 and <= 8192
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && height is >= 64 and <= 8192;
    }
}
