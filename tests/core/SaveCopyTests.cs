using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Tests.Balance;
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The autosaves of a played game, each copying only what changed since the one before, written on a worker.</summary>
[Collection(GameWorldCollection.Name)]
public class SaveCopyTests
{
    [Fact]
    public void EveryAutosaveOfAPlayedGameWritesTheGameAsItStoodWhenItWasTaken()
    {
        var expected = new List<string>();
        var written = new List<string>();
        string slotFile = DataStoreLocal.SlotKey(GameManager.AutoSaveSlot);
        using var play = new Autoplay(98765, writeFile: (path, text) =>
        {
            AtomicFile.WriteAllText(path, text);
            if (Path.GetFileNameWithoutExtension(path).EndsWith(slotFile, StringComparison.Ordinal)) lock (written) written.Add(text);
        });
        play.World.DataStore.flushWrites();
        lock (written) written.Clear();
        play.World.Resolve<ABV>().Fired += (_, key, data) =>
        {
            if (key != ABV.eventKeys.saves.saving) return;
            var record = (SaveData)data.GetType().GetProperty("data")!.GetValue(data);
            expected.Add(play.Manager.GetCurrentGamePersistableDataString(record));
        };

        // Written frame by frame, so that nearly every save reaches the disk.
        play.EachFrame = play.World.DataStore.flushWrites;
        play.Play(3);

        Assert.True(expected.Count > 10, "only " + expected.Count + " saves");
        lock (written)
        {
            // A save the next one writes over before its turn is not written; every one written is a save as it was taken.
            Assert.True(written.Count * 2 > expected.Count, written.Count + " of " + expected.Count + " saves written");
            int next = 0;
            for (int i = 0; i < written.Count; i++)
            {
                while (next < expected.Count && expected[next] != written[i]) next++;
                Assert.True(next < expected.Count, "save " + i + " written differs from the game it was taken of");
                next++;
            }
            Assert.Equal(expected[^1], written[^1]);
        }
    }
}
