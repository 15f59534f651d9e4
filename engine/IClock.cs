namespace Kestrune.Engine;

/// <summary>A monotonic clock in seconds; hosts inject it so that nothing reads the wall clock directly.</summary>
public interface IClock
{
    double Seconds { get; }
}
