namespace Cartridge.Services.Social;

/// <summary>This machine has no games service: nobody signs in and every achievement report is refused.</summary>
public sealed class LocalSocialService : IPlatformSocialService
{
    public const string NoServiceMessage = "There is no games service on this machine.";

    public bool IsLocalUserAuthenticated => false;

    public void AuthenticateLocalUser(Action<bool, string> callback) => callback?.Invoke(false, NoServiceMessage);

    public void ReportProgress(string nativeId, double progress, Action<bool> callback) => callback?.Invoke(false);

    public void LoadAchievements(Action<List<PlatformAchievement>> callback) => callback?.Invoke(new List<PlatformAchievement>());

    public void ShowAchievementsUI()
    {
        // Nothing to open on this machine.
    }
}
