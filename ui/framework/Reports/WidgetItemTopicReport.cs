/*
 * Fills the topic section of a game report, showing ratings only for what the company has learned.
 * UnlockNewTopicReport asks KnownOf for the audience hints and two yes-or-no lookups, then hands
 * them to Fill, which sets the heading, the three audience cells and the genre cells. Fill reads
 * no company state itself, so it can also be called directly with other knowledge. Unknown cells
 * are still written, which clears whatever an earlier topic left there.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Reports;

/// <summary>The topic section of a game report: the topic, how it suits the three audiences and the six genres.</summary>
public class WidgetItemTopicReport : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(WidgetItemTopicReport));

    [Inject] public GameManager gameManager;
    [Inject] public Knowledge knowledge;
    [Inject] public GameGenre gameGenre;
    [Inject] public GameConfig gameConfig;

    [Ui("icon")] public UIImage topicIcon;
    [Ui("name")] public TextGraphic topicName;
    [Ui("audiences")] public WidgetAudienceTopicMatch widgetAudienceTopicMatch;
    [Ui("genres")] public WidgetGenreTopicRating widgetGenreTopicRating;
    [Ui("icon/rarity")] public UIImage topicRarity;

    /// <summary>
    /// The order matters: position i here picks hints[i], so "young" reads hint 0 and "mature" hint
    /// 2.
    /// </summary>
    public readonly List<string> audices = new() { "young", "everyone", "mature" };

    public void UnlockNewTopicReport(TopicType topic, IReadOnlyList<GameGenreType> genres, IReadOnlyList<string> audiences)
    {
        var (hints, knowsAudience, knowsGenre) = KnownOf(topic);
        Fill(topic, genres, audiences, hints, knowsAudience, knowsGenre);
    }

    /// <summary>The section from what the company knows of the topic; the report's genres and audiences are marked as fresh.</summary>
    public void Fill(TopicType topic, IReadOnlyList<GameGenreType> genres, IReadOnlyList<string> audiences, string[] hints,
        Func<string, bool> knowsAudience, Func<GameGenreType, bool> knowsGenre)
    {
        // Any failure below is logged and goes no further, so the caller is not told. Cells set
        // before it keep their new values, and those after it keep their old ones.
        try
        {
            topicName.Text = topic.NameLocalized;
            HouseLook.Show(topicIcon, gameConfig.GetTopicIconSprite(topic));
            // Lower-casing is culture-independent, so the icon name stays the same under every
            // system language.
            HouseLook.Show(topicRarity, HouseLook.Icon(gameConfig, "overlay_topic_" + topic.topicRarityType.ToString().ToLowerInvariant()));

            for (int i = 0; i < audices.Count; i++)
            {
                string audience = audices[i];
                if (knowsAudience(audience))
                {
                    // A known weighting always has its hint; none here is a fault of the knowledge record.
                    if (hints == null || hints.Length <= i) throw new InvalidOperationException("No audience hints for the known topic " + topic.id);
                    // The mark for a fresh audience needs both: the company knows it and the
                    // report lists it. A null list marks nothing.
                    widgetAudienceTopicMatch.ApplyRatingTopic(hints[i], audience, audiences?.Contains(audience) == true);
                }
                else
                {
                    widgetAudienceTopicMatch.ApplyRatingTopic(null, audience, false);
                }
            }

            // The loop index doubles as the cell index, since the genre row reads the same
            // catalogue; it ignores an index for which it has no cell.
            var all = gameGenre.getAll();
            for (int i = 0; i < all.Count; i++)
            {
                var genre = all[i];
                if (knowsGenre(genre))
                {
                    double weighting = gameGenre.getGenreWeighting(topic.genreWeightings, genre, null);
                    // Genres are matched by id rather than by reference, and null entries in the
                    // report's list are skipped.
                    bool fresh = genres?.Any(g => g?.id == genre.id) == true;
                    widgetGenreTopicRating.ApplyRating(ReportRatings.FromWeighting(weighting), i, fresh);
                }
                else
                {
                    widgetGenreTopicRating.ApplyRating(ReportRatings.Unknown, i, false);
                }
            }
        }
        catch (Exception e)
        {
            log.ErrorMain(e.Message);
        }
    }

    // What the company knows of the topic: its audience hints and which audiences and genres it has learned.
    private (string[] hints, Func<string, bool> knowsAudience, Func<GameGenreType, bool> knowsGenre) KnownOf(TopicType topic)
    {
        var company = gameManager.company;
        // Null hints do no harm here: both lookups answer no, so Fill never reaches its check on
        // the hints and shows everything as unknown.
        if (company == null) return (null, _ => false, _ => false);
        // The hints are fetched now, but the two lookups keep the company and topic and query the
        // knowledge only when Fill calls them.
        return (knowledge.getTopicAudienceHtml(company, topic),
            audience => knowledge.hasTopicAudienceWeightingKnowledge(company, topic, audience),
            genre => knowledge.hasComboTopicGenreWeightingKnowledge(company, topic, genre));
    }
}
