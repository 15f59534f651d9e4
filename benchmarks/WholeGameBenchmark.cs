using BenchmarkDotNet.Attributes;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;

namespace Cartridge.Benchmarks;

/// <summary>
/// A whole game headless at full speed: the sensible autoplay on the shipped data, founding to the last game year,
/// with every rule there is, the autosaves included; information lines are dropped rather than printed.
/// </summary>
// A run takes seconds: a few of them measure it well enough.
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class WholeGameBenchmark
{
    private Autoplay _play;
    private ILogSink _sink;

    [Params(35)]
    public int Years;

    [IterationSetup]
    public void Setup()
    {
        _sink = PlatformLog.Sink;
        PlatformLog.Sink = new ProblemsOnlyLogSink();
        _play = new Autoplay(1234);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _play.Dispose();
        PlatformLog.Sink = _sink;
    }

    [Benchmark]
    public int WholeGame() => _play.Play(Years).Count;
}
