/*
 * Builds the report on a finished game and posts it to the company's notifications.
 * showPostMortemComplete clears the report fields, then getPostMortemResult lets revealKnowledge
 * store new knowledge and fill those fields before it gathers the written insights, which
 * ReportText numbers. The fields are the only channel from revealKnowledge to the message, so they
 * must be reset before each report and read after the insights are gathered. The status overlays
 * are refreshed and message pictures looked up here as well, independently of the report.
 */
using Cartridge.Core.Localisation;
using Cartridge.Services.Telemetry;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Reports;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Kestrune.Common.Tools;

namespace Cartridge.UI.Framework.Facade;

public partial class UI
{
    // What the current report revealed; the report message takes them over by reference.
    public TopicType topics;
    /// <summary>
    /// The genre pass and the audience pass of revealKnowledge both write here. When both succeed,
    /// the audience pass wins and the message shows its platform, though the knowledge from both is
    /// stored.
    /// </summary>
    public PlatformType platform;
    /// <summary>
    /// Filled only while empty, so a report names its genre once however many findings involve it.
    /// </summary>
    public List<GameGenreType> genres = new();
    public List<string> audiences = new();
    /// <summary>
    /// Keyed by mission name, or by the log entry's id when no mission is found; the value is the
    /// genre weighting times ten, rounded.
    /// </summary>
    public Dictionary<string, int> missionDic = new();

    /// <summary>"{PostMortemComplete}": turns what the finished game revealed into a report message for the side stack.</summary>
    public void showPostMortemComplete(Notification notification, Action callback)
    {
        // New collections are assigned instead of clearing the old ones, because an earlier report
        // message may still hold those and would lose its contents.
        topics = null;
        platform = null;
        audiences = new List<string>();
        genres = new List<GameGenreType>();
        missionDic = new Dictionary<string, int>();
        _gameManager.researchReportNothing = false;

        removeActive(notification);
        // The message's text carries the game's id. When no game matches, no report is added, but
        // the game still resumes and the callback still runs.
        var game = company?.getGameById(notification.text);
        if (game != null)
        {
            // Has to come before the check below, since this call fills the fields that the check
            // reads.
            var insights = getPostMortemResult(game);
            string text = ReportText(insights);
            // Audiences need no test of their own: one is added only together with a platform or a
            // topic.
            bool nothingRevealed = topics == null && platform == null && genres.Count == 0 && missionDic.Count == 0;
            _gameManager.researchReportNothing = nothingRevealed;
            // The order of these two steps matters: any revelation blanks the text, even the "No
            // new insights" line. Two insights with nothing revealed keep their numbered text; two
            // insights plus a new topic give an empty text.
            if (insights.Count == 0) text = ABVExtensions.localize("No new insights");
            if (!nothingRevealed) text = string.Empty;
            _tutorial.gameReportComplete(0.1);
            company.notifications.Add(new Notification(LocalizedText.Key("Game Report"), text)
            {
                iconType = NotificationIconType.GameReport,
                id = Notification.tagPostMortemComplete,
                newTopic = topics,
                platformType = platform,
                genreType = genres,
                missionDic = missionDic,
                audience = audiences,
            });
            AnalyticsEventManager.reportUnlock_research();
        }
        resume();
        callback.InvokeSafeNoWarning();
    }

    /// <summary>Numbered lines per category; a new category starts a new page.</summary>
    public static string ReportText(IReadOnlyList<Insight> insights)
    {
        // Insights a and b of category "1" followed by c of category "2" give "\n1. a\n2. b{n}We
        // have some additional insights:\n\n1. c". An empty list gives an empty string.
        var text = new System.Text.StringBuilder();
        string category = null;
        int n = 0;
        foreach (var insight in insights)
        {
            // The first insight sets the category, so no heading precedes it. Only neighbours are
            // compared, so insights of one category must stand together or the heading repeats.
            category ??= insight.category;
            if (insight.category != category)
            {
                text.Append("{n}").Append(ABVExtensions.localize("We have some additional insights:")).Append('\n');
                n = 0;
                category = insight.category;
            }
            n++;
            text.Append("\n").Append(n).Append(". ").Append(insight.msg);
        }
        return text.ToString();
    }

