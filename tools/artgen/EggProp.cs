namespace Cartridge.Tools.ArtGen;

/// <summary>One easter-egg prop: its frame size and pivot, its named animations (frame counts, rates, idle repeats) and
/// the painter of a frame (animation name, 0..1 through the animation).</summary>
public sealed class EggProp
{
    public string Name;
    public int Width, Height;
    public float PivotX, PivotY;
    public List<(string Name, int Frames, int Fps, int Repeat)> Clips = new();
    public Action<SkiaSharp.SKCanvas, string, float> Draw;

    /// <summary>The tap area in frame pixels (left, top, right, bottom).</summary>
    public float[] Box;

    public string Texture => "animations/eggs/" + Name;

    public int FrameCount => Clips.Sum(c => c.Frames);
}
