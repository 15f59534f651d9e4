using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>Maps the game's achievement ids to a social service's ids; an authors' asset.</summary>
[Placeholder("7 world/events")]
public class AchievementMapping
{
}
