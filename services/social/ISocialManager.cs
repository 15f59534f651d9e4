namespace Cartridge.Services.Social;

/// <summary>The platform's social service: the signed-in player and the platform's achievements.</summary>
public interface ISocialManager
{
    /// <summary>Whether the player is signed in.</summary>
    bool IsAuthenticated { get; }

    void Authenticate(Action<bool, string> callback);

    void SignOut();

    void UnlockAchievement(string id, Action<bool> callback);

    void RevealAchievement(string id, Action<bool> callback);

    void LoadAchievements(Action<List<PlatformAchievement>> callback);

    void ShowAchievementsUI();

    void ResetAchievements(Action<bool> callback);
}
