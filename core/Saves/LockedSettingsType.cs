namespace Cartridge.Core.Saves;

/// <summary>Which concept choices of a game are fixed (by a contract, a sequel or a pack).</summary>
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
