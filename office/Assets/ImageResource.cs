/*
 * Lets the office's image loading fill and empty a UI image, whose own Sprite is the only record
 * of whether it is loaded. Without an image, loading and unloading do nothing.
 */
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.Office.Assets;

/// <summary>An image key bound to a UI image.</summary>
public class ImageResource : AbstractImageResource
{
    public UIImage image;

    public override bool IsLoaded => image && image.Sprite != null;

    public override void DebugShowErrorIfInvalid()
    {
        if (!image) log.ErrorMain("image == null");
        if (string.IsNullOrEmpty(resourceKey)) log.ErrorMain("resourceKey == null or empty");
    }

    public override void UnloadResource()
    {
        if (image) image.Sprite = null;
    }

    public override void SetLoadedResource(object resource)
    {
        // A resource that is not a Sprite becomes null here and so empties the image.
        if (image) image.Sprite = resource as Sprite;
    }

    public override object GetResource() => image ? image.Sprite : null;

    /// <summary>The authoring default: the image of the same object.</summary>
    public void Reset() => image = GetComponent<UIImage>();
}
