using System.Diagnostics;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--autosave [saves]`: what an autosave of a late game (<see cref="LateSaveCompany"/>) costs the game's thread, the way
/// saves were written before (the record, its whole JSON text and every file written on the game's thread) against the
/// way they are written now (a snapshot on the game's thread, the JSON streamed and the files written on a worker), in one
/// run, the two taking turns. The figures are milliseconds per save; the ratio is before over now. The full collections
/// are counted apart, each way saving on its own.
/// </summary>
public static class AutosaveCost
{
    public const string Option = "--autosave";

    // Enough for the runtime to finish compiling the hot code of both ways.
    private const int Warmup = 40;

    public static int Run(string[] args)
    {
        int saves = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 100;
        LateCompany.SilenceLog();
        using var world = LateSaveCompany.Build(writesInBackground: true);
        var before = new List<double>(saves);
        var now = new List<double>(saves);
        var written = new List<double>(saves);
        for (int i = -Warmup; i < saves; i++)
        {
            // Each way starts from a heap without the other's garbage, as a game's steady frames leave none between saves.
            Settle();
            double beforeMs = Time(() => SaveAsBefore(world));
            Settle();
            Func<bool> done = null;
            double nowMs = Time(() => done = SaveNow(world));
            double writtenMs = nowMs + Time(world.DataStore.flushWrites);
            if (!done()) throw new InvalidOperationException("The save did not report back.");
            if (i < 0) continue;
            before.Add(beforeMs);
            now.Add(nowMs);
            written.Add(writtenMs);
        }
        // The full collections each way brings about on its own, its saves one after another.
        Settle();
        int collectionsBefore = Collections(() => SaveAsBefore(world), saves);
        Settle();
        int collectionsNow = Collections(() =>
        {
            SaveNow(world);
            world.DataStore.flushWrites();
        }, saves);
        long size = new FileInfo(world.DataStore.localSt.GetFullFilePath(DataStoreLocal.SlotKey(GameManager.AutoSaveSlot))).Length;
        Console.WriteLine($"autosave of a late game: {world.Company.gameLog.Count} games, {world.Company.staff.Count} staff, {size / 1024} KB; {saves} saves each way");
        Console.WriteLine("                                  median     p90     max    mean   full collections");
        Print("before (all on the game thread)", before, collectionsBefore);
        Print("now, game thread", now, collectionsNow);
        Print("now, until written", written, collectionsNow);
        Console.WriteLine($"ratio before / now on the game thread: median {Percentile(before, 0.5) / Percentile(now, 0.5):0.0}x, " +
                          $"p90 {Percentile(before, 0.9) / Percentile(now, 0.9):0.0}x");
        return 0;
    }

    // The save chain as it ran before the background writes, step by step on this thread: the player knowledge and its
    // commit, the record checked and turned into one text, the slot file, the summary and the commit.
    private static void SaveAsBefore(TestWorld world)
    {
        var manager = world.GameManager;
        var store = world.DataStore;
        var local = store.localSt;
        local.setValue(DataStoreLocal.SlotKey(Cartridge.Rules.Development.Knowledge.Slot), world.Knowledge.playerKnowledgeText());
        local.setValue(DataStore.GeneralKey, RecordJson.Serialize(store.general));
        var data = manager.getCurrentGamePersistableData();
        if (RecordCheck.FindBadValue(data, "save") != null) throw new InvalidOperationException("The record holds a bad value.");
        local.setValue(DataStoreLocal.SlotKey(GameManager.AutoSaveSlot), manager.GetCurrentGamePersistableDataString(data));
        var company = world.Company;
        var summary = new SaveGameData
        {
            slot = GameManager.AutoSaveSlot, companyName = company.name, cash = company.cash, fans = company.fans, currentWeek = company.currentWeek,
            saveTime = world.WallClock.LocalNow, level = company.currentLevel, pirateMode = company.flags.pirateMode,
        };
        store.setValue(GameManager.AutoSaveSlot, RecordJson.Serialize(summary));
        store.commit(null, false);
    }

    // Asks for the save; what it returns tells, once the writes are flushed, whether it reported back.
    private static Func<bool> SaveNow(TestWorld world)
    {
        bool done = false;
        world.GameManager.save(GameManager.AutoSaveSlot, () => done = true, () => throw new InvalidOperationException("The save failed."));
        return () => done;
    }

    private static int Collections(Action save, int saves)
    {
        int gen2 = GC.CollectionCount(2);
        for (int i = 0; i < saves; i++) save();
        return GC.CollectionCount(2) - gen2;
    }

    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void Print(string what, List<double> times, int collections) =>
        Console.WriteLine($"{what,-32} {Percentile(times, 0.5),7:0.00} {Percentile(times, 0.9),7:0.00} {times.Max(),7:0.00} {times.Average(),7:0.00}   {collections}");

    private static double Percentile(List<double> times, double fraction)
    {
        var sorted = times.OrderBy(t => t).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
    }
}
