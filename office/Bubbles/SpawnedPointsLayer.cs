using System.Globalization;
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;

namespace Cartridge.Office.Bubbles;

/// <summary>Draws the work-point bubbles over the office: a disc in the point's colour, the count of grouped points
/// inside. Bubble positions are canvas units, y up from the bottom of the window.</summary>
public class SpawnedPointsLayer : Renderer
{
    private const int Segments = 18;
    // Bubble radius in canvas units at scale 1.
    public const float Radius = 9f;

    private readonly List<SpawnedPointVisuals> _bubbles = new();
    private readonly MeshVertex[] _disc = new MeshVertex[Segments * 3];

    /// <summary>The canvas's scale factor: screen pixels per canvas unit.</summary>
    public float canvasScale = 1;

    public IReadOnlyList<SpawnedPointVisuals> Bubbles => _bubbles;

    protected override void OnCreate()
    {
        SortingOrder = int.MaxValue / 2;
    }

    /// <summary>Shows a new bubble, forgets one that ended.</summary>
    public void UpdateSpawnedPoint(SpawnedPointVisuals bubble)
    {
        if (bubble.destroyed) _bubbles.Remove(bubble);
        else if (!_bubbles.Contains(bubble)) _bubbles.Add(bubble);
    }

    public void Clear() => _bubbles.Clear();

    public override Rect Bounds
    {
        get
        {
            var camera = Camera.Main;
            return camera ? camera.WorldRect : new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        }
    }

    protected override bool HasVisibleContent => _bubbles.Count > 0;

    protected override void Draw(DrawList list, Camera camera, float screenWidth, float screenHeight)
    {
        foreach (var bubble in _bubbles)
        {
            if (bubble.destroyed || bubble.alpha <= 0) continue;
            var centre = ScreenPoint(bubble, screenHeight);
            float r = Radius * canvasScale * (float)Math.Max(0, bubble.scaleX);
            if (r < 0.5f) continue;
            var colour = StringExtensions.ToColor(bubble.color);
            colour = colour with { A = (float)Math.Clamp(bubble.alpha, 0, 1) };
            for (int i = 0; i < Segments; i++)
            {
                float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
                _disc[i * 3] = new MeshVertex(centre, Vector2.Zero, colour);
                _disc[i * 3 + 1] = new MeshVertex(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r, Vector2.Zero, colour);
                _disc[i * 3 + 2] = new MeshVertex(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r, Vector2.Zero, colour);
            }
            list.AddTriangles(null, _disc);
            if (bubble.weight >= 2)
            {
                float size = MathF.Round(r * 1.1f);
                var text = WeightText(bubble.weight);
                list.AddText(text, FontLibrary.BoldFamily, size, centre - new Vector2(size * 0.3f * text.Length, size * 0.6f), Color.White with { A = colour.A });
            }
        }
    }

    // The counts of grouped bubbles, made once each.
    private static readonly string[] WeightTexts = Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string WeightText(int weight) =>
        weight >= 0 && weight < WeightTexts.Length ? WeightTexts[weight] : weight.ToString(CultureInfo.InvariantCulture);

    /// <summary>A world point in canvas units (y up from the bottom of the window) as the camera shows it.</summary>
    public static Vector2 ToCanvas(Camera camera, Vector3 world, float scale)
    {
        if (!camera) return Vector2.Zero;
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X / scale, (camera.PixelHeight - p.Y) / scale);
    }

    /// <summary>Where a bubble's centre is on screen (pixels, y down): its canvas place plus the camera shift it follows.</summary>
    public Vector2 ScreenPoint(SpawnedPointVisuals bubble, float screenHeight)
    {
        double shift = bubble.motion?.ScreenOffsetX ?? 0;
        float x = (float)((bubble.x + shift) * canvasScale);
        float y = (float)(screenHeight - bubble.y * canvasScale);
        return new Vector2(x, y);
    }
}
