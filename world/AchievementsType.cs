namespace Cartridge.World;

/// <summary>The achievements earned on this installation, and those activated but not yet earned by a check.</summary>
public class AchievementsType
{
    public List<AchievementType> achieved = new();

    /// <summary>Kept with the settings, so an activation made just before the app ends is still earned at the next check.</summary>
    public List<string> manuallyActivated = new();
}
