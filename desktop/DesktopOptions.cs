namespace Cartridge.Desktop;

/// <summary>Command-line options of the desktop host.</summary>
public sealed class DesktopOptions
{
    public string ScreenshotPath { get; private set; }
    public int Frames { get; private set; }
    public string DataDir { get; private set; }
    public string Error { get; private set; }

    /// <summary>Run the framework demo (three screens, two languages) instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>Show the office stage alone (a developer view): "4", "4:hw,rnd", "4:rnd@2".</summary>
    public string OfficePreview { get; private set; }

    /// <summary>The window's client size at start, "WIDTHxHEIGHT"; 1334 x 750 unless given.</summary>
    public int Width { get; private set; } = 1334;

    public int Height { get; private set; } = 750;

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
                case "--data-dir": o.DataDir = Next(); break;
                case "--demo": o.Demo = true; break;
                case "--office-preview": o.OfficePreview = Next() ?? string.Empty; break;
                case "--size":
                    var size = (Next() ?? string.Empty).Split('x');
                    if (size.Length != 2 || !int.TryParse(size[0], out int w) || !int.TryParse(size[1], out int h) || w < 320 || h < 240)
                    {
                        o.Error = "--size needs WIDTHxHEIGHT, at least 320x240";
                        return o;
                    }
                    (o.Width, o.Height) = (w, h);
                    break;
                default: o.Error = "unknown option: " + a; return o;
            }
        }
        if (o.ScreenshotPath != null && o.Frames == 0) o.Frames = 30;
        return o;
    }
}
