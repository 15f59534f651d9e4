using System.Numerics;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Assets;

/// <summary>An image key bound to a sprite renderer.</summary>
public class SpriteRendererResource : AbstractImageResource
{
    public SpriteRenderer spriteRenderer;

    /// <summary>When set, the image is shown with this pivot (pixels from its top left, y down) at these pixels per unit,
    /// as the level layout places it.</summary>
    public Vector2? pivotFromTopLeft;

    public float pixelsPerUnit = 100f;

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
        if (!spriteRenderer) return;
        var sprite = resource as Sprite;
        if (sprite != null && pivotFromTopLeft is { } pivot)
        {
            var size = sprite.Size;
            sprite = new Sprite(sprite.Image, sprite.Region, new Vector2(pivot.X / size.X, 1 - pivot.Y / size.Y), pixelsPerUnit, name: sprite.Name);
        }
        spriteRenderer.Sprite = sprite;
    }

    public override object GetResource() => spriteRenderer ? spriteRenderer.Sprite : null;

    /// <summary>The authoring default: the sprite renderer of the same object.</summary>
    public void Reset() => spriteRenderer = GetComponent<SpriteRenderer>();
}
