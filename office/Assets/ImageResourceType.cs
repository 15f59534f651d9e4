namespace Cartridge.Office.Assets;

/// <summary>How an office image is loaded: as a plain texture or as a sprite.</summary>
public enum ImageResourceType
{
    Texture,
    Sprite,
}
