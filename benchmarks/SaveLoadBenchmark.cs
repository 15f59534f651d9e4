using BenchmarkDotNet.Attributes;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Saves;
using Cartridge.Rules.Serialization;
using Cartridge.Tests.Balance;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// Saving and loading the company of a late game (<see cref="LateSaveCompany"/>), or of the kept golden save of three
/// autoplay years; beside the load, the raw parse of the same file (reading it and turning it into the record), which the
/// load should cost not much more than. Run with `dotnet run -c Release --project benchmarks -- --filter '*SaveLoad*'`.
/// </summary>
[MemoryDiagnoser]
public class SaveLoadBenchmark
{
    private TestWorld _world;
    private Autoplay _play;
    private string _slotFile;

    [Params("late", "golden")]
    public string Kept;

    [GlobalSetup]
    public void Setup()
    {
        // The golden save was written on the shipped catalogues, which the autoplay's world has.
        if (Kept == "golden") _play = new Autoplay(1);
        _world = _play?.World ?? LateSaveCompany.Build();
        _slotFile = _world.DataStore.localSt.GetFullFilePath(DataStoreLocal.SlotKey(GameManager.AutoSaveSlot));
        if (_play != null)
        {
            _world.DataStore.flushWrites();
            File.WriteAllText(_slotFile, Fixtures.Compact("save_autoplay_3_years.json"));
            Load();
        }
        Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_play != null) _play.Dispose();
        else _world.Dispose();
    }

    /// <summary>The whole save chain to the slot "auto": the record, its JSON, the slot file, the summary and the index.</summary>
    [Benchmark]
    public void Save()
    {
        string failure = null;
        _world.GameManager.save(GameManager.AutoSaveSlot, null, () => failure = "the save failed", true, false);
        _world.DataStore.flushWrites();
        if (failure != null) throw new InvalidOperationException(failure);
    }

    /// <summary>The whole load of the slot "auto": reading and parsing it, rebuilding company and games, replaying the draws.</summary>
    [Benchmark]
    public int Load()
    {
        // Read the file as a new run would, not this run's cached copy of what it wrote.
        _world.DataStore.localSt.dataCache.Remove("slot_" + GameManager.AutoSaveSlot);
        string failure = null;
        _world.GameManager.reload(GameManager.AutoSaveSlot, null, message => failure = message, noFadeIn: true);
        if (failure != null) throw new InvalidOperationException(failure);
        return _world.GameManager.company.gameLog.Count;
    }

    /// <summary>The file of the slot "auto" read and turned into its record, as the load's first step does.</summary>
    [Benchmark]
    public int Parse()
    {
        var record = RecordJson.Deserialize<SaveData>(File.ReadAllText(_slotFile), new PlatformConverter(_world.Platforms), new TopicConverter(_world.Topics));
        return record.currentResearches?.Count ?? 0;
    }
}
