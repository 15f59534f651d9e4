using BenchmarkDotNet.Attributes;
using Cartridge.Office.Stage;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;

namespace Cartridge.Benchmarks;

/// <summary>
/// One frame of the big office with both labs on the headless host: the stage's update, the figures' animation steps
/// on the game clock, the work-point bubbles and the draw-list build. The seven staff work at their desks with their
/// bubbles, the 26 lab-crew members at their places, and the rest of the figures stand at the labs' worker places.
/// </summary>
[MemoryDiagnoser]
public class OfficeFrameBenchmark
{
    private HeadlessHost _host;
    private OfficePreview _preview;

    [Params(7, 30)]
    public int Figures;

    [GlobalSetup]
    public void GlobalSetup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("office", _ => _preview = OfficePreview.Build(OfficePreviewOptions.Parse("4:hw,rnd@1", out string _)));
        _host.Runtime.Scenes.Load("office");
        _host.Frame();
        if (!_host.RunUntil(() => _preview != null && _preview.ready, 600)) throw new InvalidOperationException("The office did not load.");
        _preview.AddFiguresAtWorkerPlaces(Figures - _preview.gameManager.company.staff.Count);
        _host.Frames(10);
    }

    [GlobalCleanup]
    public void GlobalCleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Frame();
        return _host.DrawList.Commands.Count;
    }

    /// <summary>The draw calls a batching player makes for the frame: one per run of quads on the same texture.</summary>
    public static int DrawCalls(DrawList list)
    {
        int calls = 0;
        Image last = null;
        bool first = true;
        foreach (var command in list.Commands)
        {
            if (!first && ReferenceEquals(command.Image, last)) continue;
            calls++;
            last = command.Image;
            first = false;
        }
        return calls;
    }
}
