/*
 * Passes office events on to the status bar and to panels fetched through the game controller.
 * Starting a contract or an engine switches the status bar first and then refreshes the points
 * through updatePoints. Panel updates are skipped when there is no controller or panel, while the
 * status bar is called regardless.
 */
using Cartridge.Core.Tools;
using Cartridge.UI.Office;

namespace Cartridge.Office.Figures;

// What the office view forwards to the status overlays of the office screen.
public partial class VisualsManager
{
    /// <summary>
    /// Looked up on each read, so callers must expect null.
    /// </summary>
    private PanelGameStats GameStats => gameController ? gameController.GetUIPanel<PanelGameStats>() : null;

    /// <summary>The point counters, then the research points.</summary>
    public void updatePoints()
    {
        gameStatusBar.updatePoints();
        var company = Manager?.company;
        if (company != null) GameStats?.updateResearchPoints(company.researchPoints);
    }

    public void updateReleaseReadyButton(bool forceStateUpdate) =>
        (gameController ? gameController.GetUIPanel<PanelMain>() : null)?.UpdateReleaseReadyButton(forceStateUpdate);

    public void finishEngine()
    {
        gameStatusBar.finishEngine();
        // The spawned point count starts from zero again once the engine is done.
        if (Manager != null) Manager.spawnedPoints = 0;
    }

    public void startContract()
    {
        gameStatusBar.startContract();
        updatePoints();
    }

    public void startCreateEngine()
    {
        var stats = GameStats;
        if (stats != null) stats.Progress = 0;
        gameStatusBar.startEngine();
        updatePoints();
    }

    /// <summary>The engine's progress and the part under construction.</summary>
    public void updateEngineStatus()
    {
        var build = Manager?.currentEngineDev;
        // Without an engine in development the bar keeps what it last showed.
        if (build == null) return;
        gameStatusBar.updateProgress(build.progress, true, 100);
        if (build.currentPart != null) gameStatusBar.updateStatusMessage(ABVExtensions.localize(build.currentPart.name));
    }
}
