using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Technology;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>A game whose development ended while the staff still builds an engine is offered for release when the build ends, loaded or not.</summary>
[Collection(GameWorldCollection.Name)]
public class ReleaseAfterLoadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastWorkerToStopOffersTheReleaseAlsoAfterALoad(bool reload)
    {
        using var run = new DevelopmentRun();
        run.DevelopNewGame();
        Assert.True(run.RunUntil(() => run.Manager.state == GameManagerState.ReleaseGame, 40000), "the development did not end");
        // As when the staff was busy with an engine while the game was finished: no release offered yet, the build goes on.
        run.Company.notifications.RemoveAll(n => n.header == Notification.tagReleaseGame);
        run.Company.activeNotifications.RemoveAll(n => n.header == Notification.tagReleaseGame);
        run.Manager.createEngine("Kestrel", new List<ResearchItem> { new() { id = "2D Graphics V2", enginePoints = 60, engineCost = 1000, techLevel = 1 } });
        run.RunWeeks(1);
        Assert.Empty(run.Company.gameLog);
        Assert.Equal(GameManagerState.ReleaseGame, run.Manager.state);
        Assert.True(run.Company.staff[0].working);

        if (reload)
        {
            run.Manager.autoSave();
            run.Reload();
            Assert.True(run.Company.staff[0].working);
            Assert.Equal(GameManagerState.ReleaseGame, run.Manager.state);
        }

        Assert.True(run.RunUntil(() => run.Company.gameLog.Count == 1 && run.Manager.isIdle(), 60000), "the game was never offered for release");
        Assert.Equal("Star Courier", run.Company.gameLog[0].title);
    }
}
