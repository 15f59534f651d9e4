using Kestrune.Common.Logging;

namespace Kestrune.Common.Social;

/// <summary>
/// The library's stand-in for a platform social service where there is none: nobody signs in, there are no friends
/// and scores go nowhere. The game's own social service is another.
/// </summary>
public sealed class SocialManager
{
    /// <summary>Two player ids that debug callers get besides the friends.</summary>
    public static readonly IReadOnlyList<string> DebugPlayerIds = new[] { "debug_player_1", "debug_player_2" };

    private static readonly Logger log = new(typeof(SocialManager));

    /// <summary>Raised by <see cref="Start"/> with whether a player signed in.</summary>
    public event Action<bool> OnAuthenticationFinished;

    /// <summary>No platform service signs a player in here.</summary>
    public static bool IsAuthenticated => false;

    public static string UserId => string.Empty;

    public string UserName => string.Empty;

    /// <summary>The signed-in player's friends: none without a platform service.</summary>
    public IReadOnlyList<string> Friends { get; } = Array.Empty<string>();

    public List<string> FriendIds => Friends.ToList();

    public void Start()
    {
        log.Info(Logger.User.Channel3, "SocialManager not used on this platform");
        OnAuthenticationFinished?.Invoke(false);
    }

    public List<string> GetFriendIds(bool debug)
    {
        var ids = FriendIds;
        if (debug) ids.AddRange(DebugPlayerIds);
        return ids;
    }

    public void ReportScore(float meters, float time, int coins)
    {
    }

    public void ShowLeaderboards()
    {
    }
}
