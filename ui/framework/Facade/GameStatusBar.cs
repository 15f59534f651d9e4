using Cartridge.Core.Localisation;
using Cartridge.Core.Startup;
using Cartridge.UI.Office;
using Cartridge.Core.Views;

namespace Cartridge.UI.Framework.Facade;

/// <summary>
/// The status-bar facade the game manager and the office view drive: development, engine and contract progress,
/// status message and points, forwarded to the project progress overlay and the event overlay. Without the overlays
/// (no screens loaded) every call does nothing.
/// </summary>
public class GameStatusBar : IStatusBar
{
    private static PanelGameStats Stats => GameController.Instance?.GetUIPanel<PanelGameStats>();

    private static PanelGameEvents Events => GameController.Instance?.GetUIPanel<PanelGameEvents>();

    public void startDevelopment()
    {
        Stats?.startDevelopment();
        Stats?.updateGameName();
    }

    public void startContract() => Stats?.startContract();

    public void startEngine() => Stats?.startEngine();

    public void endDevelopment() => Stats?.endDevelopment();

    /// <summary>Ends the contract display.</summary>
    public void finishContract() => Stats?.finishContract();

    public void finishEngine() => Stats?.finishEngine();

    public void FinishDevelopGame() => Stats?.FinishDevelopGame();

    public void updateGameName() => Stats?.updateGameName();

    public void updateStatusMessage(LocalizedText text) => Stats?.updateStatusMessage(text);

    public void updatePoints() => Stats?.updatePoints();

    public void updateResearchPoints(int points) => Stats?.updateResearchPoints(points);

    public void updateHypePoints(int points) => Events?.updateHypePoints(points);

    /// <summary>False hides the progress display, true shows it full.</summary>
    public void updateProgress(bool visible) => Stats?.updateProgress(visible ? 1 : null, false, null);

    public void updateProgress(double? progress, bool animate, double? duration) => Stats?.updateProgress(progress, animate, duration);

    public void ShakeResearchWidget() => Stats?.ShakeResearchWidget();
}
