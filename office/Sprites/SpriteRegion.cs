using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Sprites;

/// <summary>A frame of a sprite sheet as stored: its texture's asset path, pixel rectangle and pivot (from the top left, y down).</summary>
public class SpriteRegion
{
    /// <summary>Frames are drawn one frame pixel to one room pixel under the instances' scale of 2.</summary>
    public const float PixelsPerUnit = 180f;

    public string texture;
    public int x;
    public int y;
    public int width;
    public int height;
    public float pivotX;
    public float pivotY;

    /// <summary>The frame as a sprite, its texture loaded through the engine's resources; none when it is missing.</summary>
    public Sprite ToSprite()
    {
        var loader = Runtime.HasCurrent ? Runtime.Current.Resources : null;
        var image = loader?.LoadImage(texture);
        if (image == null || width <= 0 || height <= 0) return null;
        var pivot = new Vector2(pivotX / width, 1 - pivotY / height);
        return new Sprite(image, new Rect(x, y, width, height), pivot, PixelsPerUnit, name: texture);
    }
}
