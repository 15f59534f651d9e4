using BenchmarkDotNet.Attributes;
using Cartridge.Tests.Engine.Performance;
using Kestrune.Engine.Hosting;

namespace Cartridge.Benchmarks;

/// <summary>
/// Three thousand frames of screens that stand still but for what animates: a static screen of a thousand elements
/// under a resting pointer, and thirty office figures stepping through their frames (each frame builds its draw list).
/// After the warm-up neither allocates: the Gen0 column stays empty and Allocated reads 0 (or the few bytes of the
/// measuring itself). Run with `dotnet run -c Release --project benchmarks -- --filter '*SteadyFrame*'`.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmark
{
    private const int Frames = 3000;

    private HeadlessHost _screen;
    private HeadlessHost _office;

    [GlobalSetup]
    public void Setup()
    {
        _screen = SteadyFrameTests.StaticScreen();
        _screen.Frames(300);
        _office = SteadyFrameTests.Office();
        _office.Frames(300);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _screen.Dispose();
        _office.Dispose();
    }

    [Benchmark]
    public int StaticScreen()
    {
        _screen.Runtime.MakeCurrent();
        _screen.Frames(Frames);
        return _screen.DrawList.Commands.Count;
    }

    [Benchmark]
    public int AnimatedFigures()
    {
        _office.Runtime.MakeCurrent();
        _office.Frames(Frames);
        return _office.DrawList.Commands.Count;
    }
}
