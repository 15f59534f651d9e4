using Kestrune.Engine;

namespace Kestrune.Common.Panels;

/// <summary>A row of a leaderboard.</summary>
public abstract class AbstractWidgetLeaderboardEntry : Component
{
    /// <summary>Shows the entry; its rank is shown plus the offset.</summary>
    public abstract void SetValues(LeaderboardEntry entry, int rankDisplayOffset);

    public abstract void SetTextColor(Color color);

    public void SetValues(LeaderboardEntry entry) => SetValues(entry, 1);
}
