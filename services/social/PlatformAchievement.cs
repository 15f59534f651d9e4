namespace Cartridge.Services.Social;

/// <summary>One achievement as the platform's social service keeps it.</summary>
public sealed class PlatformAchievement
{
    public string id;
    public double percentCompleted;
    public bool completed;
}
