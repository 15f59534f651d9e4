/*
 * Runs a company's market trend as a cycle in which a quiet period separates one trend from the
 * next. updateTrends is the periodic entry: once expireBy is reached, generateNewTrend sets the
 * next expiry, lets RollTrend pick a trend and passes the old and new state to generateTrendStory,
 * which queues the notification. getCurrentTrendFactor turns the same state into a review factor.
 * The state lives in company.flags.trends and is reached through getSettings, which creates it on
 * first use, so even asking for a factor can roll a trend and queue its story.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Market;

/// <summary>The market trend of the company: it comes and goes every 24 to 36 weeks and moves the review of games that follow it.</summary>
public class GameTrends
{
    /// <summary>
    /// RollTrend writes these strings into TrendType.type, and the story and factor switches match
    /// on them; a type without a case there gets no story and a factor of 1.
    /// </summary>
    public const string TypeGenre = "genre";
    public const string TypeNewTopics = "newTopics";
    public const string TypeAudience = "audience";
    public const string TypeStrangeCombos = "strangeCombos";

    private const double MillisecondsPerWeek = 4000;
    /// <summary>
    /// Shared by the genre, new-topic and audience trends; strange combinations use their own
    /// scale.
    /// </summary>
    private const double TrendFactor = 1.2;

    [Inject] private GameManager _gameManager;
    [Inject] private GameGenre _gameGenre;
    [Inject] private General _general;

    /// <summary>
    /// The ids must match those that Platforms.getPlatformsAudienceWeighting maps to an index, and
    /// the values held in Game.targetAudience.
    /// </summary>
    private static readonly string[] Audiences = { "young", "everyone", "mature" };

    /// <summary>The weekly check: a new state once the current one has expired.</summary>
    public void updateTrends(Company company)
    {
        var settings = getSettings(company);
        if (settings.expireBy <= _gameManager.gameTime) generateNewTrend(company);
    }

    /// <summary>The company's trend settings, created with a first roll on first use.</summary>
    public TrendSettings getSettings(Company company)
    {
        if (company.flags.trends == null)
        {
            company.flags.trends = new TrendSettings();
            generateNewTrend(company);
        }
        return company.flags.trends;
    }

    /// <summary>Renews the expiry; above office level 1 a trend ends, or after a quiet spell may begin.</summary>
    public void generateNewTrend(Company company)
    {
        var settings = company.flags.trends ??= new TrendSettings();
        // A week is 4 * 1000 ms of game time, so a roll of 0.5 gives 30 weeks, or 120000 ms.
        settings.expireBy = _gameManager.gameTime + (24 + 12 * company.getRandom()) * 4 * 1000;
        // At level 1 only the expiry moves on; the trend stays as it was and no story is queued.
        if (company.currentLevel == 1) return;

        var previous = settings.currentTrend;
        settings.currentTrend = null;
        // A running trend always gives way to a quiet period, so two trends never follow each
        // other directly. From a quiet period the chance of trying is one half, and RollTrend may
        // still return null, which prolongs the quiet.
        if (previous == null && company.getRandom() >= 0.5) settings.currentTrend = RollTrend(company);
        generateTrendStory(company, previous, settings.currentTrend);
    }

    private TrendType RollTrend(Company company)
    {
        // One roll picks the kind: up to 0.5 genre, up to 0.7 new topics, up to 0.95 audience,
        // below 0.96 nothing, the rest strange combinations. The checks rely on this ascending
        // order.
        double kind = company.getRandom();
        if (kind <= 0.5)
        {
            var genre = ABVExtensions.pickRandom(_general.getAvailableGenres(company), _gameManager);
            return new TrendType
            {
                type = TypeGenre,
                genre = genre.id,
                label = ABVExtensions.localize("Popular genre: ") + genre.NameLocalized,
            };
        }
        if (kind <= 0.7) return new TrendType { type = TypeNewTopics, label = ABVExtensions.localize("Popular: New topics") };
        if (kind <= 0.95)
        {
            // A company that cannot choose an audience could not follow such a trend, so the roll
            // is spent and the quiet goes on.
            if (!company.canSetTargetAudience()) return null;
            string audience = ABVExtensions.pickRandom(Audiences.ToList(), _gameManager);
            return new TrendType
            {
                type = TypeAudience,
                audience = audience,
                label = ABVExtensions.localize("Strong audience: ") + _general.getAudienceLabel(audience),
            };
        }
        if (kind < 0.96) return null;
        return new TrendType { type = TypeStrangeCombos, strength = 1, label = ABVExtensions.localize("Trend: Strange combinations") };
    }

    /// <summary>Queues the market analysis for a new trend (an audience trend starts silently) or for the end of one.</summary>
    public void generateTrendStory(Company company, TrendType previousTrend, TrendType newTrend)
    {
        if (previousTrend == null && newTrend == null) return;
        LocalizedText text = null;
        if (newTrend != null)
        {
            // TypeAudience has no case, so text stays null and the method returns before it queues
            // anything.
            switch (newTrend.type)
            {
                case TypeGenre:
                    // The trend stores only the genre id, so the record is looked up again for its
                    // name; if it is not found, the bare id goes into the text.
                    var genre = _general.getAvailableGenres(company).FirstOrDefault(candidate => candidate.id == newTrend.genre);
                    string line = ABVExtensions.pickRandom(new List<string>
                    {
                        "It seems that {0} games are especially popular at the moment.",
                        "There is a clear trend towards {0} games recently.",
                    }, _gameManager);
                    text = LocalizedText.Key(line, genre?.name != null ? LocalizedText.KeyWithComment(genre.name, "genre") : newTrend.genre);
                    break;
                case TypeNewTopics:
                    text = LocalizedText.Key("It seems that the market responds particularly well to games with new topics at the moment.");
                    break;
                case TypeStrangeCombos:
                    text = LocalizedText.Key(StrangeCombosText);
                    break;
            }
        }
        else
        {
            text = LocalizedText.Key(ABVExtensions.pickRandom(new List<string>
            {
                "It seems that the market has normalized again with no particular strong trends at the moment.",
            }, _gameManager));
        }
        if (text == null) return;
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Market Analysis", "heading"), text, Notification.tagDefaultButtonOK)
        {
            iconType = NotificationIconType.IndustryNews,
        });
    }

    /// <summary>The review factor of a game under the running company's trend; 1 without a trend or when the game does not follow it.</summary>
    public double getCurrentTrendFactor(Game game)
    {
        var company = _gameManager.company;
        var trend = getSettings(company).currentTrend;
        if (trend == null) return 1;
        switch (trend.type)
        {
            case TypeGenre:
                return game.genre?.id == trend.genre ? TrendFactor : 1;
            case TypeNewTopics:
                // A topic counts as new while no game in gameLog has it. A game that is already in
                // the log matches itself and gets 1, so the result depends on whether this is
                // asked before or after logging.
                return company.gameLog.Any(other => other.topic != null && other.topic.id == game.topic?.id) ? 1 : TrendFactor;
            case TypeAudience:
                return game.targetAudience == trend.audience ? TrendFactor : 1;
            case TypeStrangeCombos:
                // Only the main genre counts here, as the second is passed as null. The scale is
                // turned round: a perfect fit of 1 is punished with 0.85, 0.9 earns 1.1, 0.8 earns
                // 1.2, and any other weighting 1.4. The tolerance of 0.001 absorbs floating-point
                // error.
                double w = _gameGenre.getGenreWeighting(game.topic?.genreWeightings, game.genre, null);
                if (Math.Abs(w - 1) <= 0.001) return 0.85;
                if (Math.Abs(w - 0.9) <= 0.001) return 1.1;
                if (Math.Abs(w - 0.8) <= 0.001) return 1.2;
                return 1.4;
            default:
                return 1;
        }
    }

    private const string StrangeCombosText =
        "Analysts have observed a strange trend lately where players around the world seem to have developed a curious taste for unusual games.{n}As one player put it: 'Sometimes you just want to play something unique. A game based on an idea that's not the usual Military/Action game or Fantasy/RPG just to name two examples.\nI really hope companies bring some unique games to market soon. I would definitely prefer them right now.'{n}This new trend promises to bring an interesting challenge to game developers as topic/genre combinations which used to work well will suddenly be less favorable while more outlandish ideas might flourish.";
}
