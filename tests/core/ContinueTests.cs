using Cartridge.Core.Saves;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Continue goes by the autosave's game file, and no new game writes over a game file this run did not load.</summary>
[Collection(GameWorldCollection.Name)]
public class ContinueTests
{
    /// <summary>
    /// The store keeps each key in its own file, local_ plus the key plus .txt, which lets the
    /// tests read and damage files behind the store's back.
    /// </summary>
    private static string FileOf(TestWorld world, string key) => Path.Combine(world.DataFolder, "local_" + key + ".txt");

    private static string[] Names(TestWorld world) =>
        Directory.GetFiles(world.DataFolder).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray();

    // A first run that autosaves "Kept Works"; the test then damages files and starts a second run over the same folder.
    private static TestWorld FirstRun()
    {
        // The world is handed over undisposed: the caller owns it and keeps it until the second
        // run over its folder has ended.
        var world = new TestWorld();
        world.Company.name = "Kept Works";
        world.Company.cash = 4321;
        using (PlatformLog.BeginCapture()) world.GameManager.autoSave();
        return world;
    }

    /// <summary>
    /// The cases are an empty object, text that is no JSON, a summary without its slot, one that
    /// names another slot, and one whose cash is text instead of a number. The third and fourth are
    /// well-formed JSON, so parsing alone does not reveal them.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("\0")]
    [InlineData("{\"companyName\":\"Kept Works\",\"cash\":4321.0}")]
    [InlineData("{\"slot\":\"1\",\"companyName\":\"Other\"}")]
    [InlineData("{\"slot\":\"auto\",\"cash\":\"NaN\"}")]
    public void ADamagedSummaryDoesNotHideTheAutosaveWhichContinueLoadsAndTheSummaryIsWrittenAgain(string summary)
    {
        using var first = FirstRun();
        // Kept to show that continuing reads the game file without rewriting it.
        string game = File.ReadAllText(FileOf(first, "slot_auto"));
        File.WriteAllText(FileOf(first, "auto"), summary);

        using var second = new TestWorld(dataFolderPath: first.DataFolder);
        using (PlatformLog.BeginCapture()) second.GameManager.continueGame();

        Assert.Equal(("Kept Works", 4321.0, "auto"), (second.GameManager.company.name, second.GameManager.company.cash, second.GameManager.company.slot));
        Assert.Equal(game, File.ReadAllText(FileOf(second, "slot_auto")));
        // The damaged summary is renamed rather than deleted: exactly one such file appears, with
        // its text intact, and its name is reported in Problems.
        string aside = Assert.Single(Names(second), name => name.StartsWith("local_auto.txt.corrupt."));
        Assert.Equal(summary, File.ReadAllText(Path.Combine(second.DataFolder, aside)));
        Assert.Contains(second.DataStore.Problems, problem => problem.Contains(aside));
        // The new summary is built from the loaded game, since the damaged text could not supply
        // these values.
        var rebuilt = second.GameManager.getSaveGame();
        Assert.Equal(("auto", "Kept Works", 4321.0), (rebuilt.slot, rebuilt.companyName, rebuilt.cash));
    }

    [Fact]
    public void ASummaryDamagedAfterThisRunReadItIsWrittenAgainByTheNextLoad()
    {
        using var first = FirstRun();
        using var second = new TestWorld(dataFolderPath: first.DataFolder);
        using (PlatformLog.BeginCapture()) second.GameManager.continueGame();
        // This read comes first on purpose: the run has seen a good summary before the damage, so
        // the next load must look at it afresh and not rely on what it read earlier.
        Assert.Equal("Kept Works", second.GameManager.getSaveGame().companyName);

        second.DataStore.setValue("auto", "{\"slot\":\"auto\",\"cash\":\"NaN\"}");
        string failure = null;
        // The third argument receives an error message, so failure staying null shows that a
        // damaged summary does not stop the load.
        using (PlatformLog.BeginCapture()) second.GameManager.reload("auto", null, message => failure = message, true);

        Assert.Null(failure);
        Assert.Single(Names(second), name => name.StartsWith("local_auto.txt.corrupt."));
        var rebuilt = second.GameManager.getSaveGame();
        Assert.Equal(("auto", "Kept Works", 4321.0), (rebuilt.slot, rebuilt.companyName, rebuilt.cash));
    }

    [Fact]
    public void ANewGameMovesAnAutosaveItNeverLoadedAsideBeforeItsFirstAutosave()
    {
        using var first = FirstRun();
        string game = File.ReadAllText(FileOf(first, "slot_auto"));

        using var second = new TestWorld(dataFolderPath: first.DataFolder);
        var manager = second.GameManager;
        using (PlatformLog.BeginCapture())
        {
            // The second run starts a game without continuing, so the autosave on disk belongs to
            // a game it has never read.
            manager.startNewGame();
            manager.company.name = "Fresh Start";
            manager.autoSave();
        }

        // The old game is moved to a .previous. file before the first write, so its full text
        // survives and the player is told through Problems.
        string aside = Assert.Single(Names(second), name => name.StartsWith("local_slot_auto.txt.previous."));
        Assert.Equal(game, File.ReadAllText(Path.Combine(second.DataFolder, aside)));
        Assert.Contains(second.DataStore.Problems, problem => problem.Contains(aside));
        Assert.Equal("Fresh Start", RecordJson.Deserialize<SaveData>(File.ReadAllText(FileOf(second, "slot_auto"))).company.name);

        // Once this run wrote the slot, its next saves replace it as usual.
        using (PlatformLog.BeginCapture()) manager.autoSave();
        Assert.Single(Names(second), name => name.Contains(".previous."));
    }

    [Fact]
    public void AGameThisRunLoadedIsSavedOverItsOwnFileWithoutCopies()
    {
        using var first = FirstRun();
        using var second = new TestWorld(dataFolderPath: first.DataFolder);
        var manager = second.GameManager;
        using (PlatformLog.BeginCapture())
        {
            // Loading the slot makes its file this run's own, which is the difference from the
            // new-game case: the save below replaces the file directly and leaves no copy.
            manager.continueGame();
            manager.company.cash = 1;
            manager.autoSave();
        }

        Assert.DoesNotContain(Names(second), name => name.Contains(".previous.") || name.Contains(".corrupt."));
        Assert.Equal(1, RecordJson.Deserialize<SaveData>(File.ReadAllText(FileOf(second, "slot_auto"))).company.cash);
    }
}
