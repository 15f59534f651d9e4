/*
 * Puts the sprite loaded for a resource key into a SpriteRenderer and takes it out again; the
 * renderer's own Sprite is the loaded state, so no separate flag is kept.
 */
using Kestrune.Engine.Rendering;

namespace Cartridge.Office;

/// <summary>An image key bound to a sprite renderer.</summary>
public class SpriteRendererResource : AbstractImageResource
{
    public SpriteRenderer spriteRenderer;

    public override bool IsLoaded => spriteRenderer && spriteRenderer.Sprite != null;

    public override void DebugShowErrorIfInvalid()
    {
        if (!spriteRenderer) log.ErrorMain("spriteRenderer == null");
        if (string.IsNullOrEmpty(resourceKey)) log.ErrorMain("resourceKey == null or empty on gO: " + GameObject?.Name);
    }

    public override void UnloadResource()
    {
        if (spriteRenderer) spriteRenderer.Sprite = null;
    }

    public override void SetLoadedResource(object resource)
    {
        // An object that is not a Sprite becomes null through the cast, so IsLoaded then stays
        // false.
        if (spriteRenderer) spriteRenderer.Sprite = resource as Sprite;
    }

    public override object GetResource() => spriteRenderer ? spriteRenderer.Sprite : null;

    /// <summary>The authoring default: the sprite renderer of the same object.</summary>
    public void Reset() => spriteRenderer = GetComponent<SpriteRenderer>();
}
