namespace Kestrune.Engine.Rendering;

/// <summary>
/// One drawing into a render target, played by the host before the frame: the batched list over the clear colour,
/// then, when <see cref="BlurInto"/> is set, the picture copied blurred into that target.
/// </summary>
public sealed class OffscreenPass
{
    public RenderTarget Target { get; init; }

    public DrawBatcher Batch { get; init; }

    public Color ClearColor { get; init; }

    public RenderTarget BlurInto { get; init; }

    /// <summary>How far the blur reaches, in target pixels.</summary>
    public int BlurRadius { get; init; }
}
