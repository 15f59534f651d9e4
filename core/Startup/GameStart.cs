using Kestrune.Engine;

namespace Cartridge.Core.Startup;

/// <summary>
/// The start component of the start scene. It would raise the engine's background-loading priority; the engine loads
/// scenes on the main thread and has no such priority, so it has nothing to do.
/// </summary>
public class GameStart : Component
{
}
