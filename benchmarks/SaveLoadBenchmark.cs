using BenchmarkDotNet.Attributes;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// Saving and loading the company of a late game (<see cref="LateSaveCompany"/>). Run with `dotnet run -c Release --project benchmarks -- --filter '*SaveLoad*'`.
/// </summary>
[MemoryDiagnoser]
public class SaveLoadBenchmark
{
    private TestWorld _world;

    [GlobalSetup]
    public void Setup()
    {
        _world = LateSaveCompany.Build();
        Save();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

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
}
