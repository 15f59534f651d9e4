namespace Cartridge.Services;

/// <summary>The platform's social service.</summary>
public interface ISocialManager
{
    /// <summary>Whether the player is signed in.</summary>
    bool IsAuthenticated { get; }
}
