using System.Text;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Kestrune.Common.Logging;
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class SaveInterruptionTests
{
    private const string Killed = "The process was stopped while writing.";

    public enum KillPoint
    {
        // Part of the new text is in a temporary file beside the target; the target was not touched.
        HalfWritten,

        // The new file replaced the old one, then the process stopped before the next step.
        JustReplaced,
    }

    [Theory]
    [InlineData(1, KillPoint.HalfWritten)]
    [InlineData(1, KillPoint.JustReplaced)]
    [InlineData(2, KillPoint.HalfWritten)]
    [InlineData(2, KillPoint.JustReplaced)]
    [InlineData(3, KillPoint.HalfWritten)]
    [InlineData(3, KillPoint.JustReplaced)]
    public void ASaveKilledAtAnyWriteLeavesTheOldOrTheNewGameWholeAfterARestart(int write, KillPoint point)
    {
        int armed = 0;
        int writes = 0;
        void Writer(string path, string text)
        {
            if (armed == 0 || ++writes != armed)
            {
                AtomicFile.WriteAllText(path, text);
                return;
            }
            if (point == KillPoint.JustReplaced)
            {
                AtomicFile.WriteAllText(path, text);
            }
            else
            {
                byte[] bytes = Encoding.UTF8.GetBytes(text);
                File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(path), "." + Path.GetFileName(path) + ".k1ll3d.tmp"), bytes[..(bytes.Length / 2)]);
            }
            throw new IOException(Killed);
        }

        using var world = new TestWorld(writeFile: Writer);
        var manager = world.GameManager;
        var company = world.Company;
        company.name = "Old Works";
        company.cash = 1000;
        using (PlatformLog.BeginCapture()) manager.autoSave();
        string oldGame = manager.GetCurrentGamePersistableDataString(manager.getCurrentGamePersistableData());

        company.name = "New Works";
        company.cash = 2000;
        company.currentWeek = 40;
        string newGame = manager.GetCurrentGamePersistableDataString(manager.getCurrentGamePersistableData());
        armed = write;
        bool failed = false;
        // The game's own three writes are counted; the player knowledge, written first, is left out.
        using (PlatformLog.BeginCapture()) manager.save(GameManager.AutoSaveSlot, null, () => failed = true, true, saveKnowledge: false);
        Assert.True(failed);

        // The restart: a new store over the same folder, as the next run of the game opens it. It removes the store's
        // temporary files that the killed write left, and nothing else.
        string foreign = Path.Combine(world.DataFolder, ".notes.txt.tmp");
        File.WriteAllText(foreign, "not the store's");
        var restarted = new DataStore(new DataStoreLocal(world.DataFolder, world.WallClock));
        Assert.Equal(new[] { foreign }, Directory.GetFiles(world.DataFolder, "*.tmp"));
        restarted.Initialize();
        string game = null;
        restarted.loadSlotAsync(GameManager.AutoSaveSlot, text => game = text);
        var summary = RecordJson.Deserialize<SaveGameData>(restarted.getValue(GameManager.AutoSaveSlot));

        bool gameIsNew = write > 1 || point == KillPoint.JustReplaced;
        Assert.Equal(gameIsNew ? newGame : oldGame, game);
        Assert.Equal(gameIsNew ? "New Works" : "Old Works", RecordJson.Deserialize<SaveData>(game).company.name);
        // The summary is read from its own file, new once that file was replaced.
        bool summaryIsNew = write == 3 || (write == 2 && point == KillPoint.JustReplaced);
        Assert.Equal(summaryIsNew ? "New Works" : "Old Works", summary.companyName);
        Assert.Empty(restarted.Problems);
    }
}
