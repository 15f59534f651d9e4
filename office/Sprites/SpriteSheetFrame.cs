namespace Cartridge.Office.Sprites;

/// <summary>An explicit frame record of a sprite sheet; no sheet of the office has one.</summary>
public class SpriteSheetFrame
{
    public JSImage image;
    public object rect;
    public double regX;
    public double regY;
}
