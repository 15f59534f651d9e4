namespace Kestrune.Engine;

/// <summary>Yielded from a routine: resume in the first frame at least this many seconds of scaled time later.</summary>
public sealed class WaitForSeconds(double seconds)
{
    public double Seconds { get; } = seconds;
}
