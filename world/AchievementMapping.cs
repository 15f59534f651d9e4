namespace Cartridge.World;

/// <summary>Maps the game's achievement ids to a social service's ids; an authors' asset.</summary>
public class AchievementMapping
{
}
