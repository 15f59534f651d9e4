using Kestrune.Common;

namespace Cartridge.Office;

/// <summary>Keyed loading of the office images.</summary>
public class ResourceManager
{
    /// <summary>Loads the images of the keys, then calls back; no images are loaded yet, so it calls back at once.</summary>
    public void ensureResources(List<string> keys, Action callback) => callback.InvokeSafe();

    /// <summary>Unloads the font textures of the configuration; none are loaded yet.</summary>
    public void UnloadFontResources()
    {
    }
}
