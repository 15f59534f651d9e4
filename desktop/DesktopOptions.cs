namespace Cartridge.Desktop;

/// <summary>Command-line options of the desktop host.</summary>
public sealed class DesktopOptions
{
    /// <summary>What --help prints.</summary>
    public const string Usage =
        "Usage: cartridge [options]\n" +
        "  --data-dir PATH      keep saves, settings and logs in PATH (also CARTRIDGE_DATA_DIR)\n" +
        "  --screenshot PATH    write the window as a PNG after the frames given by --frames (30 by default), then exit\n" +
        "  --frames N           run N frames, then exit\n" +
        "  --demo               run the engine and framework demo instead of the game\n" +
        "  --developer          developer aids on this machine (also CARTRIDGE_DEVELOPER=1)\n" +
        "  --help               print this and exit\n";

    public string ScreenshotPath { get; private set; }
    public int Frames { get; private set; }
    public string DataDir { get; private set; }
    public string Error { get; private set; }

    /// <summary>Print the options and exit.</summary>
    public bool Help { get; private set; }

    /// <summary>Run the framework demo (three screens, two languages) instead of the game.</summary>
    public bool Demo { get; private set; }

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // An option's value may not be empty or another option: "--data-dir --demo" names no folder.
            string Value() => i + 1 < args.Length && !string.IsNullOrWhiteSpace(args[i + 1]) && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : null;
            switch (a)
            {
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    if (o.ScreenshotPath == null) return o.Fail("--screenshot needs the path of the PNG file to write");
                    break;
                case "--frames":
                    if (!int.TryParse(Value(), out int n) || n < 1) return o.Fail("--frames needs a positive number");
                    o.Frames = n;
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    if (o.DataDir == null) return o.Fail("--data-dir needs the path of a folder");
                    break;
                case "--demo": o.Demo = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: return o.Fail("unknown option: " + a);
            }
        }
        if (o.ScreenshotPath != null && o.Frames == 0) o.Frames = 30;
        return o;
    }

    private DesktopOptions Fail(string error)
    {
        Error = error + " (--help lists the options)";
        return this;
    }
}
