/*
 * Builds the achievement list and, for entries that can be tested, the condition deciding whether
 * a company has earned them. Catalogue makes each entry through A, which stores the condition as a
 * delegate; nothing is evaluated until AchievementType.GetIsAchieved runs it against a company.
 * The small helpers give the conditions a common reading of the latest game, the staff and the
 * calendar, and turn missing data into a value that fails the test. Conditions on features,
 * reports and cash also read the instance's levelCalculator, knowledge and gameManager, so they
 * see the state at the time of the check.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Staff;

namespace Cartridge.World;

public partial class Achievements
{
    /// <summary>
    /// These four ids have no condition in the catalogue, so GetIsAchieved stays false for them and
    /// they have to be activated by id. An id is also what stored copies keep and the stem of the
    /// text keys, so changing one affects both.
    /// </summary>
    public const string StartGameId = "startGame";
    public const string FinishedGameId = "finishedGame";
    public const string HireSomeoneFamousId = "hireSomeoneFamous";
    public const string CakeId = "cake";

    // A skill's points are its factor times this, as the staff screens show them.
    private const double PointsPerFactor = 500;
    /// <summary>
    /// Compared with the whole staff list, including the first entry that Staff leaves out: seven
    /// means that entry and six others.
    /// </summary>
    private const int FullHouse = 7;
    /// <summary>
    /// Completes the set 1, 2, 3, 4 that expoAll looks for; all four must be present, in any order.
    /// </summary>
    private const int LargestBooth = 3;

    /// <summary>
    /// Text keys are derived from the id: "cake" gives "cake_title", "cake_description1" and
    /// "cake_description2". Leaving out the condition makes an entry that no check can earn.
    /// </summary>
    private static AchievementType A(string id, float score, Func<Company, bool> holds = null, bool multiple = false) => new()
    {
        id = id, score = score, isAchieved = holds, canEarnMultiple = multiple,
        title = id + "_title", description = id + "_description1", description2 = id + "_description2",
    };

    /// <summary>
    /// Null for an empty log, so callers must match on the result or pass it to Out or OnSale,
    /// which accept null.
    /// </summary>
    private static Game Last(Company c) => c.gameLog.Count == 0 ? null : c.gameLog[^1];

    /// <summary>
    /// A sold-out game still counts here, while a game still in development, or no game, does not.
    /// </summary>
    private static bool Out(Game g) => g != null && (g.isOnSale() || g.soldOut);

    /// <summary>
    /// Stricter than Out: once the game leaves the market the sales conditions no longer hold,
    /// whatever it sold.
    /// </summary>
    private static bool OnSale(Game g) => g != null && g.isOnSale();

    // The reviews' own integer marks, averaged; a game without reviews falls back to its score.
    private static double ReviewAverage(Game g) => g.reviews is { Count: > 0 } ? g.reviews.Average(r => (double)r.score) : g.score;

    /// <summary>
    /// The order matters: the test runs only after the game is known to exist and to be released,
    /// so it needs no null check of its own.
    /// </summary>
    private static bool LastOut(Company c, Func<Game, bool> test) => Last(c) is { } g && Out(g) && test(g);

    /// <summary>
    /// Leaves out the first entry of the list, so level, skill and specialist conditions look only
    /// at the others. Conditions on head count read c.staff directly and do include it.
    /// </summary>
    private static IEnumerable<Character> Staff(Company c) => c.staff.Skip(1);

    /// <summary>
    /// Not rounded, so reaching 999 takes a factor of at least 1.998, and 600 takes 1.2.
    /// </summary>
    private static double Points(double factor) => factor * PointsPerFactor;

    /// <summary>
    /// Either flag is enough, and someone with both still counts once towards specialist4.
    /// </summary>
    private static bool Specialist(Character m) => m.flags != null && (m.flags.designSpecialist || m.flags.technologySpecialist);

    private int Year(Company c) => Company.getDate(c.currentWeek).year;

    /// <summary>
    /// Without a calculator the level is 0, which fails the "above 2" tests.
    /// </summary>
    private double FeatureLevel(Company c, string feature) => levelCalculator?.getFeatureLevel(c, feature) ?? 0;

    /// <summary>
    /// Adds up four kinds of report knowledge, with a missing collection counting as none; 2 combos
    /// and 1 of each other kind make 5, enough for reports5.
    /// </summary>
    private int KnowledgeEntries()
    {
        // A missing knowledge object also leaves k null, so the next line returns before calling a
        // method on it. The -1 lies below every report threshold.
        var k = knowledge?.PlayerKnowledge;
        if (k == null || !knowledge.isPlayerKnowledgeAvailable()) return -1;
        return (k.combos?.Count ?? 0) + (k.missionWeightings?.Count ?? 0) + (k.platformKnowledge?.Count ?? 0) + (k.topicKnowledge?.Count ?? 0);
    }

    private int FullyKnownTopics(Company c) => knowledge == null ? 0 : c.topics.Count(t => knowledge.hasAllComboTopicGenresAndAudience(c, t));

    /// <summary>
    /// Searches the whole log, not just the latest game. Both the sequel and its direct predecessor
    /// must average at least 8, so 9 after 7.9 fails, as does a predecessor id that finds no game.
    /// </summary>
    private bool GoodSequel(Company c) => c.gameLog.Any(g => Out(g) && ReviewAverage(g) >= 8 && g.sequelTo != null
        && c.getGameById(g.sequelTo) is { } first && ReviewAverage(first) >= 8);

    /// <summary>
    /// Each call creates new entries. Count tests with == hold only at that exact number:
    /// gameCraft20 is true at 20 games and false at 21, so it must be checked in between. Review
    /// bands can overlap: an average of 8.5 meets gameScore5 and gameScore8To9, and 9.1 meets
    /// gameScore5 and gameScore10. In labBudgetFull3 a stored week of 0 means no start, and more
    /// than 144 weeks must have passed since it: from week 10, it holds from week 155.
    /// </summary>
    private IEnumerable<AchievementType> Catalogue() => new[]
    {
        A(StartGameId, 1),
        A("gameScore5", 3, c => LastOut(c, g => ReviewAverage(g) >= 5), true),
        A("gameScore8To9", 3, c => LastOut(c, g => ReviewAverage(g) >= 8 && ReviewAverage(g) <= 9), true),
        A("gameScore10", 5, c => LastOut(c, g => ReviewAverage(g) > 9), true),
        A("timePassed5", 1, c => Year(c) > 4),
        A("timePassed10", 2, c => Year(c) > 9),
        A("timePassed20", 3, c => Year(c) >= 20),
        A("timePassed30", 5, c => Year(c) >= 30),
        A("gameCraft1", 1, c => c.gameLog.Count == 1),
        A("gameCraft20", 2, c => c.gameLog.Count == 20),
        A("gameCraft50", 3, c => c.gameLog.Count == 50),
        A("gameCraft100", 5, c => c.gameLog.Count == 100),
        A("cash100K", 2, c => c.cash >= 100_000 && gameManager.intoGameAchievement),
        A("cash1M", 3, c => c.cash >= 1_000_000 && gameManager.intoGameAchievement),
        A("cash30M", 5, c => c.cash >= 30_000_000 && gameManager.intoGameAchievement),
        A("cash1000M", 5, c => c.cash >= 1_000_000_000 && gameManager.intoGameAchievement),
        A("sales10K", 2, c => Last(c) is { } g && OnSale(g) && g.unitsSold > 10_000),
        A("sales100K", 3, c => Last(c) is { } g && OnSale(g) && g.unitsSold > 100_000),
        A("sales1M", 3, c => Last(c) is { } g && OnSale(g) && g.unitsSold > 1_000_000),
        A("sales10M", 5, c => Last(c) is { } g && OnSale(g) && g.unitsSold > 10_000_000),
        A("staff1", 1, c => c.staff.Count > 1),
        A("fullHouse", 3, c => c.staff.Count == FullHouse),
        A("theme10", 1, c => c.topics.Count > 9),
        A("theme25", 2, c => c.topics.Count > 24),
        A("theme50", 5, c => c.topics.Count >= 50),
        A("staffLevel5", 2, c => Staff(c).Any(m => m.getLevel() >= 5)),
        A("fourStaffLevel5", 3, c => Staff(c).Count(m => m.getLevel() >= 5) > 3),
        A("staffLevel10", 5, c => Staff(c).Any(m => m.getLevel() >= 10)),
        A(HireSomeoneFamousId, 1),
        A("specialist1", 1, c => Staff(c).Any(Specialist)),
        // Four specialists or more, as the name says.
        A("specialist4", 3, c => Staff(c).Count(Specialist) >= 4),
        A("diversity", 1, c => Staff(c).Select(m => m.sex).Distinct().Count() > 1),
        A("engine100K", 2, c => c.engines.Any(e => e.costs >= 100_000)),
        A("engine500K", 3, c => c.engines.Any(e => e.costs >= 500_000)),
        A("engine1M", 3, c => c.engines.Any(e => e.costs >= 1_000_000)),
        A(FinishedGameId, 5),
        A("inception", 3, c => Last(c) is { } g && OnSale(g) && g.genre == gameGenre.Simulation && g.topic?.id == "Game Dev" && g.title == "Ambrevale"),
        A(CakeId, 2),
        A("reports5", 1, _ => KnowledgeEntries() > 4),
        A("reports20", 2, _ => KnowledgeEntries() >= 20),
        A("reports50", 3, _ => KnowledgeEntries() >= 50),
        A("contract1", 1, c => c.contractNumAchievement > 0),
        A("contract10", 2, c => c.contractNumAchievement > 9),
        A("watchAds1", 1, c => c.watchAdNumAchievement > 0),
        A("watchAds5", 2, c => c.watchAdNumAchievement > 4),
        A("staffTech999", 3, c => Staff(c).Any(m => Points(m.technologyFactor) >= 999)),
        A("staffDesign999", 3, c => Staff(c).Any(m => Points(m.designFactor) >= 999)),
        A("staffResearch999", 3, c => Staff(c).Any(m => Points(m.researchFactor) >= 999)),
        A("staffSpeed999", 3, c => Staff(c).Any(m => Points(m.speedFactor) >= 999)),
        A("staffAll600", 5, c => Staff(c).Any(m => new[] { m.speedFactor, m.researchFactor, m.technologyFactor, m.designFactor }.All(f => Points(f) >= 600))),
        A("fluency3", 2, c => c.fluencyTrendAchievement > 2),
        // Half a million units, as the name says.
        A("publisher500K", 2, c => Out(Last(c)) && c.publisherTotalSoldAchievement >= 500_000),
        A("publisher1M", 3, c => Out(Last(c)) && c.publisherTotalSoldAchievement >= 1_000_000),
        A("publisher3", 3, c => c.publisher3Achievement > 2),
        A("twoDEngine2", 2, c => FeatureLevel(c, "2D Graphics V2") > 2),
        A("twoDEngine4", 3, c => FeatureLevel(c, "2D Graphics V4") > 2),
        A("threeDEngine2", 2, c => FeatureLevel(c, "3D Graphics V1") > 2),
        A("threeDEngine4", 3, c => FeatureLevel(c, "3D Graphics V3") > 2),
        A("gameSeries3", 2, GoodSequel),
        A("fullReport1", 1, c => FullyKnownTopics(c) >= 1),
        // Five fully known topics: the one of fullReport1 five times over.
        A("fullReport5", 2, c => FullyKnownTopics(c) >= 5),
        A("expoBig5", 2, c => c.expoBigAchievment > 4),
        A("expoAll", 3, c => c.expoAllAchievment != null && new[] { 1, 2, LargestBooth, 4 }.All(c.expoAllAchievment.Contains)),
        A("staffFemale7", 2, c => c.staff.Count == FullHouse && c.staff.All(m => m.sex != Sex.male)),
        A("staffMale7", 2, c => c.staff.Count == FullHouse && c.staff.All(m => m.sex != Sex.female)),
        A("staffFullLv2", 2, c => c.currentLevel == 2 && c.staff.Count == 5),
        A("onlineGame5year", 3, c => c.onlineGame5yearAchievment >= 60),
        A("gameCraftCost1M", 2, c => Last(c) is { } g && g.costs > 1_000_000),
        A("gameCraftBug10", 2, c => Last(c) is { } g && g.bugs > 10),
        A("gameCraftAll150", 3, c => Last(c) is { } g && g.designPoints > 150 && g.technologyPoints > 150),
        A("gameCraftTech400", 5, c => Last(c) is { } g && g.technologyPoints > 400),
        A("gameCraftDesign400", 5, c => Last(c) is { } g && g.designPoints > 400),
        A("gameHype200", 3, c => Last(c) is { } g && g.hypePoints >= 200),
        A("gameScoreLess3", 10, c => c.gameScoreLess3Achievement > 2 && OnSale(Last(c))),
        A("gameMarketingAll", 1, c => c.gameMarketingAllAchievement != null && c.gameMarketingAllAchievement.Count > 3),
        A("adWatchAll", 2, c => c.adWatchAllAchievemnet != null && new[] { "adWatch1", "adWatch2", "adWatch3", "adWatch4" }.All(c.adWatchAllAchievemnet.Contains)),
        A("hardwareSale5M", 2, c => c.hardwareSaleAchievement >= 5_000_000),
        A("hardwareSale10M", 3, c => c.hardwareSaleAchievement >= 10_000_000),
        A("gameCraftSameConsole5", 2, c => c.gameCraftSameConsoleAchievement != null && c.gameCraftSameConsoleAchievement.Values.Any(n => n >= 5)),
        A("bankruptFirst", 1, c => c.bankruptFirstAchievement),
        A("bankrupt3", 3, c => c.bankrupt3Achievement && c.cash > 0),
        A("labBudgetFull3", 3, c => c.labBudgetFullAchievement != 0 && c.currentWeek - c.labBudgetFullAchievement > 144),
    };
}
