namespace Kestrune.Engine.Rendering;

/// <summary>
/// Base of the components that draw in the world through the main camera (sprites, particles). The frame renderer
/// draws them back to front by sorting layer, then <see cref="SortingOrder"/>, then hierarchy order.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>A name from the runtime's <see cref="SortingLayers"/>; an unknown name sorts as "Default".</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order within the sorting layer; higher draws in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world rectangle the renderer covers (y up; X, Y at the bottom left).</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether there is anything to draw this frame; the frame renderer skips the others.</summary>
    protected internal abstract bool HasVisibleContent { get; }

    /// <summary>Adds what the renderer shows, as the camera sees it, to the frame's draw list.</summary>
    protected internal abstract void Draw(DrawList list, Camera camera, float screenWidth, float screenHeight);
}
