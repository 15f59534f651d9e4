using Cartridge.Core.Startup;
using Cartridge.UI.Office;

namespace Cartridge.UI.Framework;

/// <summary>
/// The status bar of the office as the game logic sees it: development, contract and progress, status message, points
/// and hype, forwarded to the game-stats and game-events overlays, looked up on every call.
/// </summary>
public class GameStatusBar
{
    private static PanelGameStats Stats => GameController.Instance?.GetUIPanel<PanelGameStats>();

    private static PanelGameEvents Events => GameController.Instance?.GetUIPanel<PanelGameEvents>();

    public void startDevelopment() => Stats?.startDevelopment();

    /// <summary>Ends the contract display.</summary>
    public void finishContract() => Stats?.finishContract();

    public void updateStatusMessage(string text) => Stats?.updateStatusMessage(text);

    /// <summary>Only while the overlay exists.</summary>
    public void updatePoints() => Stats?.updatePoints();

    public void updateHypePoints(int points) => Events?.updateHypePoints(points);

    /// <summary>False hides the progress display, true shows it full.</summary>
    public void updateProgress(bool visible) => updateProgress(visible ? 1 : null, false, null);

    public void updateProgress(double? progress, bool animate, double? duration) => Stats?.updateProgress(progress, animate, duration);
}
