using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;

namespace Cartridge.Benchmarks;

/// <summary>
/// Closing a screen of N elements while R routines run (a third of them on the screen): hiding it, or destroying it
/// at the end of a frame. Each invocation closes a freshly built screen that has run its first frames; the garbage of
/// building it is collected before the close is timed, so the close pays only for itself.
/// </summary>
[MemoryDiagnoser]
public class ScreenCloseBenchmark
{
    private HeadlessHost _host;
    private GameObject _screen;

    [Params(1000)]
    public int Elements;

    [Params(300)]
    public int Routines;

    [GlobalSetup]
    public void GlobalSetup()
    {
        _host = new HeadlessHost { BuildsDrawList = false };
        var other = new GameObject("elsewhere").AddComponent<Owner>();
        // Two thirds of the routines belong to what stays open.
        for (int i = 0; i < Routines * 2 / 3; i++) other.StartRoutine(Forever());
    }

    [GlobalCleanup]
    public void GlobalCleanup() => _host.Dispose();

    [IterationSetup]
    public void BuildScreen()
    {
        var canvas = UIFactory.CreateCanvas("screen", new Vector2(1334, 750));
        _screen = canvas.GameObject;
        var content = UIFactory.CreateScrollView("list", canvas.Transform, new Vector2(900, 700), vertical: true).Content;
        int routinesHere = Routines / 3;
        for (int i = 0; i < Elements / 2; i++)
        {
            var button = UIFactory.CreateButton("row" + i, content, "Row " + i, new Vector2(880, 40));
            if (i < routinesHere) button.GameObject.AddComponent<Owner>().StartRoutine(Forever());
        }
        _host.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [IterationCleanup]
    public void Cleanup()
    {
        if (_screen != null) _host.Runtime.DestroyImmediate(_screen);
    }

    [Benchmark]
    public int Hide()
    {
        _screen.SetActive(false);
        return _host.Runtime.Routines.Count;
    }

    [Benchmark]
    public int Destroy()
    {
        _host.Runtime.Destroy(_screen);
        _host.Frame();
        return _host.Runtime.Routines.Count;
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    private sealed class Owner : Component
    {
    }
}
