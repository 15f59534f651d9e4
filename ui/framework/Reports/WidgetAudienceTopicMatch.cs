/*
 * Turns knowledge hints into the pictures of three audience badges. ApplyRating sets the whole row
 * and ApplyRatingTopic a single badge; both end in SetHint, which gets the rating name from
 * ReportRatings and the picture from HouseLook.
 */
using Cartridge.Core.Config;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Reports;

/// <summary>The three audience badges (young, everyone, mature) of a report section or a concept entry.</summary>
public class WidgetAudienceTopicMatch : CachedComponentsBehaviour
{
    [Inject] public GameConfig gameConfig;
    [Inject] public GameGenre gameGenre;

    [Ui("young")] public PegiReport AgeY;
    [Ui("everyone")] public PegiReport AgeE;
    [Ui("mature")] public PegiReport AgeM;

    /// <summary>All three badges from the platform's hints; the given audiences are marked as fresh reveals.</summary>
    public void ApplyRating(string[] hints, IReadOnlyList<string> audiences)
    {
        // Hints are read by position: young, everyone, mature.
        if (hints is { Length: 3 })
        {
            SetHint(hints[0], AgeY, false);
            SetHint(hints[1], AgeE, false);
            SetHint(hints[2], AgeM, false);
            // A second pass over badges already set: with hints "+++", "+", null and the audience
            // "everyone", AgeE is set again as "gen", now marked new.
            foreach (var audience in audiences ?? Array.Empty<string>())
            {
                var badge = Badge(audience);
                if (badge != null) SetHint(hints[IndexOf(audience)], badge, true);
            }
            GameObject.SetActive(true);
            return;
        }
        // Without exactly three hints each badge shows unknown, and the row's own active state is
        // left alone.
        SetHint(null, AgeY, false);
        SetHint(null, AgeE, false);
        SetHint(null, AgeM, false);
    }

    /// <summary>One badge from a topic's hint for that audience.</summary>
    public void ApplyRatingTopic(string hint, string audience, bool highlight)
    {
        if (audience == null) return;
        var badge = Badge(audience);
        if (badge != null) SetHint(hint, badge, highlight);
    }

    private PegiReport Badge(string audience) => audience switch
    {
        "young" => AgeY,
        "everyone" => AgeE,
        "mature" => AgeM,
        _ => null,
    };

    /// <summary>
    /// Unknown names also give 2, so call this only after Badge has found a match.
    /// </summary>
    private static int IndexOf(string audience) => audience switch
    {
        "young" => 0,
        "everyone" => 1,
        _ => 2,
    };

    private void SetHint(string hint, PegiReport badge, bool highlight)
    {
        if (badge == null) return;
        badge.GameObject.SetActive(true);
        string rating = ReportRatings.FromAudienceHint(hint);
        badge.Rating = rating;
        // A null hint is never marked new, even when highlighted.
        badge.SetSprite(HouseLook.Rating(gameConfig, rating), hint != null && highlight);
    }
}
