using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// One thing to draw, in window pixels with the origin at the top left. A quad is an image region (or a plain colour
/// when <see cref="Image"/> is none) placed at <see cref="Position"/> with <see cref="Size"/>, turned by
/// <see cref="Rotation"/> radians clockwise about <see cref="Origin"/> (normalised, within the quad). A text run is
/// one line segment of one font and size whose line box starts at <see cref="Position"/>. Triangles carry their
/// corners in <see cref="Vertices"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Image Image;
    public Rect Source;
    public Vector2 Position;
    public Vector2 Size;
    public float Rotation;
    public Vector2 Origin;
    public Color Color;
    public bool FlipX;
    public bool FlipY;
    public string Text;
    public string Font;
    public float FontSize;
    public TextStyle Style;
    public Rect Clip;
    public MeshVertex[] Vertices;
}
