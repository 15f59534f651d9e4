using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.Notifications;
using System.Globalization;

namespace Cartridge.Desktop;

/// <summary>Command-line options of the desktop host.</summary>
public sealed class DesktopOptions
{
    public const int ReferenceWidth = 1334;
    public const int ReferenceHeight = 750;

    /// <summary>What --help prints.</summary>
    public const string Usage =
        "Usage: cartridge [options]\n" +
        "  --data-dir PATH      keep saves, settings and logs in PATH (also CARTRIDGE_DATA_DIR)\n" +
        "  --log                write the log to log0.txt in the data folder (earlier runs kept as log1.txt to log9.txt)\n" +
        "  --screenshot PATH    write the window as a PNG after the frames given by --frames (30 by default), then exit\n" +
        "  --frames N           run N frames, then exit\n" +
        "  --size WxH           the window's starting size (1334x750 by default, and at least that for the game, so\n" +
        "                       that its smallest text stays at the type scale's 13 pixels)\n" +
        "  --commands           read requests from standard input (screenshot PATH, sync TOKEN, rect PATH, text PATH,\n" +
        "                       children PATH, at X Y, enabled PATH, shown PATH)\n" +
        "  --demo               run the engine and framework demo instead of the game\n" +
        "  --developer          developer aids on this machine (also CARTRIDGE_DEVELOPER=1)\n" +
        "  --office-preview L   developer view of the office stage: LEVEL[:hw,rnd][@ZONE]\n" +
        "  --preview NAME       developer preview over the splash screen: messages (dialog and side cards), cards, or\n" +
        "                       kit (every widget of the theme in every state)\n" +
        "  --gallery DIR        write pictures of every screen at 1334x750, 1024x768 and 2560x1080 in English and\n" +
        "                       Chinese to DIR, over a new company founded in a temporary folder, then exit\n" +
        "  --compare-look MOCKS DIR\n" +
        "                       for each reference mock in MOCKS (office_hud, concept, dialog, dialog_zh, list, kit), write\n" +
        "                       DIR/NAME.png: the mock beside this build's screen in the mock's state at 1334x750, then exit\n" +
        "  --startup-report [continue]\n" +
        "                       print how long the first frame, the splash screen and the start screen's readiness (its\n" +
        "                       Start key starting the game) took from the program's start, then exit; with continue, press\n" +
        "                       Start and also print how long it took until the office was shown\n" +
        "  --memory-report S    after S seconds print the window's peak memory and the bytes of pictures held per group,\n" +
        "                       then exit\n" +
        "  --help               print this and exit\n";

    public string ScreenshotPath { get; private set; }
    public int Frames { get; private set; }
    public string DataDir { get; private set; }
    public string Error { get; private set; }

    /// <summary>Print the options and exit.</summary>
    public bool Help { get; private set; }

    /// <summary>Run the framework demo (three screens, two languages) instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>A developer preview to show over the splash screen ("messages": the message dialog and a side card).</summary>
    public string Preview { get; private set; }

    /// <summary>Show the office stage alone (a developer view): "4", "4:hw,rnd", "4:rnd@2".</summary>
    public string OfficePreview { get; private set; }

    /// <summary>The window's starting size (the reference size unless "--size WxH").</summary>
    public int Width { get; private set; } = ReferenceWidth;
    public int Height { get; private set; } = ReferenceHeight;

    /// <summary>
    /// The smallest window: the game's canvas keeps the reference area in view, so below the reference size its
    /// smallest text would shrink below the type scale's 13 pixels; the demo and the office preview may be smaller.
    /// </summary>
    public (int Width, int Height) MinimumSize => Demo || OfficePreview != null ? (64, 64) : (ReferenceWidth, ReferenceHeight);

    /// <summary>Measure the start-up: print the times of the first frame, the splash screen and the start screen's readiness, then exit.</summary>
    public bool StartupReport { get; private set; }

    /// <summary>"--startup-report continue": the report also presses Start and times the way to the office.</summary>
    public bool StartupContinue { get; private set; }

    /// <summary>"--memory-report S": seconds after which the memory report is printed and the window closes (0: none).</summary>
    public int MemoryReportSeconds { get; private set; }

    /// <summary>"--log": the log is also written to a file in the data folder.</summary>
    public bool Log { get; private set; }

    /// <summary>"--gallery DIR": pictures of every screen at three window sizes in both languages are written there, without a window.</summary>
    public string GalleryDir { get; private set; }

    /// <summary>"--compare-look MOCKS DIR": the folder of the reference mocks, and where each mock is written beside the real screen.</summary>
    public string CompareMocks { get; private set; }
    public string CompareDir { get; private set; }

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
                case "--size":
                    if (!TryParseSize(Value(), out int w, out int h)) return o.Fail("--size needs WIDTHxHEIGHT, each 64 to 8192 pixels (such as 1334x750)");
                    (o.Width, o.Height) = (w, h);
                    break;
                case "--data-dir":
                    o.DataDir = Value();
                    if (o.DataDir == null) return o.Fail("--data-dir needs the path of a folder");
                    break;
                case "--demo": o.Demo = true; break;
                case "--preview":
                    o.Preview = Value();
                    if (o.Preview is not (MessagePreview.PreviewName or MessagePreview.CardsPreviewName or KitPreview.PreviewName))
                        return o.Fail("--preview needs messages, cards or kit" + (o.Preview == null ? string.Empty : ", not '" + o.Preview + "'"));
                    break;
                case "--office-preview":
                    o.OfficePreview = Value();
                    if (o.OfficePreview == null) return o.Fail("--office-preview needs LEVEL[:hw,rnd][@ZONE]");
                    break;
                case "--gallery":
                    o.GalleryDir = Value();
                    if (o.GalleryDir == null) return o.Fail("--gallery needs the folder to write the pictures to");
                    break;
                case "--compare-look":
                    o.CompareMocks = Value();
                    o.CompareDir = o.CompareMocks == null ? null : Value();
                    if (o.CompareDir == null) return o.Fail("--compare-look needs the folder of the mocks and the folder to write the pictures to");
                    break;
                case "--commands": o.Commands = true; break;
                case "--startup-report":
                    o.StartupReport = true;
                    if (i + 1 < args.Length && args[i + 1] == "continue")
                    {
                        o.StartupContinue = true;
                        i++;
                    }
                    break;
                case "--memory-report":
                    if (!int.TryParse(Value(), out int seconds) || seconds < 1) return o.Fail("--memory-report needs a positive number of seconds");
                    o.MemoryReportSeconds = seconds;
                    break;
                case "--log": o.Log = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: return o.Fail("unknown option: " + a);
            }
        }
        if (o.ScreenshotPath != null && o.Frames == 0) o.Frames = 30;
        (o.Width, o.Height) = (Math.Max(o.Width, o.MinimumSize.Width), Math.Max(o.Height, o.MinimumSize.Height));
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

    private DesktopOptions Fail(string error)
    {
        Error = error + " (--help lists the options)";
        return this;
    }
}
