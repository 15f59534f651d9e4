/*
 * Runs the achievement rules against a test world. Helpers put games, staff and company figures in
 * place, New asks which achievements are now met, and the tests complete or activate some and read
 * the outcome back from the settings. xunit builds a new instance for each case, so what one case
 * does to its world does not reach the next.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Rules.Staff;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>Which achievements a company earns, how they are kept, and the player level their scores give.</summary>
[Collection(GameWorldCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Achievements _achievements;

    public AchievementTests()
    {
        _achievements = _world.Resolve<Achievements>();
        _achievements.Initialize();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read from the data store at each use, so it follows when a test swaps in other settings.
    /// </summary>
    private SettingsType Settings => _world.DataStore.settings;

    private Company Company => _world.Company;

    /// <summary>
    /// Adds a game straight to the company's log, without running a release. Review marks can be
    /// given apart from the score, as for the 9.5 game with marks 9 and 10; left out, the game gets
    /// one review with the score cut to a whole number, so 8.5 gives 8.
    /// </summary>
    private Game Released(double score, double units = 0, bool onSale = true, int[] reviews = null)
    {
        var game = _world.NewGame();
        (game.score, game.unitsSold) = (score, units);
        // Cash still to come is what puts a game on sale here; without it a score of 8 does not
        // earn gameScore5.
        if (onSale) game.nextSalesCash = 100;
        foreach (int mark in reviews ?? new[] { (int)score }) game.reviews.Add(new Cartridge.Rules.Releases.ReviewType { score = mark });
        Company.gameLog.Add(game);
        return game;
    }

    private List<string> New() => _achievements.checkForNew(Company).Select(a => a.id).ToList();

    private Character Hire(int id, Sex sex = Sex.male, bool specialist = false)
    {
        var member = _world.Hire(id);
        member.sex = sex;
        member.flags.designSpecialist = specialist;
        return member;
    }

    /// <summary>
    /// The rows are built without a test instance, so each carries an action that the theory
    /// applies to its own. Neighbouring rows pin the limits: gameCraft20 wants exactly 20 games, as
    /// 21 fail; specialist4 wants four or more, as 6 pass; sales10K wants more than 10,000 units.
    /// With 48 weeks to a year, timePassed5 holds at week 4 * 48 = 192, and labBudgetFull3 with a
    /// mark of 10 holds at week 155, 145 weeks on and one past 3 * 48 = 144.
    /// </summary>
    public static TheoryData<string, Action<AchievementTests>, bool> Conditions => new()
    {
        { "gameCraft20", t => { for (int i = 0; i < 20; i++) t.Released(5); }, true },
        { "gameCraft20", t => { for (int i = 0; i < 21; i++) t.Released(5); }, false },
        { "gameScore8To9", t => t.Released(8.5, reviews: new[] { 8, 9 }), true },
        { "gameScore8To9", t => t.Released(9.5, reviews: new[] { 9, 10 }), false },
        { "gameScore10", t => t.Released(9.5, reviews: new[] { 9, 10 }), true },
        { "gameScore5", t => t.Released(8, onSale: false), false },
        { "sales10K", t => t.Released(5, units: 10_001), true },
        { "sales10K", t => t.Released(5, units: 10_000), false },
        { "publisher500K", t => { t.Released(5); t.Company.publisherTotalSoldAchievement = 50; }, false },
        { "publisher500K", t => { t.Released(5); t.Company.publisherTotalSoldAchievement = 500_000; }, true },
        { "specialist4", t => { for (int i = 1; i <= 4; i++) t.Hire(i, specialist: true); }, true },
        { "specialist4", t => { for (int i = 1; i <= 3; i++) t.Hire(i, specialist: true); }, false },
        { "specialist4", t => { for (int i = 1; i <= 6; i++) t.Hire(i, specialist: true); }, true },
        { "diversity", t => { t.Hire(1, Sex.male); t.Hire(2, Sex.female); }, true },
        { "diversity", t => { t.Hire(1, Sex.female); t.Hire(2, Sex.female); }, false },
        { "inception", t => { var g = t.Released(5); (g.title, g.genre, g.topic) = ("Ambrevale", t._world.GameGenre.Simulation, new Cartridge.Rules.Genres.TopicType { id = "Game Dev" }); }, true },
        { "inception", t => { var g = t.Released(5); (g.title, g.genre, g.topic) = ("AMBREVALE", t._world.GameGenre.Simulation, new Cartridge.Rules.Genres.TopicType { id = "Game Dev" }); }, false },
        { "bankrupt3", t => { t.Company.bankrupt3Achievement = true; t.Company.cash = 1; }, true },
        { "bankrupt3", t => { t.Company.bankrupt3Achievement = true; t.Company.cash = 0; }, false },
        { "labBudgetFull3", t => { t.Company.labBudgetFullAchievement = 10; t.Company.currentWeek = 155; }, true },
        { "labBudgetFull3", t => { t.Company.labBudgetFullAchievement = 10; t.Company.currentWeek = 154; }, false },
        { "timePassed5", t => t.Company.currentWeek = 4 * 48, true },
        { "timePassed5", t => t.Company.currentWeek = 4 * 48 - 1, false },
        { "expoAll", t => t.Company.expoAllAchievment.AddRange(new[] { 4, 1, 3, 2 }), true },
        { "expoAll", t => t.Company.expoAllAchievment.AddRange(new[] { 4, 1, 3 }), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void EachConditionHoldsExactlyWhenItsNameSays(string id, Action<AchievementTests> arrange, bool earned)
    {
        arrange(this);
        // Only membership is checked, since one arrangement can meet several conditions at once.
        Assert.Equal(earned, New().Contains(id));
    }

    [Fact]
    public void TheCatalogueHoldsItsEightyTwoInOrderWithTheirOwnKeys()
    {
        var all = _achievements.AllAchievements;
        Assert.Equal(82, all.Count);
        Assert.Equal(Enumerable.Range(1, 82), all.Select(a => a.index));
        Assert.Equal(223, all.Sum(a => a.score));
        // The index starts at 1 and the list at 0, so all[35] carries index 36.
        Assert.Equal(("startGame", "finishedGame", "labBudgetFull3"), (all[0].id, all[35].id, all[81].id));
        Assert.Equal("staffResearch999_title", _achievements.getWidthId("staffResearch999").title);
        Assert.All(all, a => Assert.Equal(a.id + "_title", a.title));
    }

    [Fact]
    public void TwoMetInOneCheckAreBothCompletedOnceAndSummed()
    {
        Released(8.5, reviews: new[] { 8, 9 });
        _world.GameManager.checkAchievements();
        // The second check finds the same game and must add nothing: the sum stays 3 + 3 + 1 = 7
        // rather than 14.
        _world.GameManager.checkAchievements();
        var stored = _world.DataStore.getAchievements().achieved.Select(a => a.id).ToList();
        Assert.Equal(new[] { "gameScore5", "gameScore8To9", "gameCraft1" }, stored);
        Assert.Equal(3 + 3 + 1, Settings.achievementsCurrentSumScore);
        Assert.Empty(New());
    }

    [Fact]
    public void ASumOfTwentyGivesLevelThreeWithThreeMoreStartTopicsFromTheNextGame()
    {
        int topics = Settings.startTopicNum;
        // Completing directly skips the conditions, so the four scores alone bring the sum to 20.
        foreach (string id in new[] { "timePassed30", "cash30M", "gameCraft100", "theme50" }) _achievements.complete(_achievements.getWidthId(id));
        Assert.Equal(20, Settings.achievementsCurrentSumScore);
        Assert.Equal(3, Settings.achievementLastLevel);
        Assert.Equal(1, Settings.achievementCurrentLevel);
        Assert.Equal(topics + 3, Settings.startTopicNum);
        // A fifth completion raises the sum further but must not grant the three topics a second
        // time.
        _achievements.complete(_achievements.getWidthId("staffLevel10"));
        Assert.Equal(topics + 3, Settings.startTopicNum);
    }

    [Fact]
    public void AnActivationIsEarnedOnceAndOutlastsARestart()
    {
        var famous = _achievements.getWidthId(Achievements.HireSomeoneFamousId);
        _achievements.activate(famous);
        _achievements.activate(famous);
        // Writing the settings out and reading them back stands for the restart; two activations
        // must leave one entry in the copy.
        var read = RecordJson.Deserialize<SettingsType>(RecordJson.Serialize(Settings));
        Assert.Equal(new[] { Achievements.HireSomeoneFamousId }, read.achievements.manuallyActivated);

        _world.DataStore.settings = read;
        Assert.Equal(new[] { Achievements.HireSomeoneFamousId }, New());
        // Completing uses the activation up: it leaves the manual list, and the achievement is not
        // offered as new again.
        _achievements.complete(famous);
        Assert.Empty(New());
        Assert.Empty(_world.DataStore.getAchievements().manuallyActivated);
    }
}
