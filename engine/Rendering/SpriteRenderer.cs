using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its object's transform: the sprite's pivot sits at the object's position, its size
/// is its pixel size over its pixels per unit times the object's scale, and it turns with the object about z.
/// Sprites draw back to front by sorting layer, then <see cref="Renderer.SortingOrder"/>, then hierarchy order.
/// </summary>
public class SpriteRenderer : Renderer
{
    public Sprite Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's size in world units before the object's scale.</summary>
    public Vector2 Size => Sprite == null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit;

    /// <summary>The world rectangle the sprite covers (y up; X, Y at the bottom left), rotation included.</summary>
    public override Rect Bounds
    {
        get
        {
            if (Sprite == null || Transform == null) return default;
            var size = Size;
            var pivot = Sprite.Pivot;
            float x0 = -pivot.X * size.X, x1 = (1 - pivot.X) * size.X;
            float y0 = -pivot.Y * size.Y, y1 = (1 - pivot.Y) * size.Y;
            var m = Transform.LocalToWorld;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(x0, y0), new(x1, y0), new(x0, y1), new(x1, y1)])
            {
                var w = Vector3.Transform(new Vector3(corner, 0), m);
                min = Vector2.Min(min, new Vector2(w.X, w.Y));
                max = Vector2.Max(max, new Vector2(w.X, w.Y));
            }
            return Rect.FromMinMax(min, max);
        }
    }

    protected internal override bool HasVisibleContent => Sprite != null && Color.A > 0;

    /// <summary>Adds the sprite's quad as the camera sees it; nothing when it lies off screen.</summary>
    protected internal override void Draw(DrawList list, Camera camera, float screenWidth, float screenHeight)
    {
        var sprite = Sprite;
        var t = Transform;
        var scale = t.LossyScale;
        float unit = camera.PixelsPerUnit;
        var size = new Vector2(sprite.Region.Width / sprite.PixelsPerUnit * MathF.Abs(scale.X) * unit, sprite.Region.Height / sprite.PixelsPerUnit * MathF.Abs(scale.Y) * unit);
        if (size.X <= 0 || size.Y <= 0) return;
        var at = camera.WorldToScreenPoint(t.Position);
        float reach = size.Length();
        if (at.X + reach < 0 || at.Y + reach < 0 || at.X - reach > screenWidth || at.Y - reach > screenHeight) return;

        // A negative scale mirrors like a flip.
        bool flipX = FlipX ^ (scale.X < 0);
        bool flipY = FlipY ^ (scale.Y < 0);
        // The quad's origin is its top-left corner on screen; the pivot counts from the bottom left.
        var pivot = sprite.Pivot;
        var origin = new Vector2(flipX ? 1 - pivot.X : pivot.X, flipY ? pivot.Y : 1 - pivot.Y);
        // Counter-clockwise in the world (y up) is clockwise-negative on screen (y down).
        float rotation = -t.EulerAngles.Z * (MathF.PI / 180f);
        var position = new Vector2(at.X, at.Y) - origin * size;
        list.AddQuad(sprite.Image, sprite.Region, position, size, Color, rotation, origin, flipX, flipY);
    }
}
