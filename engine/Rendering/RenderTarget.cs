namespace Kestrune.Engine.Rendering;

/// <summary>
/// A picture the host draws into off screen (the office view behind a dialog): drawn like any other image through
/// <see cref="Image"/>, whose texture the window's renderer replaces by the target it drew into. The headless host,
/// which has no device, keeps the picture in the image's own pixels.
/// </summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render target has a positive size.");
        Image = new Image(width, height, new byte[width * height * 4], "render target");
    }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>What draws the target's picture, in a sprite or a draw command.</summary>
    public Image Image { get; }

    /// <summary>How many passes drew into it so far.</summary>
    public int Passes { get; internal set; }
}
