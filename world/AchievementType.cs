namespace Cartridge.World;

/// <summary>An achievement.</summary>
public class AchievementType
{
    public string id;
}
