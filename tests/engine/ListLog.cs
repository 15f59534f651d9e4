/*
 * Writes engine messages into the caller's list, prefixed with their level, so a test can search
 * them after a frame.
 */
using Kestrune.Engine;

namespace Cartridge.Tests.Engine;

/// <summary>Collects engine messages for assertions.</summary>
public sealed class ListLog(List<string> into) : IEngineLog
{
    public void Info(string message) => into.Add("info: " + message);
    public void Warning(string message) => into.Add("warning: " + message);
    public void Error(string message) => into.Add("error: " + message);
}
