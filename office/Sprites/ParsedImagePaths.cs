/*
 * Carries the pieces of one image path as plain strings, each null until whoever creates the
 * object assigns it.
 */
namespace Cartridge.Office.Sprites;

/// <summary>A sheet's image path taken apart.</summary>
public class ParsedImagePaths
{
    public string imagePath;
    public string imageFileName;
    public string imageFileNameNoEnding;
    public string number;
    public string imageFileNameNoEndingNoNumber;
    public string atlasDirectoryName;
}
