using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>
/// A wheel of <see cref="trisCount"/> wedges of <see cref="trisAngle"/> degrees spread evenly over the circle, clockwise
/// from straight up and turned by <see cref="rotation"/>; with <see cref="autoSpin"/> the object spins.
/// </summary>
public class UISpinWheel : MeshGraphic
{
    private const float DegreesToRadians = 0.017453292f;

    public float trisAngle = 25f;
    public int trisCount = 5;

    /// <summary>Degrees; the mesh starts its wedges here, the auto spin advances it.</summary>
    public float rotation;

    /// <summary>Degrees per second of scaled time; 0 or less does not spin.</summary>
    public float autoSpin;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetVerticesDirty();
    }

    protected override void OnUpdate()
    {
        if (autoSpin <= 0) return;
        rotation = (rotation + (float)Runtime.Time.DeltaTime * autoSpin) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -rotation * DegreesToRadians);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (trisCount <= 0) return;
        float gap = (360f - trisAngle * trisCount) / trisCount;
        var size = RectTransform.Rect.Size;
        var color = Color;
        for (int i = 0; i < trisCount; i++)
        {
            float start = (rotation + i * (gap + trisAngle)) * DegreesToRadians;
            float end = start + trisAngle * DegreesToRadians;
            var from = new Vector2(MathF.Sin(start) * size.X, MathF.Cos(start) * size.Y);
            var to = new Vector2(MathF.Sin(end) * size.X, MathF.Cos(end) * size.Y);
            // Two corners at the origin make the quad a triangle from the centre.
            vh.AddUIVertexQuad([
                new UIVertex(Vector2.Zero, color, new Vector2(0, 1)),
                new UIVertex(Vector2.Zero, color, new Vector2(1, 1)),
                new UIVertex(from, color, new Vector2(1, 0)),
                new UIVertex(to, color, new Vector2(0, 0)),
            ]);
        }
    }
}
