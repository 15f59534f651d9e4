namespace Kestrune.Engine.Resources;

/// <summary>Where engine services write their messages; the host plugs the application's logger in.</summary>
public interface ILogSink
{
    /// <summary>A note worth keeping.</summary>
    void Info(string message);

    /// <summary>Something went wrong and the caller goes on with a neutral result.</summary>
    void Warning(string message);

    /// <summary>Something is broken.</summary>
    void Error(string message);
}
