using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
namespace Cartridge.World;

/// <summary>The achievement service.</summary>
[Placeholder("7 world")]
public class Achievements
{
    [Placeholder("7 world")]
    public AchievementType getWidthId(string id)
    {
        Placeholder.Hit("7 world");
        return null;
    }

    [Placeholder("7 world")]
    public void activate(AchievementType achievement)
    {
        Placeholder.Hit("7 world");
    }

    /// <summary>The achievements whose condition now holds and that are not yet achieved.</summary>
    [Placeholder("7 world")]
    public virtual List<AchievementType> checkForNew(Company company)
    {
        Placeholder.Hit("7 world");
        return new();
    }

    /// <summary>Records the achievement as achieved.</summary>
    [Placeholder("7 world")]
    public virtual void complete(AchievementType achievement)
    {
        Placeholder.Hit("7 world");
    }
}
