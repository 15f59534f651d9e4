using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>An achievement.</summary>
[Placeholder("7 world/events")]
public class AchievementType
{
    public string id;
}
