using Kestrune.Engine;
using Kestrune.Engine.Resources;

namespace Cartridge.Tests.Engine.Resources;

/// <summary>A log sink that keeps every line with its level.</summary>
public sealed class RecordingLog : IEngineLog
{
    public readonly List<string> Lines = new();

    public void Info(string message) => Lines.Add("info: " + message);

    public void Warning(string message) => Lines.Add("warning: " + message);

    public void Error(string message) => Lines.Add("error: " + message);
}
