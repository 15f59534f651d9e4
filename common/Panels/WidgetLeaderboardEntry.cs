/*
 * Copies an entry into UI texts and recolours them; the inherited one-argument SetValues lands
 * here with offset 1, so a stored rank 0 reads "1".
 */
using System.Globalization;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>A leaderboard row of texts: rank, name and (optionally) score.</summary>
public class WidgetLeaderboardEntry : AbstractWidgetLeaderboardEntry
{
    /// <summary>
    /// SetValues writes this and textName without a null check, so both must be assigned; textScore
    /// may be missing.
    /// </summary>
    public UIText textRank;
    public UIText textName;
    public UIText textScore;

    /// <summary>Empties the texts for no entry; a negative rank shows "-".</summary>
    public override void SetValues(LeaderboardEntry entry, int rankDisplayOffset)
    {
        if (entry == null)
        {
            textRank.Text = "";
            textName.Text = "";
            if (textScore != null) textScore.Text = "";
            return;
        }
        // The sign is tested before the offset is added, so rank -1 gives "-", not "0".
        textRank.Text = entry.Rank < 0 ? "-" : (entry.Rank + rankDisplayOffset).ToString(CultureInfo.InvariantCulture);
        textName.Text = entry.Nickname;
        if (textScore != null) textScore.Text = entry.Score;
    }

    public override void SetTextColor(Color color)
    {
        if (textRank != null) textRank.Color = color;
        if (textName != null) textName.Color = color;
        if (textScore != null) textScore.Color = color;
    }
}
