using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// A 2D shape for hit testing (no physics): a box of <see cref="Size"/> or a circle of <see cref="Radius"/> around
/// <see cref="Offset"/>, in the object's local units, so it moves, turns and scales with the object. Its layer is the
/// object's layer; <see cref="Physics2D"/> queries every enabled collider by layer mask.
/// </summary>
public class Collider2D : Component
{
    public ColliderKind Kind { get; set; } = ColliderKind.Box;

    /// <summary>The shape's centre, local to the object.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The box's width and height, local to the object.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The circle's radius, local; the object's larger scale axis scales it.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The object's layer, 0..31, as matched against layer masks.</summary>
    public int Layer => GameObject?.Layer ?? 0;

    /// <summary>Whether a world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var t = Transform;
        if (t == null) return false;
        if (Kind == ColliderKind.Circle)
        {
            var s = t.LossyScale;
            float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
            var c = t.TransformPoint(new Vector3(Offset, 0));
            return Vector2.DistanceSquared(new Vector2(c.X, c.Y), worldPoint) <= r * r;
        }
        // Into the object's own units, where the box is axis-aligned.
        var local = t.InverseTransformPoint(new Vector3(worldPoint, t.Position.Z));
        return MathF.Abs(local.X - Offset.X) <= Size.X / 2 && MathF.Abs(local.Y - Offset.Y) <= Size.Y / 2;
    }

    /// <summary>The point of the shape nearest to a world point: the point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 worldPoint)
    {
        var t = Transform;
        if (t == null || OverlapPoint(worldPoint)) return worldPoint;
        if (Kind == ColliderKind.Circle)
        {
            var s = t.LossyScale;
            float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
            var c3 = t.TransformPoint(new Vector3(Offset, 0));
            var c = new Vector2(c3.X, c3.Y);
            var d = worldPoint - c;
            float length = d.Length();
            return length <= 0 ? c : c + d / length * r;
        }
        var local = t.InverseTransformPoint(new Vector3(worldPoint, t.Position.Z));
        var half = Size / 2;
        var clamped = new Vector3(Math.Clamp(local.X, Offset.X - half.X, Offset.X + half.X), Math.Clamp(local.Y, Offset.Y - half.Y, Offset.Y + half.Y), local.Z);
        var w = t.TransformPoint(clamped);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Whether the collider's layer is in a mask (bit n for layer n).</summary>
    public bool InMask(int layerMask) => (layerMask & (1 << (Layer & 31))) != 0;

    protected override void OnEnabled() => RenderingState.For(Runtime).Colliders.Add(this);

    protected override void OnDisabled() => RenderingState.For(Runtime).Colliders.Remove(this);
}
