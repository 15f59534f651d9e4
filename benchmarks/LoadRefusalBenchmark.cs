using BenchmarkDotNet.Attributes;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// What a refused save costs: loading the small save with a draw count of int.MaxValue, which must be refused before
/// the draws are replayed, and replaying the largest draw count a save may hold. Both should stay well under two seconds. Run with `dotnet run -c Release --project benchmarks -- --filter '*LoadRefusal*'`.
/// </summary>
[MemoryDiagnoser]
public class LoadRefusalBenchmark
{
    private TestWorld _world;
    private string _file;
    private string _text;

    [GlobalSetup]
    public void Setup()
    {
        LateCompany.SilenceLog();
        _world = new TestWorld();
        _file = Path.Combine(_world.DataFolder, "local_slot_" + GameManager.AutoSaveSlot + ".txt");
        _text = LoadRefusalTests.SmallSave("company.randomCalled", int.MaxValue);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>Writing the save and loading it, which refuses it and keeps it aside.</summary>
    [Benchmark]
    public string RefuseSpoiledSave()
    {
        File.WriteAllText(_file, _text);
        _world.DataStore.localSt.dataCache.Remove("slot_" + GameManager.AutoSaveSlot);
        string failure = null;
        _world.GameManager.reload(GameManager.AutoSaveSlot, null, message => failure = message, true);
        if (failure == null) throw new InvalidOperationException("the spoiled save was taken");
        foreach (var aside in Directory.GetFiles(_world.DataFolder, "*.corrupt.*")) File.Delete(aside);
        return failure;
    }

    /// <summary>Replaying the largest draw count a save may hold.</summary>
    [Benchmark]
    public int ReplayLargestDrawCount()
    {
        var company = new Company();
        company.ReseedRandom(5, SaveCheck.MaxDraws);
        return company.randomCalled;
    }
}
