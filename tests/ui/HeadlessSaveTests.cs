using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// On the headless host the saves the game asks for are written and reported within the next frame, however long the
/// writing takes: the frames a seeded run spends waiting for a save, and so the clock it reads afterwards, repeat from
/// run to run.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class HeadlessSaveTests
{
    [Fact]
    public void ASaveAndTheSaveItsReportAsksForAreWrittenAndReportedInTheNextFrame()
    {
        using var office = new OfficeFixture();
        var manager = office.Game.Controller.gameManager;
        var store = Cartridge.Core.Startup.SingleInjectPre.Instance.DataStore;
        const string checkpoint = GameManager.ManualSaveSlot + Cartridge.UI.Management.PanelSaveGamesView.checkpointSuffix;
        var reports = new List<string>();
        // As the save view saves: the slot, then, once that is written, its checkpoint. On a worker the second write
        // cannot be done before the first one's report has run, so a frame that only takes in the writes finished by
        // then reports it a frame or more later.
        manager.save(GameManager.ManualSaveSlot, () =>
        {
            reports.Add("slot");
            manager.save(checkpoint, () => reports.Add("checkpoint"), commit: false, saveKnowledge: false);
        }, commit: false, saveKnowledge: false);

        office.Game.Host.Frame();

        Assert.Equal(new[] { "slot", "checkpoint" }, reports);
        Assert.False(store.HasPendingWrites);
        foreach (var slot in new[] { GameManager.ManualSaveSlot, checkpoint })
            Assert.True(File.Exists(store.localSt.GetFullFilePath(DataStoreLocal.SlotKey(slot))), slot);
    }
}
