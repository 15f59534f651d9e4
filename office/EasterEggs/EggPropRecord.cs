using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Resources;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.EasterEggs;

/// <summary>The picture strip of one easter-egg prop: its frame size and pivot (pixels from the top left, y down), the
/// frames in rows of <see cref="columns"/>, its tap area (left, top, right, bottom in frame pixels) and its named animations.</summary>
public class EggPropRecord
{
    /// <summary>Frames are drawn one frame pixel to one room pixel, like the office's sprite sheets.</summary>
    public const float PixelsPerUnit = 90f;

    public string name;
    public string texture;
    public int width;
    public int height;
    public int columns = 1;
    public float[] box;
    public float pivotX;
    public float pivotY;
    public List<EggClip> clips = new();

    public EggClip Clip(string clipName) => clips.FirstOrDefault(c => c.name == clipName);

    /// <summary>The frames of the strip as sprites; empty when its texture is missing.</summary>
    public List<Sprite> Frames(ResourceLoader resources)
    {
        var result = new List<Sprite>();
        var image = resources?.LoadImage(texture);
        if (image == null || width <= 0 || height <= 0) return result;
        int count = clips.Count == 0 ? 0 : clips.Max(c => c.first + c.count);
        var pivot = new Vector2(pivotX / width, 1 - pivotY / height);
        for (int i = 0; i < count; i++)
        {
            int across = Math.Max(1, columns);
            result.Add(new Sprite(image, new Rect(i % across * width, i / across * height, width, height), pivot, PixelsPerUnit, name: name + "_" + i));
        }
        return result;
    }
}
