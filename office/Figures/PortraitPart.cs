namespace Cartridge.Office.Figures;

/// <summary>
/// One layer of a portrait: the pixel rectangle of a sheet's frame texture that falls inside the crop, and where it
/// lies there as fractions of the crop (0, 0 the top left, 1, 1 the bottom right).
/// </summary>
public readonly record struct PortraitPart(string Sheet, string Texture, int X, int Y, int Width, int Height, float Left, float Top, float Right, float Bottom);
