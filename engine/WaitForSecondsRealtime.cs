namespace Kestrune.Engine;

/// <summary>Yielded from a routine: resume in the first frame at least this many real seconds later.</summary>
public sealed class WaitForSecondsRealtime(double seconds)
{
    public double Seconds { get; } = seconds;
}
