namespace Cartridge.UI.Framework;

/// <summary>The status bar of the office: development, engine and contract progress, status message and points.</summary>
public class GameStatusBar
{
    public void startDevelopment()
    {
    }

    /// <summary>Ends the contract display.</summary>
    public void finishContract()
    {
    }

    public void updateStatusMessage(string text)
    {
    }

    public void updatePoints()
    {
    }

    public void updateHypePoints(int points)
    {
    }

    /// <summary>False hides the progress display, true shows it full.</summary>
    public void updateProgress(bool visible)
    {
    }

    public void updateProgress(double? progress, bool animate, double? duration)
    {
    }
}
