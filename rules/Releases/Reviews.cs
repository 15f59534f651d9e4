using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.Services.Telemetry;
using Cartridge.Tutorial.Guides;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Releases;

/// <summary>
/// Rates a released game against the company's moving top-score barrier and writes its four reviews. Every draw comes
/// from the company's generator in a fixed order, so a loaded game replays the same reviews.
/// </summary>
public partial class Reviews
{
    private static readonly Logger log = new(typeof(Reviews));

    public const double weeksUntilEven = 6;
    public const double initialTopScoreBarrier = 20;

    // Game flags and the final step of the review scale work in single precision.
    private const double ReviewScale = 0.8f;
    private const double TagDelay = 0.33f;

    private const int FirstGuideScore = 6;

    [Inject] private General _general;
    [Inject] private Media _media;
    [Inject] private Missions _missions;
    [Inject] private ABV _abv;
    [Inject] private GameManager _gameManager;
    [Inject] private GameGenre _gameGenre;
    [Inject] private MissionSettings _missionSettings;
    [Inject] private Platforms _platforms;
    [Inject] private GameTrends _trends;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorial;
    [Inject] private Analytics _analytics;

    /// <summary>Rates the current game, stores its reviews and queues the review messages.</summary>
    public void reviewGame(Company company, NoviceGuidanceType guide)
    {
        var game = company.currentGame;
        var reviews = rateGame(company);
        if (guide != null && guide.id == NoviceGuidanceId.fristDevGame)
        {
            // The first-game guide shows 6 everywhere; the game's score follows the reviews so that the sales, the
            // genre experience and the stories agree with what the player reads.
            foreach (var review in reviews) review.score = FirstGuideScore;
            game.score = FirstGuideScore;
        }
        game.reviews = reviews;

        double delta = game.releaseWeek - company.currentWeek;
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Game Review", "heading"),
            LocalizedText.Key("The first reviews for our newly released game, {0}, came in!", game.title),
            Notification.tagDefaultButtonOK, delta + 0.3)
        {
            isMandatory = true,
            iconType = NotificationIconType.GameReview,
        });
        company.notifications.Add(new Notification(Notification.tagReviews, string.Empty, string.Empty, delta + 0.3 + TagDelay));
        _tutorial.firstSales(delta + 0.6 + TagDelay);

        if (company.gameLog.Count == 0)
        {
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("News", "heading"), _media.FirstGameStory(company),
                Notification.tagDefaultButtonOK, delta + 0.7)
            {
                sender = Notification.Press,
                iconType = NotificationIconType.IndustryNews,
                isStoryAlert = true,
                previewTextLocaKey = "First Game Release",
                category = NotificationCategory.CompanyMilestones,
            });
        }
        if (game.flags.sameGenreTopic)
        {
            var sameSetting = _media.createSameGenreTopicStory(company, game);
            if (sameSetting != null)
            {
                sameSetting.weeksUntilFired = delta + 1;
                company.notifications.Add(sameSetting);
            }
        }
    }

    /// <summary>The staff after the player who worked on the game and have between 0.2 and 2 games behind them.</summary>
    public List<Character> getNewStaff(Game game)
    {
        var staff = _gameManager.company.staff;
        return staff.Skip(1).Where(member => game.flags.staffContribution.ContainsKey(member.id) &&
                                             member.flags.gamesContributed >= 0.2 && member.flags.gamesContributed <= 2).ToList();
    }

    /// <summary>The best score the game's size, technology and experts allow; two experts on important areas allow an 11.</summary>
    public double getMaxScorePossible(Company company, Game game)
    {
        int experts = 0;
        foreach (var area in _missions.getAllMissions().Where(area => area.missionType == "dev" && _missions.getGenreWeighting(area, game) >= 0.9))
        {
            if (game.flags.featureResponsibility.TryGetValue(area.id, out int staffId) &&
                company.staff.Any(member => member.id == staffId && member.flags.expert == area.id))
            {
                experts += 1;
            }
        }
        if (experts >= 2) game.flags.psEnabled = true;

        double techLevel = game.flags.techLevel;
        return game.gameSize switch
        {
            "small" when company.currentLevel > 1 => 9,
            "medium" when company.fans < 100001 => 9,
            "large" => 10 - Math.Clamp(3 - techLevel, 0, 3),
            "aaa" => 10 - (Math.Clamp(5 - techLevel, 0, 3) + 0.6 * Math.Clamp(3 - experts, 0, 3)),
            _ => 10,
        };
    }
}
