namespace Cartridge.Core.Startup;

/// <summary>What the host tells the game's scenes when it registers them.</summary>
public sealed class GameStartOptions
{
    /// <summary>This machine asked for the developer aids (the host's developer option or setting).</summary>
    public bool DeveloperAids { get; init; }

    /// <summary>A developer preview shown over the splash screen, or none.</summary>
    public string Preview { get; init; }
}
