using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>A leaderboard row with a flag image, whose name text shows a country.</summary>
public class WidgetLeaderboardEntryFlag : WidgetLeaderboardEntry
{
    public UIImage imageFlag;

    public Sprite Flag
    {
        set => imageFlag.Sprite = value;
    }

    public string CountryName
    {
        set => textName.Text = value;
    }
}
