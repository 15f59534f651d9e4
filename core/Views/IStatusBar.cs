using Cartridge.Core.Localisation;

namespace Cartridge.Core.Views;

/// <summary>The project's status display: development, contract and engine progress, status message and points.</summary>
public interface IStatusBar
{
    void startDevelopment();

    void finishContract();

    /// <summary>The work in hand, in the player's language whenever it is shown.</summary>
    void updateStatusMessage(LocalizedText text);

    void updatePoints();

    void updateHypePoints(int points);

    /// <summary>False hides the progress display, true shows it full.</summary>
    void updateProgress(bool visible);

    void updateProgress(double? progress, bool animate, double? duration);
}
