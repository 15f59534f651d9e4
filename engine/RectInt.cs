namespace Kestrune.Engine;

/// <summary>A rectangle of whole pixels, origin at the top left of its image.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;

    public bool Contains(int x, int y) => x >= X && y >= Y && x < XMax && y < YMax;

    public static RectInt FromMinMax(int x0, int y0, int x1, int y1) => new(x0, y0, x1 - x0, y1 - y0);
}
