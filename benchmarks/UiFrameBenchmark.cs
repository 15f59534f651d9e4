using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Benchmarks;

/// <summary>
/// Headless frames of a screen of M UI elements: a scroll list of labelled buttons that re-lays out as one label
/// changes each frame, the pointer moving over it (hit testing), a routine per ten rows, and the frame's draw list.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host;
    private UIText _ticker;
    private readonly DrawList _drawList = new();

    [Params(100, 1000)]
    public int Elements;

    [Params(60)]
    public int Frames;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { BuildsDrawList = false };
        EventSystem.CreateDefault();
        var canvas = UIFactory.CreateCanvas("UI2D", new Vector2(1334, 750), matchWidthOrHeight: 1);
        var list = UIFactory.CreateScrollView("list", canvas.Transform, new Vector2(900, 700), vertical: true, spacing: 2);
        var owner = canvas.GameObject.AddComponent<RoutineOwner>();
        // Each row is a button with its label: two elements.
        for (int i = 0; i < Elements / 2; i++)
        {
            var button = UIFactory.CreateButton("row" + i, list.Content, "Row " + i, new Vector2(880, 40));
            button.OnClick.AddListener(() => { });
            if (i % 10 == 0) owner.StartRoutine(Blink(button.GetComponent<UIImage>()));
        }
        _ticker = UIFactory.CreateLabel("ticker", list.Content.GetChild(0), "0");
        _host.Frames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static IEnumerator Blink(UIImage image)
    {
        while (true)
        {
            image.Color = image.Color == Color.White ? new Color(0.9f, 0.9f, 1f) : Color.White;
            yield return null;
        }
    }

    [Benchmark]
    public int RunFrames()
    {
        for (int f = 0; f < Frames; f++)
        {
            _ticker.Text = f.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _host.Input.ReportPointer(new Vector2(300 + f * 5 % 600, 100 + f * 7 % 500));
            _host.Frame();
            FrameRenderer.Build(_host.Runtime, _drawList);
        }
        return _drawList.Commands.Count;
    }

    private sealed class RoutineOwner : Component
    {
    }
}
