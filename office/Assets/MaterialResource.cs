using System.Numerics;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Assets;

/// <summary>An image key bound to a whole-room layer: the loaded texture becomes the main image of the layer's renderer,
/// laid with its top-left corner on the object at the layer's pixels per unit.</summary>
public class MaterialResource : AbstractImageResource
{
    public SpriteRenderer meshRenderer;
    public string materialName;
    public float pixelsPerUnit = 100f;

    public override bool IsLoaded => meshRenderer && meshRenderer.Sprite != null;

    public override void DebugShowErrorIfInvalid()
    {
        if (!meshRenderer) log.ErrorMain("meshRenderer == null");
        if (string.IsNullOrEmpty(materialName)) log.ErrorMain("materialName == null or empty on gO: " + GameObject?.Name);
        if (string.IsNullOrEmpty(resourceKey)) log.ErrorMain("resourceKey == null or empty on gO: " + GameObject?.Name);
    }

    public override void UnloadResource()
    {
        if (meshRenderer) meshRenderer.Sprite = null;
    }

    public override void SetLoadedResource(object resource)
    {
        if (!meshRenderer) return;
        meshRenderer.Sprite = resource is Image texture ? new Sprite(texture, pivot: new Vector2(0, 1), pixelsPerUnit: pixelsPerUnit, name: resourceKey) : null;
    }

    public override object GetResource() => meshRenderer && meshRenderer.Sprite != null ? meshRenderer.Sprite.Image : null;

    /// <summary>The authoring default: the key goes into the levels folder and the first renderer among the children is taken.</summary>
    public void Reset()
    {
        resourceKey += "levels/";
        meshRenderer = GetComponentInChildren<SpriteRenderer>(true);
    }
}
