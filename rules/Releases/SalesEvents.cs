/*
 * Decides whether a game on sale earns a news story and how strongly that story moves its sales.
 * The entry points take the company and the game, queue at most one notification per call and
 * return a factor; null means there is nothing to report, 0 means no effect. getSaleRecord and
 * getTopScoreSalesEvent remember what they have told in flags on the company or the game, so a
 * repeated call does not repeat a story, while getHypedGameEvent keeps no such record. The
 * top-score path can fall back on generateReviewMessage, which shares the injected services and
 * Pick.
 */
using System.Globalization;
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Views;
using Cartridge.Rules.Development;

namespace Cartridge.Rules.Releases;

/// <summary>
/// What happens to a game on sale now and then: sales milestones, the verdict on a hype interview, top-score stories.
/// Each queues a story and answers a sales anomaly that the weekly sale turns into extra (or fewer) sales.
/// </summary>
public partial class SalesEvents
{
    private static readonly Logger log = new(typeof(SalesEvents));

    /// <summary>
    /// Shortens the milestone's threshold for the story text; the story names the round number
    /// passed, not the exact units sold.
    /// </summary>
    [Inject] private IUserInterface _ui;
    /// <summary>
    /// Needed by generateReviewMessage, which asks it for genre weightings and for the mission
    /// behind a logged development area.
    /// </summary>
    [Inject] private Missions _missions;
    [Inject] private GameManager _gameManager;

    /// <summary>
    /// One row of a milestone table. Units must be exceeded, not just reached; Factor is the sales
    /// effect; Status, when set, allows the music record line; Closing selects the last sentence of
    /// an industry story.
    /// </summary>
    private sealed record Milestone(double Units, double Factor, string Status, string Closing);

    /// <summary>
    /// Must stay sorted from largest to smallest: getSaleRecord takes the first row that fits and
    /// treats the rows after it as smaller ones already covered. Status and Closing are null
    /// because the company story does not use them.
    /// </summary>
    private static readonly Milestone[] CompanyRecords =
    {
        new(100000, 0.3, null, null),
        new(50000, 0.2, null, null),
        new(10000, 0.1, null, null),
    };

    /// <summary>
    /// Closing kinds of the industry story. This one has no arm of its own in the switch and is
    /// served by the default arm.
    /// </summary>
    private const string General = "general";
    private const string Master = "master";
    private const string Aaa = "AAA";

    /// <summary>
    /// Also sorted from largest to smallest, since the search stops at the first row passed. A
    /// smaller row placed first would hide the larger ones.
    /// </summary>
    private static readonly Milestone[] IndustryRecords =
    {
        new(100000000, 0.9, null, General),
        new(50000000, 0.8, null, Master),
        new(10000000, 0.7, "Diamond", Aaa),
        new(5000000, 0.6, null, General),
        new(1000000, 0.5, "Platinum", General),
        new(500000, 0.4, "Gold", General),
    };

    // Keyed by the milestone's number, not its translated text, so a language switch never pays a milestone twice.
    private static string Key(double units) => "game" + units.ToString(CultureInfo.InvariantCulture) + "sales";

