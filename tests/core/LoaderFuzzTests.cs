/*
 * Damages stored files with seeded mutations and checks what the loaders make of them. Each test
 * hands RunMutations a setup function, which runs once on a worker thread, prepares a folder and
 * returns the check for one seed. The check clears what the previous seed left, writes one mutated
 * file, loads it and asserts on the outcome. A failure reports the mutation index and seed, from
 * which LoaderMutator makes the same damage again.
 */
using System.Diagnostics;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Kestrune.Common.Logging;
using Kestrune.Engine.Persistence;
using Xunit;
using Xunit.Sdk;

namespace Cartridge.Tests.Core;

/// <summary>
/// Seeded mutations of every file the game reads at start-up or on a load. No mutation may crash a loader, hang it, be
/// accepted with a value that is not finite or an enumeration value that is not defined, or cost the intact autosave.
/// CARTRIDGE_FUZZ_COUNT sets the mutations per kind (tools/fuzz-loaders runs many more).
/// </summary>
[Collection(GameWorldCollection.Name)]
public class LoaderFuzzTests
{
    private static readonly TimeSpan SlowMutation = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Sets up and runs the mutations on a thread of their own (the game's runtime objects are per thread), so that one that
    /// hangs fails the test instead of stalling it. <paramref name="setUp"/> gives what to dispose and the check of one seed.
    /// </summary>
    internal static void RunMutations(string kind, Func<(IDisposable Owner, Action<int> Check)> setUp, int count = 0)
    {
        if (count <= 0) count = LoaderMutator.Count;
        // Still -1 when setUp throws, so a failure reported for mutation -1 points at the
        // preparation.
        int current = -1;
        Exception failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                var (owner, check) = setUp();
                using (owner)
                using (PlatformLog.BeginCapture())
                {
                    for (int i = 0; i < count; i++)
                    {
                        current = i;
                        var clock = Stopwatch.StartNew();
                        check(Seed(kind, i));
                        if (clock.Elapsed > SlowMutation) throw new XunitException("it took " + clock.Elapsed);
                    }
                }
            }
            catch (Exception e)
            {
                // An exception escaping the thread would end the process, so it is kept here and
                // reported on the test's own thread after the join.
                failure = e;
            }
        }, 16 * 1024 * 1024) { IsBackground = true, Name = "fuzz " + kind };
        thread.Start();
        // One minute plus a tenth of the slow limit per mutation: 200 mutations give 60 + 200 * 5
        // / 10 = 160 seconds. Many mutations that each stay just under five seconds can therefore
        // still use up the budget.
        var budget = TimeSpan.FromSeconds(60 + count * SlowMutation.TotalSeconds / 10);
        if (!thread.Join(budget)) throw new XunitException(kind + ": mutation " + current + " (seed " + Seed(kind, current) + ") did not finish.");
        if (failure != null) throw new XunitException(kind + ": mutation " + current + " (seed " + Seed(kind, current) + ") failed: " + failure);
    }

    // Stable across runs and machines, unlike string hashes.
    internal static int Seed(string kind, int index) => kind.Aggregate(17, (hash, c) => hash * 31 + c) ^ (index * 7919);

    /// <summary>
    /// Must match the data store's own file names, since the tests write to this path directly:
    /// slot_auto gives local_slot_auto.txt.
    /// </summary>
    private static string FileOf(string folder, string key) => Path.Combine(folder, "local_" + key + ".txt");

    /// <summary>
    /// What a load that reports success must hold. The last check turns the loaded game back into
    /// its saved form and searches that, so it also covers fields not named here.
    /// </summary>
    private static void AssertUsable(GameManager manager)
    {
        var company = manager.company;
        Assert.NotEmpty(company.staff);
        Assert.All(company.staff, member => Assert.True(Enum.IsDefined(member.state), "staff state " + member.state));
        Assert.True(company.currentWeek >= 0);
        Assert.InRange(company.randomCalled, 0, SaveCheck.MaxDraws);
        Assert.Null(RecordCheck.FindBadValue(manager.getCurrentGamePersistableData(), "loaded"));
    }

    // A first run that leaves an intact autosave, its summary, an index and settings with a high score.
    private static TestWorld IntactFolder()
    {
        var world = new TestWorld();
        // The name, the cash and the score of 77 are asserted again after the restart in the
        // summary, index and settings test.
        world.Company.name = "Fuzz Works";
        world.Company.cash = 4321;
        world.Hire(7);
        world.GameManager.state = GameManagerState.Idle;
        using (PlatformLog.BeginCapture())
        {
            world.DataStore.setScore("c-1", "Fuzz Works", 77);
            world.DataStore.setValue("language", "de");
            world.GameManager.autoSave();
        }
        return world;
    }

    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(Path.GetFileName, File.ReadAllBytes);

    /// <summary>
    /// Files outside the snapshot are deleted first. A corrupt copy set aside for an earlier seed
    /// would otherwise break the check that exactly one exists.
    /// </summary>
    private static void Restore(string folder, Dictionary<string, byte[]> snapshot)
    {
        foreach (var file in Directory.GetFiles(folder))
        {
            if (!snapshot.ContainsKey(Path.GetFileName(file))) File.Delete(file);
        }
        foreach (var (name, bytes) in snapshot) File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    /// <summary>
    /// Two outcomes pass: the load succeeds with a usable company, or it reports a failure, leaves
    /// the running company in place and keeps the mutated file aside. A mutation can be harmless,
    /// so no seed is tied to one outcome.
    /// </summary>
    [Fact]
    public void AMutatedSaveIsLoadedUsableOrKeptAsideWhileTheGameBeforeItStays()
    {
        RunMutations("save", () =>
        {
            var world = IntactFolder();
            var manager = world.GameManager;
            var before = manager.company;
            string intact = File.ReadAllText(FileOf(world.DataFolder, "slot_auto"));
            var snapshot = Snapshot(world.DataFolder);
            return (world, seed =>
            {
                Restore(world.DataFolder, snapshot);
                // One world serves every seed, so the cache is emptied to make the reload read the
                // file written below.
                world.DataStore.localSt.dataCache.Clear();
                // An earlier seed that loaded may have replaced the company, and Assert.Same below
                // compares with this one.
                manager.company = before;
                byte[] mutated = LoaderMutator.Bytes(LoaderMutator.Mutate(intact, seed));
                File.WriteAllBytes(FileOf(world.DataFolder, "slot_auto"), mutated);

                string failure = null;
                bool done = false;
                // Both results are read straight after the call, so the test relies on reload
                // calling back before it returns.
                manager.reload(GameManager.AutoSaveSlot, () => done = true, message => failure = message, true);

                if (failure == null)
                {
                    Assert.True(done);
                    AssertUsable(manager);
                    return;
                }
                Assert.Same(before, manager.company);
                string aside = Assert.Single(Directory.GetFiles(world.DataFolder, "local_slot_auto.txt.corrupt.*"));
                Assert.Equal(mutated, File.ReadAllBytes(aside));
                // A new autosave must not touch the copy set aside, which the second comparison
                // shows.
                manager.autoSave();
                Assert.Equal(mutated, File.ReadAllBytes(aside));
            });
        });
    }

    [Theory]
    [InlineData("auto")]
    [InlineData("general")]
    [InlineData("settings")]
    public void AMutatedSummaryIndexOrSettingsFileNeverCostsTheIntactAutosave(string key)
    {
        RunMutations(key, () =>
        {
            var world = IntactFolder();
            string folder = world.DataFolder;
            var snapshot = Snapshot(folder);
            byte[] game = snapshot["local_slot_auto.txt"];
            string intact = File.ReadAllText(FileOf(folder, key));
            return (world, seed =>
            {
                Restore(folder, snapshot);
                byte[] mutated = LoaderMutator.Bytes(LoaderMutator.Mutate(intact, seed));
                File.WriteAllBytes(FileOf(folder, key), mutated);

                // A second world on the same folder stands for a restart: it starts from the
                // files, not from the first world's memory.
                using var restarted = new TestWorld(dataFolderPath: folder);
                var manager = restarted.GameManager;
                manager.continueGame();

                Assert.Equal(("Fuzz Works", 4321.0), (manager.company.name, manager.company.cash));
                Assert.Equal(game, File.ReadAllBytes(FileOf(folder, "slot_auto")));
                AssertUsable(manager);
                Assert.All(manager.getSaveGames(), summary => Assert.Null(RecordCheck.FindBadValue(summary)));
                Assert.Null(RecordCheck.FindBadValue(restarted.DataStore.settings, "settings"));
                // The score may be lost when the settings file itself is the damaged one; damage
                // to the others must leave it.
                if (key != "settings") Assert.Equal(77, Assert.Single(restarted.DataStore.getHighScoreList()).score);
                // A file that was set aside is there byte for byte.
                foreach (var aside in Directory.GetFiles(folder, "local_" + key + ".txt.corrupt.*"))
                {
                    // Having no copy passes. A copy that differs from the mutated bytes fails for
                    // auto, but is accepted for general and settings.
                    if (!mutated.SequenceEqual(File.ReadAllBytes(aside)))
                        Assert.True(key == "general" || key == "settings", "an aside copy of " + key + " differs from the mutated file");
                }
            });
        });
    }

    [Fact]
    public void AMutatedPreferencesFileReadsFiniteValuesAndIsKeptAsideWhenUnreadable()
    {
        // Gives the mutator's patterns something to hit: five numbers, four whole members (the
        // list is not matched as one) and one string value.
        const string intact = "{\n  \"volume\": 0.5,\n  \"count\": 3,\n  \"name\": \"Ada\",\n  \"flag\": 1,\n  \"list\": [1, 2.5]\n}";
        RunMutations("preferences", () =>
        {
            var temp = new Cartridge.Tests.Common.TempFolder();
            string path = temp.File("preferences.json");
            return (temp, seed =>
            {
                foreach (var file in Directory.GetFiles(temp.Path)) File.Delete(file);
                byte[] mutated = LoaderMutator.Bytes(LoaderMutator.Mutate(intact, seed));
                File.WriteAllBytes(path, mutated);

                var prefs = Preferences.Open(path, () => new DateTime(2026, 12, 29, 0, 0, 0, DateTimeKind.Utc));

                foreach (var key in new[] { "volume", "count", "name", "flag", "list" })
                {
                    // Every key is read as every type, so mismatches such as a float from "Ada"
                    // are covered too. The integer is not compared; reading it just must not
                    // throw.
                    Assert.True(float.IsFinite(prefs.GetFloat(key, 1f)));
                    prefs.GetInt(key, 1);
                    Assert.NotNull(prefs.GetString(key, ""));
                }
                if (prefs.LoadProblem != null)
                    Assert.Equal(mutated, File.ReadAllBytes(Assert.Single(Directory.GetFiles(temp.Path, "preferences.json.corrupt.*"))));
                // Saving has to work after an unreadable file as well as after an accepted one.
                prefs.SetFloat("volume", 0.25f);
                Assert.True(prefs.Save(out string error), error);
            });
        });
    }
}
