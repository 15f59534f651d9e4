namespace Kestrune.Engine;

/// <summary>Yielded from a routine: resume at the end of this frame, after the GUI pass and before destruction.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
