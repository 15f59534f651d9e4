using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>A corner of a UI graphic's mesh: a point of its local space, texture coordinates (0..1, v up) and colour.</summary>
public readonly record struct UIVertex(Vector2 Position, Color Color, Vector2 UV);
