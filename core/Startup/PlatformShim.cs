using Cartridge.Core.Tools;

namespace Cartridge.Core.Startup;

/// <summary>Small facts of the platform.</summary>
public static class PlatformShim
{
    /// <summary>The default name of the player character, translated.</summary>
    public static string getUserName() => ABVExtensions.localize("Player Name");
}
