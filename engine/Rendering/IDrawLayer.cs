namespace Kestrune.Engine.Rendering;

/// <summary>
/// A component that draws a layer of the frame (a UI canvas). The frame renderer draws the world's sprites first,
/// then every active layer by ascending <see cref="SortingOrder"/>, ties in hierarchy order.
/// </summary>
public interface IDrawLayer
{
    int SortingOrder { get; }

    void Draw(DrawList list);
}
