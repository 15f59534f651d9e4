using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>A corner of a drawn triangle: window pixels (origin top left), texture coordinates (0..1 of the image, v down) and colour.</summary>
public readonly record struct MeshVertex(Vector2 Position, Vector2 UV, Color Color);
