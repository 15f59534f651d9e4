using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Services.Social;

/// <summary>The social service on the platform's games service; ids cross between the game's and the platform's.</summary>
public class SocialManagerSocialImpl : ISocialManager
{
    public double progressCompleted = 100;
    public double progressRevealed;

    [Inject] public AchievementMapping achievementMapping;

    private readonly Logger log = new(typeof(SocialManagerSocialImpl));

    /// <summary>The platform's service; this machine's has nobody signed in.</summary>
    public IPlatformSocialService platform = new LocalSocialService();

    public bool IsAuthenticated => platform.IsLocalUserAuthenticated;

    public void Authenticate(Action<bool, string> callback) => platform.AuthenticateLocalUser(callback);

    public void SignOut()
    {
        // The platform keeps its player signed in.
    }

    public void UnlockAchievement(string id, Action<bool> callback) =>
        Report(id, progressCompleted, "Unable to unlock achievement ", callback);

    public void RevealAchievement(string id, Action<bool> callback) =>
        Report(id, progressRevealed, "Unable to reveal achievement ", callback);

    public void LoadAchievements(Action<List<PlatformAchievement>> callback) => platform.LoadAchievements(list =>
    {
        foreach (var achievement in list) achievement.id = Mapping.GetIdFromNativeId(achievement.id);
        callback?.Invoke(list);
    });

    public void ShowAchievementsUI() => platform.ShowAchievementsUI();

    public void ResetAchievements(Action<bool> callback)
    {
        log.ErrorMain("ResetAchievements not implemented for " + platform.GetType().Name);
        // A caller waiting for the answer would otherwise wait for ever.
        callback?.Invoke(false);
    }

    private AchievementMapping Mapping => achievementMapping ??= new AchievementMapping();

    private void Report(string id, double progress, string failure, Action<bool> callback) =>
        platform.ReportProgress(Mapping.GetNativeId(id), progress, success =>
        {
            if (!success) log.ErrorMain(failure + id);
            callback?.Invoke(success);
        });
}
