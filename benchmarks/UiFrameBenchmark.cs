using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Benchmarks;

/// <summary>
/// Headless frames of a screen with a scroll list of N rows (a labelled button each, about seventeen in view): a
/// counter in the first row changes its width every frame (its row lays out again), the pointer moves over the list
/// (hit testing), a routine per ten rows blinks its row, and each frame builds its draw list. What a frame costs
/// should follow what is in view, not the length of the list: compare the row counts. With <see cref="TickerInList"/> the
/// counter is a row of the list itself, so the list's own layout meets the change.
/// Run with `dotnet run -c Release --project benchmarks -- --filter '*UiFrame*'`.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host;
    private UIText _ticker;
    private RectTransform _tickerRow;
    private readonly DrawList _drawList = new();

    [Params(100, 1000, 5000)]
    public int Rows;

    [Params(false, true)]
    public bool TickerInList;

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

        // The first row lays out a counter and a caption side by side; it keeps its own size in the list.
        _tickerRow = UIFactory.CreateRect("ticker row", list.Content, new Vector2(880, 40));
        var row = _tickerRow.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = true;
        row.ChildForceExpandWidth = false;
        row.Spacing = 8;
        var size = _tickerRow.GameObject.AddComponent<LayoutElement>();
        size.PreferredWidth = 880;
        size.PreferredHeight = 40;
        _ticker = UIFactory.CreateLabel("ticker", TickerInList ? list.Content : _tickerRow, "0");
        UIFactory.CreateLabel("caption", _tickerRow, "games sold");

        for (int i = 1; i < Rows; i++)
        {
            var button = UIFactory.CreateButton("row" + i, list.Content, "Row " + i, new Vector2(880, 40));
            button.OnClick.AddListener(() => { });
            if (i % 10 == 0) owner.StartRoutine(Blink(button.GetComponent<UIImage>()));
        }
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

    private static readonly string[] Counts = ["7", "77", "777", "7777"];

    [Benchmark]
    public float RunFrames()
    {
        for (int f = 0; f < Frames; f++)
        {
            // A count of one to four digits: the counter's width changes every frame, and its caption moves.
            _ticker.Text = Counts[f % Counts.Length];
            _host.Input.ReportPointer(new Vector2(300 + f * 5 % 600, 100 + f * 7 % 500));
            _host.Frame();
            FrameRenderer.Build(_host.Runtime, _drawList);
        }
        return _tickerRow.GetChild(0).Position.X + _ticker.RectTransform.Rect.Width + _drawList.Commands.Count;
    }

    private sealed class RoutineOwner : Component
    {
    }
}
