namespace Kestrune.Engine.Injection;

/// <summary>A start-up hook: the container calls it once, after every binding is wired, on the singles reachable as this interface.</summary>
public interface IInitializable
{
    /// <summary>Runs once at container start, in binding order.</summary>
    void Initialize();
}
