namespace Cartridge.Core;

/// <summary>Which choices of a game are fixed (by a contract, a sequel or an expansion pack).</summary>
public class LockedSettingsType
{
    public bool topic;
    public bool genre;
    public bool secondGenre;
    public bool platform;
    public bool targetAudience;
    public bool gameSize;
    public bool mmo;
}
