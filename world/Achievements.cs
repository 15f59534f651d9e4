namespace Cartridge.World;

/// <summary>The achievement service.</summary>
public class Achievements
{
    public AchievementType getWidthId(string id) => null;

    public void activate(AchievementType achievement)
    {
    }
}
