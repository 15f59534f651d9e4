/*
 * Describes one sheet as plain data: its size, pivot, image count, phase ranges and a Draw
 * callback that paints a given image onto a canvas. Action and Looping are the two factories that
 * keep the ranges consistent with the image count.
 */
using SkiaSharp;

namespace Cartridge.Tools.ArtGen;

/// <summary>What one sprite-sheet record shows and how its frames are drawn.</summary>
public sealed class SheetSpec
{
    public string Key;
    public string Folder;
    public string Template;
    public int Width = 160, Height = 160;
    public float PivotX = 80, PivotY = 104;
    public int Images = 16;
    /// <summary>Inclusive image ranges per phase; null where the sheet has no such phase.</summary>
    public (int first, int last)? Start, Loop, End, All;
    public int Fps = 20;
    public Action<SKCanvas, int> Draw;

    public string Texture => "animations/" + Key;

    /// <summary>
    /// Splits the images into three adjoining phases. With 4 start, 8 loop and 4 end frames the
    /// ranges are 0-3, 4-11 and 12-15, and All is 0-15.
    /// </summary>
    public static SheetSpec Action(string key, string folder, Style s, int fps, Action<SKCanvas, int> draw) => new()
    {
        Key = key, Folder = folder, Template = key, Images = s.FramesPerAction, Fps = fps, Draw = draw,
        Width = s.FrameWidth, Height = s.FrameHeight, PivotX = s.PivotX, PivotY = s.PivotY,
        Start = (0, s.StartFrames - 1),
        Loop = (s.StartFrames, s.StartFrames + s.LoopFrames - 1),
        End = (s.StartFrames + s.LoopFrames, s.FramesPerAction - 1),
        All = (0, s.FramesPerAction - 1),
    };

    /// <summary>
    /// The whole strip is the loop, and start and end are just its first and last image: 8 images
    /// give 0-0, 0-7 and 7-7.
    /// </summary>
    public static SheetSpec Looping(string key, string folder, int images, int fps, int w, int h, float px, float py, Action<SKCanvas, int> draw) => new()
    {
        Key = key, Folder = folder, Template = key, Images = images, Fps = fps, Draw = draw, Width = w, Height = h, PivotX = px, PivotY = py,
        Start = (0, 0), Loop = (0, images - 1), End = (images - 1, images - 1), All = (0, images - 1),
    };
}
