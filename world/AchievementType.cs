using Cartridge.Core.Placeholders;

namespace Cartridge.World;

/// <summary>An achievement.</summary>
[Placeholder("7 world")]
public class AchievementType
{
    public string id;
}