    /// <summary>The insights of a finished game, in the report's order. The company's generator decides the chances.</summary>
    public List<Insight> getPostMortemResult(Game game)
    {
        // Changes the company's knowledge and draws random numbers, so a second call for the same
        // game can reveal different things and is not a plain read.
        revealKnowledge(game);
        var insights = new List<Insight>();
        void add(string msg, string category = "1") => insights.Add(new Insight { category = category, msg = msg });

        if (game.flags.sameGenreTopic)
        {
            add(ABVExtensions.localize("The market really doesn't like when we publish very similar games too close to each other."));
        }
        // Names are gathered first because the wording depends on how many members are still
        // found: with two ids of which one has left, the singular sentence is used.
        var newNames = new List<string>();
        foreach (int id in game.flags.newStaffIds ?? new List<int>())
        {
            var member = company.getStaffById(id);
            if (member == null) log.WarnMain("Game report: staff member " + id + " has left the company; left out.");
            else newNames.Add(member.name);
        }
        if (newNames.Count == 1)
        {
            add(ABVExtensions.format(ABVExtensions.localize("{0} is still new to the team.", "{0} is a single name"), newNames[0]) + " " +
                ABVExtensions.localize("A few more games and the team will have higher potential"));
        }
        else if (newNames.Count > 1)
        {
            add(ABVExtensions.format(ABVExtensions.localize("{0} are still new to the team.", "{0} is a list of names"), string.Join(", ", newNames)) + " " +
                ABVExtensions.localize("A few more games and the team will have higher potential"));
        }
        // A company of one gets no such hint, and a contribution of exactly 0.8 still triggers it.
        if (company.staff.Count > 1 && game.flags.teamContribution <= 0.8)
        {
            add(ABVExtensions.localize("We should try to focus our entire team on the development of a game."));
        }
        // These insights use category "2" and are added last, which keeps the categories together
        // as ReportText needs.
        if (company.flags.pirateMode)
        {
            // The rate is rounded down, so 12.9 is reported as 12.
            add(ABVExtensions.format(ABVExtensions.localize("Approximately {0}% of players pirated {1}.", "{0} is a number, {1} is game title"),
                ((long)Math.Floor(game.flags.piracyRate)).ToString(System.Globalization.CultureInfo.InvariantCulture), game.title), "2");
            string drm = game.flags.drmStrength switch
            {
                -1 => ABVExtensions.localize("inadequate"),
                1 => ABVExtensions.localize("acceptable"),
                2 => ABVExtensions.localize("excellent"),
                _ => null,
            };
            // Strengths other than -1, 1 and 2 map to null and add no line.
            if (drm != null) add(ABVExtensions.format(ABVExtensions.localize("The effectiveness of our copy protection technology was {0}."), drm), "2");
        }
        return insights;
    }

