using System.Numerics;
using Kestrune.Engine.Rendering;

namespace Kestrune.Engine.UI;

/// <summary>
/// What a graphic draws with: the frame's draw list and the graphic's placement. Graphics give rectangles and text
/// positions in their own local space (canvas units, y up); this turns them into window pixels (origin top left).
/// </summary>
public sealed class UIDrawContext
{
    private Matrix4x4 _toWorld;
    private float _screenHeight;

    internal UIDrawContext(Canvas canvas) => Canvas = canvas;

    /// <summary>Starts a frame's drawing into a list (a canvas keeps one context for all its frames).</summary>
    internal void Begin(DrawList list)
    {
        List = list;
        _screenHeight = Canvas.Runtime.Screen.Height;
        Alpha = 1;
        PixelScale = 1;
    }

    public DrawList List { get; private set; }
    public Canvas Canvas { get; }

    /// <summary>The transform whose local space the calls use.</summary>
    public RectTransform Transform { get; private set; }

    /// <summary>The canvas-group alpha over the current graphic; the add calls multiply colours by it.</summary>
    public float Alpha { get; private set; } = 1;

    /// <summary>Window pixels per local unit (vertical), for font sizes and line widths.</summary>
    public float PixelScale { get; private set; } = 1;

    internal void DrawGraphic(Graphic g, float alpha)
    {
        Use(g.RectTransform, alpha);
        g.DrawInternal(this);
    }

    /// <summary>Switches the local space (an input field draws its caret in its text's space).</summary>
    public void Use(RectTransform transform, float alpha)
    {
        Transform = transform;
        Alpha = alpha;
        _toWorld = transform.LocalToWorld;
        var up = Vector3.TransformNormal(Vector3.UnitY, _toWorld);
        PixelScale = new Vector2(up.X, up.Y).Length();
    }

    public Vector2 LocalToWindow(Vector2 local)
    {
        var w = Vector3.Transform(new Vector3(local, 0), _toWorld);
        return new Vector2(w.X, _screenHeight - w.Y);
    }

    /// <summary>The window-pixel bounding box of a local rectangle.</summary>
    public Rect LocalToWindowBounds(Rect local)
    {
        var a = LocalToWindow(local.Min);
        var b = LocalToWindow(local.Max);
        var c = LocalToWindow(new Vector2(local.XMin, local.YMax));
        var d = LocalToWindow(new Vector2(local.XMax, local.YMin));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// A local rectangle filled with a region of an image (pixels, origin top left) or, without image, a plain colour.
    /// Turned and mirrored placements become a rotation and flips of the quad.
    /// </summary>
    public void AddQuad(Rect local, Image image, Rect source, Color color)
    {
        color = color.WithAlpha(color.A * Alpha);
        if (color.A <= 0 || local.Width <= 0 || local.Height <= 0) return;
        var bl = LocalToWindow(local.Min);
        var tl = LocalToWindow(new Vector2(local.XMin, local.YMax));
        var br = LocalToWindow(new Vector2(local.XMax, local.YMin));
        var across = br - bl;
        var upward = tl - bl;
        // On screen (y down) an unmirrored quad has its upward edge turned counter-clockwise from its bottom edge.
        bool mirrored = across.X * upward.Y - across.Y * upward.X > 0;
        var origin = tl;
        if (mirrored)
        {
            origin = tl + across;
            across = -across;
        }
        float rotation = MathF.Atan2(across.Y, across.X);
        if (MathF.Abs(rotation) < 1e-5f) rotation = 0;
        List.AddQuad(image, source, origin, new Vector2(across.Length(), upward.Length()), color, rotation, Vector2.Zero, flipX: mirrored);
    }

    /// <summary>
    /// A mesh in local space, its colours times the tint and the alpha. Texture coordinates 0..1 (v up) span the
    /// sprite's region; the draw list gets them as fractions of the whole image (v down).
    /// </summary>
    public void AddTriangles(VertexHelper mesh, Sprite sprite, Color tint)
    {
        var indices = mesh.Indices;
        if (indices.Count < 3) return;
        var vertices = mesh.Vertices;
        var region = sprite?.Region ?? new Rect(0, 0, 1, 1);
        var imageSize = sprite == null ? Vector2.One : new Vector2(Math.Max(1, sprite.Image.Width), Math.Max(1, sprite.Image.Height));
        var corners = new MeshVertex[indices.Count - indices.Count % 3];
        for (int i = 0; i < corners.Length; i++)
        {
            var v = vertices[indices[i]];
            var c = v.Color * tint;
            var pixel = new Vector2(region.X + v.UV.X * region.Width, region.Y + (1 - v.UV.Y) * region.Height);
            corners[i] = new MeshVertex(LocalToWindow(v.Position), pixel / imageSize, c.WithAlpha(c.A * Alpha));
        }
        List.AddTriangles(sprite?.Image, corners);
    }

    /// <summary>A text run whose line box has its top left at a local point; the size is in local units.</summary>
    public void AddText(string text, string font, float size, Vector2 localTopLeft, Color color, TextStyle style)
    {
        color = color.WithAlpha(color.A * Alpha);
        List.AddText(text, font, size * PixelScale, LocalToWindow(localTopLeft), color, style);
    }
}
