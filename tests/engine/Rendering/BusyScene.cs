using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Tests.Engine.Rendering;

/// <summary>
/// A busy frame built from the shipped art: an office room with two dozen staff figures (body, head, hand and chair
/// sheets of a dozen characters) and props in the world, and over it a scrolled list of forty rows, each with an
/// icon, a label and a button, a line of Chinese text and a wheel of triangles. The draw-call tests and the
/// benchmark use it.
/// </summary>
public sealed class BusyScene : IDisposable
{
    public const int Figures = 24;
    public const int Rows = 40;

    private static readonly string[] Parts = { "chair", "body", "head", "hand" };
    private static readonly string[] Activities = { "typing", "thinking", "notepad", "idle" };

    public BusyScene(HeadlessHost host = null)
    {
        Host = host ?? new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 3.75f;
        var resources = Host.Runtime.Resources;

        var room = resources.LoadImage("images/levels/level2a");
        AddSprite("room", room, new Rect(0, 0, room.Width, room.Height), Vector2.Zero, -10);
        for (int i = 0; i < Figures; i++)
        {
            int character = i % 12 + 1;
            string side = i % 2 == 0 ? "Front" : "Back";
            string activity = Activities[i / 12 % Activities.Length];
            var at = new Vector2(-5.5f + i % 8 * 1.6f, -2.2f + i / 8 * 1.8f);
            for (int p = 0; p < Parts.Length; p++)
            {
                // A sheet's frame images are packed one by one, cut to what they draw; the first is always there.
                var frame = resources.LoadImage($"animations/{activity}{side}C{character}_{Parts[p]}/0");
                if (frame == null) continue;
                AddSprite($"figure{i}_{Parts[p]}", frame, new Rect(0, 0, frame.Width, frame.Height), at, i * 4 + p);
            }
        }
        foreach (var (prop, x) in new[] { ("waterCooler", 5.8f), ("printer", -6.2f), ("airCon", 0f) })
        {
            var image = resources.LoadImage("animations/" + prop + "/0");
            if (image != null) AddSprite(prop, image, new Rect(0, 0, Math.Min(image.Width, image.Height), image.Height), new Vector2(x, 2.6f), 200);
        }

        EventSystem.CreateDefault();
        var canvas = UIFactory.CreateCanvas("UI2D", new Vector2(1334, 750), matchWidthOrHeight: 0.5f);
        var list = UIFactory.CreateScrollView("list", canvas.Transform, new Vector2(520, 640), vertical: true, position: new Vector2(-360, 0), spacing: 4);
        for (int i = 0; i < Rows; i++)
        {
            var row = UIFactory.CreateButton("row" + i, list.Content, "", new Vector2(500, 44));
            var icon = UIFactory.CreateImage("icon", row.Transform, new Vector2(40, 40), Color.White, new Vector2(-220, 0));
            var iconImage = resources.LoadImage("icons/" + (i % 6));
            if (iconImage != null) icon.Sprite = new Sprite(iconImage);
            var label = UIFactory.CreateLabel("label", row.Transform, $"Row {i}: Cartridge Company 卡带公司", 18, TextAnchor.MiddleLeft);
            ((RectTransform)label.Transform).SizeDelta = new Vector2(400, 40);
            ((RectTransform)label.Transform).AnchoredPosition = new Vector2(30, 0);
        }
        UIFactory.CreateLabel("headline", canvas.Transform, "Busy office 繁忙的办公室", 36);
        var wheel = UIFactory.CreateRect("wheel", canvas.Transform, new Vector2(200, 200), new Vector2(450, -200)).GameObject.AddComponent<Wheel>();
        wheel.Color = new Color(0.95f, 0.55f, 0.2f);
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    private static void AddSprite(string name, Image image, Rect region, Vector2 at, int order)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(image, region, pixelsPerUnit: 100);
        r.SortingOrder = order;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Twelve triangles round a centre.</summary>
    private sealed class Wheel : MeshGraphic
    {
        protected override void OnPopulateMesh(VertexHelper vh)
        {
            vh.Clear();
            var r = RectTransform.Rect;
            var centre = r.Center;
            float radius = Math.Min(r.Width, r.Height) / 2;
            vh.AddVert(new UIVertex(centre, Color, new Vector2(0.5f, 0.5f)));
            for (int i = 0; i <= 12; i++)
            {
                float a = i * MathF.PI * 2 / 12;
                vh.AddVert(new UIVertex(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, Color, new Vector2(0.5f, 0.5f)));
            }
            for (int i = 1; i <= 12; i += 2) vh.AddTriangle(0, i, i + 1);
        }
    }
}