    /// <summary>
    /// Learns from the finished game and fills the report fields: the topic–genre combination, up to two development
    /// areas, at most one platform and the audience fits. Every chance draws from the company's generator, in this
    /// order, even a chance of 1, so a loaded game replays the same report.
    /// </summary>
    private void revealKnowledge(Game game)
    {
        if (company == null) return;
        var genre = game.genre;
        void addGenre()
        {
            if (genres.Count == 0 && genre != null) genres.Add(genre);
        }

        // An unknown combination is learned outright, without a random draw.
        if (!_knowledge.hasComboKnowledge(company, game))
        {
            _knowledge.setComboKnowledge(company, game);
            topics = game.topic;
            addGenre();
        }

        // The list is fixed here, before any weighting is stored, so the knowledge recorded below
        // does not alter the choice.
        var candidates = game.featureLog.Where(entry => entry.missionType == "mission" && !_knowledge.hasMissionWeightingKnowledge(company, entry, game)).ToList();
        if (candidates.Count > 0)
        {
            var picked = new List<ResearchItem> { ABVExtensions.pickRandom(candidates, _gameManager) };
            // The count is tested first, so a single candidate costs no draw here; a second area
            // needs a draw above 0.9.
            if (candidates.Count > 1 && company.getRandom() > 0.9)
            {
                // The first pick is left out so that the same entry is not chosen twice.
                picked.Add(ABVExtensions.pickRandom(candidates.Where(entry => entry != picked[0]).ToList(), _gameManager));
            }
            foreach (var entry in picked)
            {
                double weighting = _missions.getGenreWeighting(entry, game);
                var mission = _missions.getMissionWithId(entry.id);
                _knowledge.setMissionWeightingKnowledge(company, entry, game);
                // Halves round to the even number: 0.75 becomes 7.5 and is stored as 8, while 0.25
                // becomes 2.5 and is stored as 2. Assigning by key overwrites an equal name
                // instead of throwing.
                missionDic[mission?.name ?? entry.id] = (int)Math.Round(weighting * 10, MidpointRounding.ToEven);
                addGenre();
            }
        }

        // Platforms whose fit is already known are skipped without a draw; each other one costs a
        // draw until the first success ends the loop. Changing the order of platforms or checks
        // therefore changes later random results.
        foreach (var gamePlatform in game.platforms)
        {
            if (_knowledge.hasPlatformGenreWeightingKnowledge(company, gamePlatform, genre)) continue;
            double factor = (_gameGenre ?? new GameGenre()).getGenreWeighting(gamePlatform.genreWeightings, genre, null);
            int same = company.gameLog.Count(other => other.platforms.Any(p => p.id == gamePlatform.id) && other.genre?.id == genre?.id);
            // With a factor of 0.9 and two matching games in the log the chance is 0.6, so a draw
            // of 0.5 reveals the fit and a draw of 0.7 does not.
            if (RevealChance(factor, same) > company.getRandom())
            {
                _knowledge.setPlatformGenreWeightingKnowledge(company, gamePlatform, genre);
                platform = gamePlatform;
                addGenre();
                break;
            }
        }

        // Leaves out both audience passes below, for platforms and for the topic, along with their
        // draws.
        if (!company.canSetTargetAudience()) return;
        string audience = game.targetAudience;
        foreach (var gamePlatform in game.platforms)
        {
            if (_knowledge.hasPlatformAudienceWeightingKnowledge(company, gamePlatform, audience)) continue;
            double factor = _platforms.getAudienceWeighting(new List<PlatformType> { gamePlatform }, audience, true);
            int same = company.gameLog.Count(other => other.platforms.Any(p => p.id == gamePlatform.id) && other.targetAudience == audience);
            if (RevealChance(factor, same) > company.getRandom())
            {
                _knowledge.setPlatformAudienceWeightingKnowledge(company, gamePlatform, audience);
                platform = gamePlatform;
                if (!audiences.Contains(audience)) audiences.Add(audience);
                break;
            }
        }
        // Runs even when a platform's audience fit was just revealed, so one report can show both;
        // the Contains test keeps the audience from being listed twice.
        if (game.topic != null && !_knowledge.hasTopicAudienceWeightingKnowledge(company, game.topic, audience))
        {
            double factor = _general.getAudienceWeighting(game.topic.audienceWeightings, audience);
            int same = company.gameLog.Count(other => other.topic?.id == game.topic.id && other.targetAudience == audience);
            if (RevealChance(factor, same) > company.getRandom())
            {
                _knowledge.setTopicAudienceWeightingKnowledge(company, game.topic, audience);
                topics = game.topic;
                if (!audiences.Contains(audience)) audiences.Add(audience);
            }
        }
    }

    /// <summary>
    /// The chance that a report reveals a fit: certain for a poor fit (0.7 or less), else growing with the games made
    /// that way, the report's own included: 0.2 for the first, 0.6 for the second, 1 from the third on.
    /// </summary>
    public static double RevealChance(double factor, int gamesMadeThatWay) => factor <= 0.7 ? 1 : (gamesMadeThatWay - 1) * 0.4 + 0.2;

    /// <summary>Refreshes the status overlays with the company's values.</summary>
    public virtual void updateStatusBar(Company company)
    {
        Panel<Cartridge.UI.Office.PanelStats>()?.updateStatusBar(company);
        Panel<Cartridge.UI.Office.PanelGameEvents>()?.updateStatusBar(company);
    }

    /// <summary>The optional picture of a message dialog: a topic icon, the two story pictures, or a platform icon.</summary>
    public Kestrune.Engine.Rendering.Sprite GetOptionalNotificationImage(string imageName)
    {
        if (string.IsNullOrEmpty(imageName)) return null;
        var config = _gameConfig;
        // Topic icons are tried first, so a topic icon found for a name takes precedence over the
        // story pictures and platform icons.
        var topic = config.FindTopicIconSprite(imageName);
        if (topic != null) return topic;
        if (imageName.EndsWith("cake.png", StringComparison.Ordinal)) return config.spriteCake;
        // Matching the ending lets a path such as "./images/hollowmere.png" find its picture.
        if (imageName.EndsWith("hollowmere.png", StringComparison.Ordinal)) return config.spriteHollowmere;
        var platformIcon = config.GetPlatformIcon(imageName);
        // An unknown name is logged and yields null, whereas an empty name returns null above
        // without a log entry.
        if (platformIcon == null) log.ErrorMain("platformIcon == null. Couldn't find icon for imageName: " + imageName);
        return platformIcon;
    }
}
