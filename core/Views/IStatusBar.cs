namespace Cartridge.Core.Views;

/// <summary>The project's status display: development, contract and engine progress, status message and points.</summary>
public interface IStatusBar
{
    void startDevelopment();

    void finishContract();

    void updateStatusMessage(string text);

    void updatePoints();

    void updateHypePoints(int points);

    /// <summary>False hides the progress display, true shows it full.</summary>
    void updateProgress(bool visible);

    void updateProgress(double? progress, bool animate, double? duration);
}
