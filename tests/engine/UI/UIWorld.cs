using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Tests.Engine.UI;

/// <summary>
/// A headless host with an event system, a fake text layouter and one root canvas scaled from the game's reference
/// resolution (1334 x 750) into a window of the given size; helpers build rectangles under it.
/// </summary>
public sealed class UIWorld
{
    public UIWorld(int width = 1334, int height = 750, float match = 0)
    {
        Host = new HeadlessHost(width: width, height: height);
        Host.Runtime.Text = Layouter;
        EventSystem = EventSystem.CreateDefault();
        var go = new GameObject("Canvas", null, rectTransform: true);
        Canvas = go.AddComponent<Canvas>();
        Scaler = go.AddComponent<CanvasScaler>();
        Scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        Scaler.ReferenceResolution = new Vector2(1334, 750);
        Scaler.MatchWidthOrHeight = match;
    }

    public HeadlessHost Host { get; }
    public FakeTextLayouter Layouter { get; } = new();
    public EventSystem EventSystem { get; }
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public Runtime Runtime => Host.Runtime;

    /// <summary>A rectangle anchored at a point of the parent with a size and an anchored position (pivot centred).</summary>
    public RectTransform Rect(string name, Transform parent = null, Vector2? anchor = null, Vector2? size = null, Vector2? position = null)
    {
        var go = new GameObject(name, parent ?? Canvas.Transform, rectTransform: true);
        var rt = go.RectTransform;
        var a = anchor ?? new Vector2(0.5f);
        rt.Set(a, a, new Vector2(0.5f), size ?? new Vector2(100, 100), position ?? Vector2.Zero);
        return rt;
    }

    /// <summary>A rectangle with a plain-colour image (a raycast target).</summary>
    public UIImage Box(string name, Transform parent = null, Vector2? anchor = null, Vector2? size = null, Vector2? position = null, Color? color = null)
    {
        var image = Rect(name, parent, anchor, size, position).GameObject.AddComponent<UIImage>();
        image.Color = color ?? Color.White;
        return image;
    }

    public Button Button(string name, Transform parent = null, Vector2? anchor = null, Vector2? size = null, Vector2? position = null)
    {
        var image = Box(name, parent, anchor, size, position);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>The window pixel at the centre of a rectangle.</summary>
    public Vector2 CentreOf(RectTransform rt) => ElementProbe.WindowRect(Runtime, rt).Center;

    public void Click(RectTransform rt) => Host.Click(CentreOf(rt));

    /// <summary>Press at one point, move in steps to another, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4) => Host.Drag(from, to, steps);

    public DrawList Draw()
    {
        var list = new DrawList { Width = Runtime.Screen.Width, Height = Runtime.Screen.Height };
        Canvas.Draw(list);
        return list;
    }
}
