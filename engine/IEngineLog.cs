namespace Kestrune.Engine;

/// <summary>Where the engine layer reports problems; the game plugs its logger in.</summary>
public interface IEngineLog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
