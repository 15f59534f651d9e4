using Kestrune.Common;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>Keyed loading of the office images.</summary>
[Placeholder("4 office view")]
public class ResourceManager
{
    /// <summary>Loads the images of the keys, then calls back; no images are loaded yet, so it calls back at once.</summary>
    [Placeholder("4 office view")]
    public void ensureResources(List<string> keys, Action callback)
    {
        Placeholder.Hit("4 office view");
        callback.InvokeSafe();
    }

    /// <summary>Unloads the font textures of the configuration; none are loaded yet.</summary>
    [Placeholder("4 office view")]
    public void UnloadFontResources()
    {
        Placeholder.Hit("4 office view");
    }
}
