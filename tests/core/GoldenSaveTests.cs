using Cartridge.Core.Simulation;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Saves written by earlier versions of the game, kept as they were written, must go on loading.</summary>
[Collection(GameWorldCollection.Name)]
public class GoldenSaveTests
{
    [Theory]
    // Three years of the sensible autoplay (seed 4242) on the shipped data, as its last autosave wrote them.
    [InlineData("save_autoplay_3_years.json", "Autoplay Games", 12)]
    public void AKeptSaveLoadsAndIsWrittenAgainAsItWas(string file, string company, int games)
    {
        string kept = Fixtures.Compact(file);
        using var play = new Autoplay(1);
        string failure = null;
        using (PlatformLog.BeginCapture()) play.Manager.loadActionData(kept, null, message => failure = message);
        Assert.Null(failure);
        Assert.Equal(company, play.Company.name);
        Assert.Equal(games, play.Company.gameLog.Count);

        bool saved = false;
        play.Manager.save(GameManager.ManualSaveSlot, () => saved = true, null, true, false);
        play.World.DataStore.flushWrites();
        Assert.True(saved);
        var again = JObject.Parse(File.ReadAllText(play.World.DataStore.localSt.GetFullFilePath("slot_" + GameManager.ManualSaveSlot)));
        var before = JObject.Parse(kept);
        // Work points still flying when the game was saved are not brought back by a load.
        again.Remove("spawnedPoints");
        before.Remove("spawnedPoints");
        Assert.Equal(before.ToString(), again.ToString());
    }
}
