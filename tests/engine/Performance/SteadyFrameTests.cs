using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Animation;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.Performance;

/// <summary>
/// Frames in which nothing changes but what animates allocate nothing once warmed up: a screen of a thousand
/// elements under a still pointer, and thirty office figures walking through their frames over a room.
/// Run alone: the runtime's late compiling on a machine busy with the parallel tests lands in every run of frames.
/// </summary>
[Collection(Cartridge.Tests.Common.SerialCollection.Name)]
public class SteadyFrameTests
{
    public const int Figures = 30;

    /// <summary>A scroll list of 500 labelled buttons (1000 elements) with the pointer resting on a row.</summary>
    public static HeadlessHost StaticScreen(int elements = 1000)
    {
        var host = new HeadlessHost();
        EventSystem.CreateDefault();
        var canvas = UIFactory.CreateCanvas("UI2D", new Vector2(1334, 750), matchWidthOrHeight: 1);
        var list = UIFactory.CreateScrollView("list", canvas.Transform, new Vector2(900, 700), vertical: true, spacing: 2);
        for (int i = 0; i < elements / 2; i++) UIFactory.CreateButton("row" + i, list.Content, "Row " + i, new Vector2(880, 40));
        host.Input.ReportPointer(new Vector2(667, 120));
        return host;
    }

    /// <summary>Figures of four parts each (body, head, two arms), every part a sprite stepped through eight frames.</summary>
    public static HeadlessHost Office(int figures = Figures)
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var sheet = Image.Solid(256, 64, Color.White);
        var frames = new Sprite[8];
        for (int i = 0; i < frames.Length; i++) frames[i] = new Sprite(sheet, new Rect(i * 32, 0, 32, 64));
        var walk = new AnimationClip("walk") { WrapMode = WrapMode.Loop };
        string[] parts = ["body", "body/head", "body/armLeft", "body/armRight"];
        foreach (var part in parts)
        {
            walk.SetCurve(part, AnimationCurve.Linear(0, 0, 1, frames.Length - 0.001f), (go, v) => go.GetComponent<SpriteRenderer>().Sprite = frames[(int)v]);
        }
        walk.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0, -1, 1, 1));
        for (int f = 0; f < figures; f++)
        {
            var figure = new GameObject("figure" + f);
            figure.Transform.LocalPosition = new Vector3(f % 6 - 3, f / 6 - 2, 0);
            var body = Part("body", figure.Transform, frames[0]);
            foreach (var name in new[] { "head", "armLeft", "armRight" }) Part(name, body.Transform, frames[0]);
            var animation = figure.AddComponent<Kestrune.Engine.Animation.Animation>();
            animation.Clip = walk;
        }
        return host;
    }

    private static GameObject Part(string name, Transform parent, Sprite sprite)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        return go;
    }

    /// <summary>
    /// Bytes this thread allocated over some frames after a warm-up. The warm-up runs until a hundred frames allocate
    /// nothing (at most ten thousand frames): on a busy machine the runtime's own compiling of hot code comes late.
    /// </summary>
    public static long AllocatedOver(HeadlessHost host, int frames, Action perFrame = null)
    {
        for (int window = 0; window < 100 && Allocated(host, 100, perFrame) > 0; window++) { }
        // A frame that allocates does so in every run of frames; the runtime's late tier-up on a loaded machine
        // lands in one run only, so the best of three runs tells the two apart.
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least > 0; attempt++) least = Math.Min(least, Allocated(host, frames, perFrame));
        return least;
    }

    private static long Allocated(HeadlessHost host, int frames, Action perFrame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            perFrame?.Invoke();
            host.Frame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void AStaticScreenOfAThousandElementsAllocatesNothingPerFrame()
    {
        var host = StaticScreen();
        Assert.Equal(0, AllocatedOver(host, 3000));
        Assert.NotEmpty(host.DrawList.Commands);
    }

    [Fact]
    public void ThirtyAnimatedFiguresAllocateNothingPerFrame()
    {
        var host = Office();
        var sprite = Runtime.Current.FindObjectOfType<SpriteRenderer>().Sprite;
        Assert.Equal(0, AllocatedOver(host, 3000));
        Assert.Equal(Figures * 4, host.DrawList.Commands.Count(c => c.Kind == DrawKind.Quad));
        Assert.NotSame(sprite, Runtime.Current.FindObjectOfType<SpriteRenderer>().Sprite);
    }
}
