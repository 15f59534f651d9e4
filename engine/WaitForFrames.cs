namespace Kestrune.Engine;

/// <summary>Yielded from a routine: resume this many frames later (1 is the same as yielding null).</summary>
public sealed class WaitForFrames(int frames)
{
    public int Frames { get; } = Math.Max(1, frames);
}
