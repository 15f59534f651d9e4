namespace Kestrune.Engine.Rendering;

public static partial class FrameRenderer
{
    /// <summary>
    /// The world's renderers alone, through the given camera, at the given size, over the camera's background: what the
    /// frame draws under its layers (the office without its screens), for an off-screen pass.
    /// </summary>
    public static void BuildWorld(Runtime runtime, DrawList list, Camera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(camera);
        var state = RenderingState.For(runtime);
        list.Clear();
        list.Width = width;
        list.Height = height;
        list.ClearColor = camera.BackgroundColor;
        CollectAll(runtime, state);
        state.Sprites.Sort(BySpriteOrder);
        foreach (var s in state.Sprites) s.Renderer.Draw(list, camera, width, height);
        state.Sprites.Clear();
        state.Layers.Clear();
    }
}
