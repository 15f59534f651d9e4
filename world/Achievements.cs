using Cartridge.Core.Model;
namespace Cartridge.World;

/// <summary>The achievement service.</summary>
public class Achievements
{
    public AchievementType getWidthId(string id) => null;

    public void activate(AchievementType achievement)
    {
    }

    /// <summary>The achievements whose condition now holds and that are not yet achieved.</summary>
    public virtual List<AchievementType> checkForNew(Company company) => new();

    /// <summary>Records the achievement as achieved.</summary>
    public virtual void complete(AchievementType achievement)
    {
    }
}
