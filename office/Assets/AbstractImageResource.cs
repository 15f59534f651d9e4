using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;

namespace Cartridge.Office.Assets;

/// <summary>Binds one image-bearing component of the office to an image key, so the image manager can fill and empty it.</summary>
public abstract class AbstractImageResource : CachedComponentsBehaviour
{
    protected static readonly Logger log = new(typeof(AbstractImageResource));

    public string resourceKey = "./images/";

    public abstract bool IsLoaded { get; }

    public abstract void DebugShowErrorIfInvalid();

    public abstract void UnloadResource();

    public abstract void SetLoadedResource(object resource);

    public abstract object GetResource();
}
