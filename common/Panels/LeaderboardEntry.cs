using System.Globalization;

namespace Kestrune.Common.Panels;

/// <summary>One row of a leaderboard: rank, nickname and an already formatted score.</summary>
public class LeaderboardEntry
{
    public long Rank;
    public string Nickname;
    public string Score;

    /// <summary>An entry whose score is the number, with the current culture's group separators when asked.</summary>
    public static LeaderboardEntry FromIntScore(long rank, string nickname, int score, bool useThousandsSeparator) => new()
    {
        Rank = rank,
        Nickname = nickname,
        Score = useThousandsSeparator ? score.ToString("N0", CultureInfo.CurrentCulture) : score.ToString(CultureInfo.InvariantCulture),
    };
}
