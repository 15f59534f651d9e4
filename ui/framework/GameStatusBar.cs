using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>The status bar of the office: development, engine and contract progress, status message and points.</summary>
[Placeholder("5 UI framework")]
public class GameStatusBar
{
    [Placeholder("5 UI framework")]
    public void startDevelopment()
    {
        Placeholder.Hit("5 UI framework");
    }

    /// <summary>Ends the contract display.</summary>
    [Placeholder("5 UI framework")]
    public void finishContract()
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public void updateStatusMessage(string text)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public void updatePoints()
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public void updateHypePoints(int points)
    {
        Placeholder.Hit("5 UI framework");
    }

    /// <summary>False hides the progress display, true shows it full.</summary>
    [Placeholder("5 UI framework")]
    public void updateProgress(bool visible)
    {
        Placeholder.Hit("5 UI framework");
    }

    [Placeholder("5 UI framework")]
    public void updateProgress(double? progress, bool animate, double? duration)
    {
        Placeholder.Hit("5 UI framework");
    }
}
