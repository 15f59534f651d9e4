namespace Cartridge.Services.Social;

/// <summary>The operating system's games service as the social manager uses it.</summary>
public interface IPlatformSocialService
{
    bool IsLocalUserAuthenticated { get; }

    void AuthenticateLocalUser(Action<bool, string> callback);

    void ReportProgress(string nativeId, double progress, Action<bool> callback);

    void LoadAchievements(Action<List<PlatformAchievement>> callback);

    void ShowAchievementsUI();
}
