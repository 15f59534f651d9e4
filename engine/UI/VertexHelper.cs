/*
 * Builds an indexed triangle mesh in two growing lists: vertices are appended first, and triangles
 * then refer to them by position. Clear empties both lists together, since indices mean nothing
 * without their vertices.
 */
namespace Kestrune.Engine.UI;

/// <summary>Collects the triangles a <see cref="MeshGraphic"/> is made of.</summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> _vertices = new();
    private readonly List<int> _indices = new();

    public int CurrentVertCount => _vertices.Count;

    public int CurrentIndexCount => _indices.Count;

    public IReadOnlyList<UIVertex> Vertices => _vertices;

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVert(UIVertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c)
    {
        // All three indices are checked before any is stored, so a rejected triangle leaves the
        // index list unchanged.
        foreach (int i in (ReadOnlySpan<int>)[a, b, c])
        {
            if (i < 0 || i >= _vertices.Count) throw new ArgumentOutOfRangeException(nameof(a), i, "No vertex has that index.");
        }
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Four corners in order around the quad: two triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> corners)
    {
        if (corners.Length != 4) throw new ArgumentException("A quad has four corners.", nameof(corners));
        // Offsets the quad past the vertices already held: with 8 present, its triangles are (8,
        // 9, 10) and (10, 11, 8).
        int start = _vertices.Count;
        foreach (var v in corners) _vertices.Add(v);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }
}
