using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Assets;

/// <summary>One record of the image catalogue: a key, the name of its constant, and the image when the authors set one.</summary>
public class ResourceType
{
    public string fieldName;
    public string key;
    public Sprite sprite;
    public Image texture;
}
