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

    /// <summary>A developer preview to show over the splash screen ("messages": the message dialog and a side card).</summary>
    public string Preview { get; private set; }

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
                case "--preview": o.Preview = Next(); break;
                default: o.Error = "unknown option: " + a; return o;
            }
        }
        if (o.ScreenshotPath != null && o.Frames == 0) o.Frames = 30;
        return o;
    }
}
