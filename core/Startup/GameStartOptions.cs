using Cartridge.Core.Tools;

namespace Cartridge.Core.Startup;

/// <summary>What the host tells the game's scenes when it registers them.</summary>
public sealed class GameStartOptions
{
    /// <summary>This machine asked for the developer aids (the host's developer option or setting).</summary>
    public bool DeveloperAids { get; init; }

    /// <summary>A developer preview shown over the splash screen, or none.</summary>
    public string Preview { get; init; }

    /// <summary>Every logged line is also written to "log0.txt" in the data folder (the runs before it kept as log1 to log9).</summary>
    public bool LogFile { get; init; }

    /// <summary>
    /// The screens but the splash screen, the overlays and those they reach for are built after the splash screen's
    /// first frame is drawn, a few a frame, not before it: for a host that draws its frames.
    /// </summary>
    public bool ScreensAfterFirstFrame { get; init; }

    /// <summary>The wall clock the game's dates and clock seeds read; the machine's by default.</summary>
    public IWallClock WallClock { get; init; }
}
