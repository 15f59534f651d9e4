namespace Cartridge.Tests.Play;

/// <summary>The player bot found no way on: what was shown and its last moves.</summary>
public sealed class PlayStuckException(string message) : Exception(message);
