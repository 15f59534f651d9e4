namespace Cartridge.Office.Figures;

/// <summary>
/// The part of a seated figure a portrait shows, in frame pixels from the figure's registration point (x to the
/// right, y downward; the head stands above it, the legs below).
/// </summary>
public readonly record struct PortraitCrop(int Left, int Top, int Width, int Height)
{
    /// <summary>Head and shoulders, square: for the round faces of rows and stat blocks.</summary>
    public static readonly PortraitCrop HeadAndShoulders = new(-36, -92, 72, 72);

    /// <summary>The seated figure down to the knees, eight wide to nine high: for the detail pane's framed picture.</summary>
    public static readonly PortraitCrop Seated = new(-56, -100, 112, 126);

    public int Right => Left + Width;

    public int Bottom => Top + Height;
}
