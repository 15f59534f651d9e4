using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>What one frame draws, back to front; built by the engine, played by the host's renderer.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private readonly Stack<Rect> _clips = new();
    // Vertex copies by triangle-command ordinal, reused while a steady frame asks the same sizes again.
    private readonly List<MeshVertex[]> _vertexCopies = new();
    private int _triangleCommands;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Window size the list was built for.</summary>
    public int Width { get; set; }
    public int Height { get; set; }

    public Color ClearColor { get; set; } = new(0.95f, 0.93f, 0.9f);

    /// <summary>The current clip rectangle, or none.</summary>
    public Rect? Clip => _clips.Count > 0 ? _clips.Peek() : null;

    public void Clear()
    {
        _commands.Clear();
        _clips.Clear();
        _triangleCommands = 0;
    }

    public void AddQuad(Image image, Rect source, Vector2 position, Vector2 size, Color color, float rotation = 0, Vector2 origin = default, bool flipX = false, bool flipY = false)
    {
        if (color.A <= 0 || size.X == 0 || size.Y == 0) return;
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Quad, Image = image, Source = source, Position = position, Size = size, Color = color,
            Rotation = rotation, Origin = origin, FlipX = flipX, FlipY = flipY,
        });
    }

    /// <summary>
    /// Triangles, three vertices each (a trailing incomplete one is dropped); the list keeps its own copy, valid until
    /// the list is cleared.
    /// </summary>
    public void AddTriangles(Image image, ReadOnlySpan<MeshVertex> vertices)
    {
        int count = vertices.Length - vertices.Length % 3;
        if (count == 0) return;
        int ordinal = _triangleCommands++;
        if (ordinal == _vertexCopies.Count) _vertexCopies.Add(null);
        var copy = _vertexCopies[ordinal];
        if (copy == null || copy.Length != count) _vertexCopies[ordinal] = copy = new MeshVertex[count];
        vertices[..count].CopyTo(copy);
        _commands.Add(new DrawCommand { Kind = DrawKind.Triangles, Image = image, Vertices = copy, Color = Color.White });
    }

    public void AddRect(Rect rect, Color color) => AddQuad(null, default, rect.Min, rect.Size, color);

    public void AddText(string text, string font, float size, Vector2 position, Color color, TextStyle style = TextStyle.None)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0) return;
        _commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Font = font, FontSize = size, Position = position, Color = color, Style = style });
    }

    public void PushClip(Rect rect)
    {
        var r = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(r);
        _commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = r });
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        _commands.Add(new DrawCommand { Kind = DrawKind.PopClip, Clip = _clips.Count > 0 ? _clips.Peek() : default });
    }
}
