using System.Numerics;
using Kestrune.Engine.Text;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Turns a draw list into as few draw calls as its order allows: quads, triangles and text glyphs all become
/// triangles of one vertex buffer, and a new batch starts only where the texture page changes. Plain colours use a
/// white block of the current page when it has one, so boxes batch with the glyphs or icons around them. Clips are
/// applied to the geometry itself (turned quads and meshes are cut as polygons), so they never break a batch. The
/// host plays the batches as they are; tests read <see cref="DrawCalls"/>.
/// </summary>
public sealed class DrawBatcher
{
    /// <summary>Plain colours where the current page has no white block.</summary>
    public static readonly Image White = CreateWhite();

    private readonly List<DrawBatch> _batches = new();
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<MeshVertex> _polygon = new();
    private readonly List<MeshVertex> _clipped = new();
    private MeshVertex[] _vertices = new MeshVertex[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount;
    private int _indexCount;
    private Image _texture;
    private int _batchVertex;
    private int _batchIndex;
    private Rect? _clip;
    private readonly Stack<Rect> _clips = new();

    public IReadOnlyList<DrawBatch> Batches => _batches;

    public ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>Vertex numbers relative to each batch's first vertex.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public int DrawCalls => _batches.Count;

    /// <summary>Glyph quads of the last build.</summary>
    public int Glyphs { get; private set; }

    /// <summary>Batches the list; text runs draw through <paramref name="glyphSource"/> (none: text is left out).</summary>
    public void Build(DrawList list, IGlyphSource glyphSource)
    {
        ArgumentNullException.ThrowIfNull(list);
        _batches.Clear();
        _vertexCount = _indexCount = 0;
        _texture = null;
        _batchVertex = _batchIndex = 0;
        _clip = null;
        _clips.Clear();
        Glyphs = 0;
        glyphSource?.BeginFrame();
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.PushClip:
                    _clips.Push(c.Clip);
                    _clip = c.Clip;
                    break;
                case DrawKind.PopClip:
                    if (_clips.Count > 0) _clips.Pop();
                    _clip = _clips.Count > 0 ? _clips.Peek() : null;
                    break;
                default:
                    if (_clip is { } clip && (clip.Width <= 0 || clip.Height <= 0)) break;
                    if (c.Kind == DrawKind.Quad) AddQuad(c);
                    else if (c.Kind == DrawKind.Triangles) AddTriangles(c);
                    else if (c.Kind == DrawKind.Text && glyphSource != null) AddText(c, glyphSource);
                    break;
            }
        }
        Close();
    }

    private void AddQuad(in DrawCommand c)
    {
        Image page;
        Vector2 uv0, uv1;
        if (c.Image == null) (page, uv0, uv1) = Plain();
        else
        {
            var image = c.Image;
            page = image.Page;
            var s = c.Source.Width > 0 && c.Source.Height > 0 ? c.Source : new Rect(0, 0, image.Width, image.Height);
            var offset = new Vector2(image.Offset.X, image.Offset.Y);
            var pageSize = new Vector2(page.Width, page.Height);
            uv0 = (s.Min + offset) / pageSize;
            uv1 = (s.Max + offset) / pageSize;
            if (c.FlipX) (uv0.X, uv1.X) = (uv1.X, uv0.X);
            if (c.FlipY) (uv0.Y, uv1.Y) = (uv1.Y, uv0.Y);
        }
        Use(page);
        if (c.Rotation == 0)
        {
            AddRect(c.Position, c.Position + c.Size, uv0, uv1, c.Color);
            return;
        }
        // Turned about the origin (a fraction of the quad), clockwise on screen.
        var pivot = c.Position + c.Origin * c.Size;
        float cos = MathF.Cos(c.Rotation), sin = MathF.Sin(c.Rotation);
        Vector2 Turn(Vector2 p)
        {
            var d = p - pivot;
            return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var a = c.Position;
        var b = c.Position + c.Size;
        _polygon.Clear();
        _polygon.Add(new MeshVertex(Turn(a), uv0, c.Color));
        _polygon.Add(new MeshVertex(Turn(new Vector2(b.X, a.Y)), new Vector2(uv1.X, uv0.Y), c.Color));
        _polygon.Add(new MeshVertex(Turn(b), uv1, c.Color));
        _polygon.Add(new MeshVertex(Turn(new Vector2(a.X, b.Y)), new Vector2(uv0.X, uv1.Y), c.Color));
        AddPolygon(Color.White);
    }

    private void AddTriangles(in DrawCommand c)
    {
        var v = c.Vertices;
        if (v == null || v.Length < 3) return;
        Image page = c.Image?.Page;
        Vector2 uvScale = Vector2.One, uvOffset = Vector2.Zero;
        if (c.Image == null)
        {
            var (plainPage, uv0, _) = Plain();
            page = plainPage;
            uvScale = Vector2.Zero;
            uvOffset = uv0;
        }
        else if (c.Image.IsRegion)
        {
            // Coordinates over the region become coordinates over its page.
            var o = c.Image.Offset;
            var size = new Vector2(page.Width, page.Height);
            uvScale = new Vector2(o.Width, o.Height) / size;
            uvOffset = new Vector2(o.X, o.Y) / size;
        }
        Use(page);
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            _polygon.Clear();
            for (int k = 0; k < 3; k++) _polygon.Add(v[i + k] with { UV = uvOffset + v[i + k].UV * uvScale });
            AddPolygon(c.Color);
        }
    }

    private void AddText(in DrawCommand c, IGlyphSource source)
    {
        int size = FontLibrary.PixelSize(c.FontSize);
        // Whole pixels keep glyphs crisp; the layout's advances are whole pixels too.
        var origin = new Vector2(MathF.Round(c.Position.X), MathF.Round(c.Position.Y));
        _glyphs.Clear();
        int width = source.PlaceRun(c.Font, size, c.Text, _glyphs, out int ascent);
        foreach (var g in _glyphs)
        {
            Use(g.Page);
            var pageSize = new Vector2(g.Page.Width, g.Page.Height);
            var at = origin + new Vector2(g.X, g.Y);
            var s = g.Source;
            AddRect(at, at + new Vector2(s.Width, s.Height), new Vector2(s.X, s.Y) / pageSize, new Vector2(s.XMax, s.YMax) / pageSize, c.Color);
        }
        Glyphs += _glyphs.Count;
        if ((c.Style & (TextStyle.Underline | TextStyle.Strike)) == 0 || width <= 0) return;
        int thickness = Math.Max(1, (int)MathF.Round(size / 14f));
        var (page, uv0, uv1) = Plain();
        Use(page);
        if ((c.Style & TextStyle.Underline) != 0)
        {
            var top = origin + new Vector2(0, ascent + thickness);
            AddRect(top, top + new Vector2(width, thickness), uv0, uv1, c.Color);
        }
        if ((c.Style & TextStyle.Strike) != 0)
        {
            // Through the middle of the lower-case letters.
            var top = origin + new Vector2(0, MathF.Round(ascent * 0.66f));
            AddRect(top, top + new Vector2(width, thickness), uv0, uv1, c.Color);
        }
    }

    /// <summary>The page and texture coordinates plain colour is drawn with: the current page's white block, else <see cref="White"/>.</summary>
    private (Image Page, Vector2 Uv0, Vector2 Uv1) Plain()
    {
        var page = _texture?.SolidWhite != null ? _texture : White;
        var w = page.SolidWhite.Value;
        // The middle of the block, so filtering never reaches its edge.
        var centre = new Vector2(w.X + w.Width / 2f, w.Y + w.Height / 2f) / new Vector2(page.Width, page.Height);
        return (page, centre, centre);
    }

    /// <summary>An upright rectangle, cut to the clip with its texture coordinates.</summary>
    private void AddRect(Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1, Color color)
    {
        if (color.A <= 0) return;
        if (_clip is { } clip)
        {
            var cmin = Vector2.Max(min, clip.Min);
            var cmax = Vector2.Min(max, clip.Max);
            if (cmin.X >= cmax.X || cmin.Y >= cmax.Y) return;
            var span = max - min;
            var nuv0 = uv0 + (uv1 - uv0) * ((cmin - min) / span);
            var nuv1 = uv0 + (uv1 - uv0) * ((cmax - min) / span);
            (min, max, uv0, uv1) = (cmin, cmax, nuv0, nuv1);
        }
        else if (min.X >= max.X || min.Y >= max.Y) return;
        int v = Reserve(4, 6);
        _vertices[v] = new MeshVertex(min, uv0, color);
        _vertices[v + 1] = new MeshVertex(new Vector2(max.X, min.Y), new Vector2(uv1.X, uv0.Y), color);
        _vertices[v + 2] = new MeshVertex(max, uv1, color);
        _vertices[v + 3] = new MeshVertex(new Vector2(min.X, max.Y), new Vector2(uv0.X, uv1.Y), color);
        AddFan(v, 4);
    }

    /// <summary>The convex polygon in <see cref="_polygon"/>, its colours times a tint, cut to the clip, as a fan.</summary>
    private void AddPolygon(Color tint)
    {
        var points = _polygon;
        if (_clip is { } clip)
        {
            ClipAgainst(points, _clipped, 0, clip.X, false);
            ClipAgainst(_clipped, points, 0, clip.XMax, true);
            ClipAgainst(points, _clipped, 1, clip.Y, false);
            ClipAgainst(_clipped, points, 1, clip.YMax, true);
        }
        if (points.Count < 3) return;
        int v = Reserve(points.Count, (points.Count - 2) * 3);
        for (int i = 0; i < points.Count; i++) _vertices[v + i] = points[i] with { Color = points[i].Color * tint };
        AddFan(v, points.Count);
    }

    /// <summary>One step of polygon clipping: keeps the side of a line x (axis 0) or y (axis 1) = edge.</summary>
    private static void ClipAgainst(List<MeshVertex> input, List<MeshVertex> output, int axis, float edge, bool keepBelow)
    {
        output.Clear();
        int n = input.Count;
        for (int i = 0; i < n; i++)
        {
            var a = input[i];
            var b = input[(i + 1) % n];
            float da = (axis == 0 ? a.Position.X : a.Position.Y) - edge;
            float db = (axis == 0 ? b.Position.X : b.Position.Y) - edge;
            if (keepBelow)
            {
                da = -da;
                db = -db;
            }
            if (da >= 0) output.Add(a);
            if ((da >= 0) != (db >= 0))
            {
                float t = da / (da - db);
                output.Add(new MeshVertex(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.UV, b.UV, t), Color.Lerp(a.Color, b.Color, t)));
            }
        }
    }

    private void AddFan(int first, int count)
    {
        int rel = first - _batchVertex;
        for (int i = 1; i + 1 < count; i++)
        {
            _indices[_indexCount++] = rel;
            _indices[_indexCount++] = rel + i;
            _indices[_indexCount++] = rel + i + 1;
        }
    }

    private int Reserve(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
        int v = _vertexCount;
        _vertexCount += vertices;
        return v;
    }

    private void Use(Image page)
    {
        if (ReferenceEquals(page, _texture)) return;
        // Nothing drawn since the last batch (all of it clipped away): carry on with that batch when it is this page's.
        if (_indexCount == _batchIndex && _batches.Count > 0 && ReferenceEquals(_batches[^1].Texture, page))
        {
            var last = _batches[^1];
            _batches.RemoveAt(_batches.Count - 1);
            _texture = page;
            _batchVertex = last.FirstVertex;
            _batchIndex = last.FirstIndex;
            return;
        }
        Close();
        _texture = page;
        _batchVertex = _vertexCount;
        _batchIndex = _indexCount;
    }

    private void Close()
    {
        if (_texture != null && _indexCount > _batchIndex)
        {
            _batches.Add(new DrawBatch(_texture, _batchVertex, _vertexCount - _batchVertex, _batchIndex, _indexCount - _batchIndex));
        }
        _batchVertex = _vertexCount;
        _batchIndex = _indexCount;
    }

    private static Image CreateWhite()
    {
        var white = Image.Solid(4, 4, Color.White);
        white.SolidWhite = new RectInt(0, 0, 4, 4);
        return white;
    }
}