    /// <summary>The largest new company or industry milestone the game has passed, with its story; 0 for a game that has no sales events.</summary>
    public double? getSaleRecord(Company company, Game game)
    {
        // Leaves before any flag is touched, so such a game never uses up a company record that a
        // later game could still set.
        if (game.flags.royaltyRate.HasValue || game.flags.noSalesEvents) return 0;

        // Company records are tried before industry ones, and a hit returns at once. A game first
        // checked at 600000 units therefore gets the company story with 0.3; its 500000 industry
        // milestone has to wait for the next call.
        for (int i = 0; i < CompanyRecords.Length; i++)
        {
            var row = CompanyRecords[i];
            if (!(game.unitsSold > row.Units) || company.flags.saleFlags[Key(row.Units)]) continue;
            // Marks the smaller records too, so they are not announced afterwards. With 60000
            // units and no flags set, the 50000 row matches, 50000 and 10000 are marked and 0.2 is
            // returned. The flags sit on the company, so another game selling 20000 earns no
            // company record.
            for (int j = i; j < CompanyRecords.Length; j++) company.flags.saleFlags[Key(CompanyRecords[j].Units)] = true;
            company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Sales Record", "heading"),
                LocalizedText.Key("{0} has achieved a company sales record with over {1} units sold!\nThis is an important milestone in the history of {2}!",
                    game.title, _ui.getShortNumberString(row.Units), company.name), Notification.tagDefaultButtonOK)
            {
                iconType = NotificationIconType.Info,
                isStoryAlert = true,
                previewTextLocaKey = "Sales Record",
                category = NotificationCategory.CompanyMilestones,
            });
            return row.Factor;
        }

        // Only the largest row passed is looked at. A game that jumps from 400000 to 2000000 units
        // gets the 1000000 story, and the 500000 one is skipped for as long as its sales stay
        // above the larger mark.
        var passed = IndustryRecords.FirstOrDefault(row => game.unitsSold > row.Units);
        if (passed == null || game.flags.saleFlags[Key(passed.Units)]) return null;

        var pieces = new List<LocalizedText>
        {
            LocalizedText.Key("We just got word that {0} which was recently released by {1} has racked up over {2} in sales.",
                game.title, company.name, _ui.getShortNumberString(passed.Units)),
            "\n",
        };
        // The random number is drawn only for rows with a Status, so the other rows do not consume
        // one.
        if (passed.Status != null && company.getRandom() > 0.5)
        {
            pieces.Add(LocalizedText.KeyWithComment("If the game were a music record it would have {0} status.{n}", "{0} gold, platinum etc.",
                LocalizedText.KeyWithComment(passed.Status, "music record status")));
        }
        // Only the chosen arm runs, so at most one Pick happens here. The company name is passed
        // for all default sentences, though only the last one has a place for it.
        pieces.Add(passed.Closing switch
        {
            Master => LocalizedText.Key("Only a true master of the industry could achieve such a milestone. {0} will forever be remembered in gaming history for this.",
                company.staff.FirstOrDefault()?.name),
            Aaa => LocalizedText.Key(Pick(new List<string>
            {
                "An incredible achievement", "This is an unbelievably high number.", "This game truly deserves to be called AAA.",
            })),
            _ => LocalizedText.Key(Pick(new List<string>
            {
                "The excitement around the game seems to have no end.", "We wonder how many more it will sell.",
                "Competitors have been observed muttering jealous remarks.", "Go {0}! Well done!",
            }), company.name),
        });
        var text = LocalizedText.Concat(pieces.ToArray());
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Industry News", "heading"), text, Notification.tagDefaultButtonOK)
        {
            iconType = NotificationIconType.IndustryNews,
            isStoryAlert = true,
            previewTextLocaKey = "Sales Record",
            category = NotificationCategory.CompanyMilestones,
        });
        // Set on the game, unlike the company records, so each game can reach the same industry
        // milestone once.
        game.flags.saleFlags[Key(passed.Units)] = true;
        // An anomaly already in effect dampens the new one: at 1000000 units a salesAnomaly of 0
        // gives 0.5, and one of 1 gives 0.5 / 2 = 0.25.
        return passed.Factor / (game.flags.salesAnomaly + 1);
    }

    /// <summary>The hype interview judged against the reviews: its story and the sales effect (0 without a story).</summary>
    public double getHypedGameEvent(Company company, Game game)
    {
        // A missing interview counts as not bold. The score bands are exclusive at their lower
        // end: a score of exactly 8 falls in the middle band and exactly 6 in the lowest.
        var interview = game.flags.interviewHyped;
        bool bold = interview?.decision == true;
        (string verdict, double result) = game.score switch
        {
            > 8 => bold
                ? ("was spot on as the game has received very positive reviews.", 0.5)
                : ("was just humble as the game received critical acclaim.", 0.2),
            > 6 => bold
                ? ("should've been more careful as the final product doesn't match the hyped expectations.", -0.2)
                : ("was right to stay realistic as the game is good but nothing too our of the ordinary.", 0.4),
            _ => bold ? ("needs a lesson in how to be humble as the game received mediocre reviews.", -0.5) : (string.Empty, 0),
        };
        // Reached with 0 only by a modest interview and a score of 6 or less; the empty verdict
        // must not get into a story.
        if (result == 0) return 0;

        string player = company.staff.FirstOrDefault()?.name;
        string text = ABVExtensions.format(ABVExtensions.localize("In an exclusive interview a while ago, {0} from {1}", "followed by sentence fragment (hypgfr1 or hypgfr2)"),
            player, company.name);
        text += bold
            ? ABVExtensions.format(ABVExtensions.localize(" made very bold remarks about their then-in-development game {0} predicting that it will be über successful.", "fragment: hypgfr1"), game.title)
            : ABVExtensions.format(ABVExtensions.localize(" was holding back when discussing their expections for {0}.", "fragment: hypgfr2"), game.title);
        text += "{n}" + ABVExtensions.format(ABVExtensions.localize("Now, that the game is out on the market the consensus is that {0} {1}", "{0} is player name, {1} is description"),
            player, ABVExtensions.localize(verdict, "fragment"));
        text += "\n\n" + ABVExtensions.localize(result > 0 ? "Overall, this had a positive effect on sales." : "Overall, this had a negative effect on sales.");
        // No flag is set here, so each call that has a verdict queues the story again; calling it
        // once per game is up to the caller.
        company.notifications.Add(new Notification(interview?.source?.name ?? string.Empty, text, Notification.tagDefaultButtonOK)
        {
            iconType = NotificationIconType.Info,
            isStoryAlert = true,
            previewTextLocaKey = "Game Review",
        });
        return result;
    }

    /// <summary>The story of a top-score game, once; a generated review quote for a later one scoring 9 or more.</summary>
    public double? getTopScoreSalesEvent(Company company, Game game)
    {
        if (game.flags.topScoreAchievementShown) return null;
        string story = null;
        double factor = 0;
        // The count is only read here. Values from 1 to 3 have a fixed story whatever the game's
        // score; other values leave the story null and go on to the generated quote.
        switch (company.topScoreAchievements)
        {
            case 1:
                story = ABVExtensions.format(ABVExtensions.localize("According to our market research the recently published game '{0}' is a surprise hit with players."), game.title) +
                        "\n\n " + ABVExtensions.format(ABVExtensions.localize("The developer {0} is fairly new to the gaming industry but we cannot wait for what they will develop next!"), company.name);
                factor = 0.2;
                break;
            case 2:
                // The first review with the highest score is quoted, so a tie goes to the one
                // earlier in the list.
                var best = game.reviews == null || game.reviews.Count == 0 ? null : game.reviews.First(review => review.score == game.reviews.Max(other => other.score));
                if (best == null)
                {
                    // Nothing to quote (a game without reviews): no story and no effect on sales, and no second try.
                    log.ErrorChannel12("No Review found!");
                    game.flags.topScoreAchievementShown = true;
                    return 0;
                }
                story = ABVExtensions.format(ABVExtensions.localize("The latest game by {0} has received very positive reviews overall!\n{1} gave it a '{2}' saying '{3}'."),
                            company.name, best.reviewerName, best.score, best.message) +
                        "\n" + ABVExtensions.format(ABVExtensions.localize("If {0} continues to innovate like this they might become a new fan favorite!"), company.name);
                factor = 0.3;
                break;
            case 3:
                story = ABVExtensions.format(ABVExtensions.localize("{0}, the newest game by {1} has caused a storm of good reviews and excited customers."), game.title, company.name) +
                        "\n\n" + ABVExtensions.format(ABVExtensions.localize("Industry professionals say that {0} is one of these rare games that will set a new quality standard for future games.{n}"), game.title) +
                        ABVExtensions.format(ABVExtensions.localize("It seems that {0} really has made gaming history with {1}!\nWell done!"), company.name, game.title);
                factor = 0.5;
                break;
        }
        // A game below 9 without a fixed story ends with null and stays unmarked, so a later call
        // examines it again.
        if (story == null && game.score >= 9)
        {
            story = generateReviewMessage(company, game);
            // Drawn only once a quote exists. A random value of 0.5 gives a factor of 0.2.
            if (story != null) factor = company.getRandom() * 0.4;
        }
        if (story == null) return null;
        game.flags.topScoreAchievementShown = true;
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("News", "heading"), story, Notification.tagDefaultButtonOK)
        {
            sender = Notification.Press,
            iconType = NotificationIconType.Info,
            isStoryAlert = true,
            previewTextLocaKey = "Game Review",
            category = NotificationCategory.CompanyMilestones,
        });
        return factor;
    }

    /// <summary>No early sales events exist.</summary>
    public double? getEarlySalesEvents(Company company, Game game) => null;

    /// <summary>
    /// Random choice for the story texts, also used by the review quotes; generateReviewMessage
    /// returns before picking when it has no candidate areas.
    /// </summary>
    private T Pick<T>(List<T> list) => ABVExtensions.pickRandom(list, _gameManager);
}
