/*
 * Runs a development until points are in flight, saves, reloads and plays on to the release. The
 * manager's count of flying points must match the staff member's pending ones before and after,
 * since a mismatch could keep the game from finishing.
 */
using Cartridge.Core.Simulation;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Work points whose bubbles are in flight when the game is saved fly again after the load, and count once.</summary>
[Collection(GameWorldCollection.Name)]
public class InFlightReloadTests
{
    [Fact]
    public void AGameSavedWithBubblesInFlightIsStillReleasedAfterTheLoad()
    {
        using var run = new DevelopmentRun();
        run.DevelopNewGame();
        Assert.True(run.RunUntil(() => run.Company.staff[0].spawnedPoints.Count >= 2 && run.Manager.state == GameManagerState.ExecuteWorkItems), "no points in flight");
        int pending = run.Company.staff[0].spawnedPoints.Count;
        Assert.Equal(pending, run.Manager.spawnedPoints);

        run.Manager.autoSave();
        run.Reload();
        Assert.Equal(pending, run.Company.staff[0].spawnedPoints.Count);
        // The count is compared only after a frame has run on the loaded game.
        run.Host.Frame();
        Assert.Equal(run.Company.staff[0].spawnedPoints.Count, run.Manager.spawnedPoints);

        Assert.True(run.RunUntil(() => run.Company.gameLog.Count == 1 && run.Manager.isIdle(), 60000), "the game was not released after the load");
    }
}
