using BenchmarkDotNet.Attributes;
using Cartridge.Tests.Engine.Rendering;
using Kestrune.Engine.Rendering;

namespace Cartridge.Benchmarks;

/// <summary>
/// One frame of a busy scene (two dozen staff figures over an office room, a scrolled list of forty rows with icons,
/// labels in English and Chinese, a mesh): building its draw list, and batching it into the draw calls the desktop
/// plays. The draw calls are reported beside the times.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private BusyScene _scene;
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _scene = new BusyScene();
        FrameRenderer.Render(_scene.Runtime, _list);
        Console.WriteLine("// busy scene: " + FrameRenderer.Statistics(_scene.Runtime));
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int BuildDrawList()
    {
        FrameRenderer.Build(_scene.Runtime, _list);
        return _list.Commands.Count;
    }

    [Benchmark]
    public int BuildAndBatch()
    {
        FrameRenderer.Build(_scene.Runtime, _list);
        return FrameRenderer.Batch(_scene.Runtime, _list).DrawCalls;
    }
}
