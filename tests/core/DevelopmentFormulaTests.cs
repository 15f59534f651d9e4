/*
 * Checks the rules that turn a game's size, platforms, staff and work items into durations, points
 * and progress, against figures worked out by hand. World builds a fresh TestWorld with round
 * settings and a current game, GameOf shapes that same game, and a test then fills in its
 * remaining inputs and calls the rules on General or GameManager. Those rules read areas, staff,
 * flags and settings from the world as well as from their arguments, so the inputs have to be in
 * place before the call. Each test owns its world and disposes it on leaving the method.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, so these never
/// overlap with DevelopmentRunTests, which belongs to the same collection.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class DevelopmentFormulaTests
{
    private static TestWorld World()
    {
        var world = new TestWorld();
        // FillCatalogue has to come first: it sets BASE_DURATION to 4000, PREP_DURATION to 2000
        // and BASE_RESEARCH_POINTS to 5, which the lines below replace. Its BASE_POINTS of 10
        // stays and is the 10 in the design and technology points.
        DevelopmentRun.FillCatalogue(world);
        world.MissionSettings.BASE_DURATION = 8000;
        world.MissionSettings.PREP_DURATION = 3000;
        world.MissionSettings.FINISH_DURATION = 2000;
        world.MissionSettings.BASE_RESEARCH_POINTS = 10;
        world.Flags.MEDIUM_GAME_DURATION_FACTOR = 1.5;
        // The feature row gets its 5000 from this entry by id, because the item passed to
        // getDuration carries no duration of its own.
        world.Research.allItems.Add(new ResearchItem { id = "Sound", duration = 5000 });
        world.Company.currentGame = world.NewGame();
        return world;
    }

    /// <summary>
    /// Changes the world's current game in place and returns it, so a rule that goes through the
    /// company sees the same object. Platforms are appended, so a second call on one world would
    /// add to those of the first.
    /// </summary>
    private static Game GameOf(TestWorld world, string size, int platforms, bool optimizedEngine = false)
    {
        var game = world.Company.currentGame;
        game.genre = world.GameGenre.Action;
        game.gameSize = size;
        for (int i = 0; i < platforms; i++) game.platforms.Add(new PlatformType { id = "P" + i });
        // The multi-platform rules recognise an optimised engine by a part with this id.
        if (optimizedEngine) game.engine = new EngineType { parts = { new ResearchItem { id = "MultiPlatformOptimized" } } };
        return game;
    }

    // Each expected value is worked out by hand from the duration rule.
    [Theory]
    [InlineData("focus", "S1M1", 50, "medium", 2, false, 1.25, 1, 22500)]        // 8000 × 3/100 × 50 × 1.5 × 1.25
    [InlineData("focus", "S1M1", 0, "small", 1, false, 1.45, 1, 8000)]          // an unweighted area takes the base
    [InlineData("focus", "Preparation", 40, "large", 1, false, 1.45, 1, 9000)]  // 3000 × 3
    [InlineData("focus", "BugFixing", 0, "small", 3, false, 1.45, 1, 4205)]     // 2000 × 1.45²
    [InlineData("focus", "S1M1", 33.3, "small", 2, true, 1.45, 1, 9790.2)]      // 7992 × (0.5 × 0.45 + 1)
    [InlineData("focus", "S1M1", 0, "aaa", 1, false, 1.45, 2, 60000)]           // 8000 × 6 + 25 % at genre level 2
    [InlineData("feature", "Sound", 0, "small", 1, false, 1.45, 1, 5000)]
    [InlineData("training", "Sound", 0, "small", 1, false, 1.45, 1, 0)]
    public void WorkItemDurations(string type, string id, double weight, string size, int platforms, bool optimized,
        double multiPlatformFactor, int genreLevel, double expected)
    {
        using var world = World();
        world.Flags.MULTIPLATFORM_DURATION_FACTOR = multiPlatformFactor;
        var game = GameOf(world, size, platforms, optimized);
        // Replaces the Action genre from GameOf, because the genre level added below is stored
        // under the id Strategy.
        game.genre = world.GameGenre.Strategy;
        // Level 1 has no speed effect, while level 2 lengthens the work by a quarter: the aaa row
        // goes from 8000 × 6 = 48000 to 60000. 0.25f is exact in binary, so the float costs no
        // precision at nine decimals.
        world.Config.gameGenreConfig = new GameGenreConfig { genreLevelConfig = new[] { new GenreLevelConfig { currentLevel = 1 }, new GenreLevelConfig { currentLevel = 2, gameGenreEffect = { speed = 0.25f } } } };
        world.GameGenre.AddGameGenreLevel(new GameGenreLevel { id = "Strategy", level = genreLevel });
        var mission = world.General.getMission(id);
        // The feature and training rows use the id Sound, which FillCatalogue gives to no area, so
        // there may be no mission to weight.
        if (mission != null) mission.percentage = weight;

        double duration = world.General.getDuration(game, new ResearchItem { type = type, id = id });

        Assert.Equal(expected, duration, 9);
    }

    // (10 × 1 + B / 9) × factor × weight / 33.33… + features × efficiency / 100, with B = 2 at tech level 0.
    [Theory]
    [InlineData("d", "S1M1", 50, 0, 0, "small", 9.2)]
    [InlineData("t", "S1M1", 50, 0, 0, "small", 6.133333333)]
    [InlineData("d", "S1M1", 50, 2.5, 0, "small", 9.85)]         // B = 7 + (10 − 7) × 0.5
    [InlineData("d", "S1M1", 50, 0, 4, "small", 12.4)]           // + 4 × 0.8 at full efficiency
    [InlineData("d", "S1M1", 10, 0, 4, "small", 3.44)]           // 1.84 + 3.2 × 50 %
    [InlineData("d", "S1M1", 10, 0, 4, "aaa", 5.04)]             // an aaa game covers its features at 100 %
    [InlineData("d", "Preparation", 10, 0, 4, "small", 5)]       // 10 × 0.5
    [InlineData("t", "BugFixing", 10, 0, 0, "small", 5)]
    public void DesignAndTechnologyPoints(string kind, string id, double weight, double techLevel, int featureValue, string size, double expected)
    {
        using var world = World();
        var game = GameOf(world, size, 1);
        game.flags.techLevel = techLevel;
        // G belongs to another area and must not count. If it did, its 9 × 0.8 = 7.2 would lift
        // the 12.4 of the fourth row to 19.6.
        game.features = featureValue == 0
            ? new List<ResearchItem>()
            : new List<ResearchItem> { new() { id = "F", category = id, v = featureValue }, new() { id = "G", category = "S2M1", v = 9 } };
        world.General.getMission(id).percentage = weight;
        var item = new ResearchItem { type = "focus", id = id };

        double points = kind == "d" ? world.General.getD(game, item) : world.General.getT(game, item);

        Assert.Equal(expected, points, 8);
        // An item of type feature earns no design points, even when its id is that of a weighted
        // area.
        Assert.Equal(0, world.General.getD(game, new ResearchItem { type = "feature", id = id }));
    }

    // Design factor 0.6: base 0.6 × 0.1 + 0.6 × 0.5 + 0.5 = 0.86.
    [Theory]
    [InlineData(100.0, "medium", false, 0.86)]
    [InlineData(200.0, "medium", false, 0.215)]      // over-assigned: − 75 %
    [InlineData(50.0, "medium", false, 0.7525)]      // − 25 % × 0.5
    [InlineData(100.0, "small", false, 0.7166666667)] // effective workload 33.3 in a team of one
    [InlineData(100.0, "medium", true, 0.95)]        // expert: + 0.6 × 0.15
    [InlineData(null, "medium", false, 0.645)]       // never assigned counts as no workload
    public void TheResponsibleMembersFactor(double? workload, string size, bool expert, double expected)
    {
        using var world = World();
        var game = GameOf(world, size, 1);
        var member = world.Hire(5);
        member.designFactor = 0.6;
        member.flags.workload = workload;
        if (expert) member.flags.expert = "S1M1";
        // Responsibility is held by area id and staff id, so the 5 must match the member hired
        // above.
        game.flags.featureResponsibility["S1M1"] = 5;
        var mission = world.General.getMission("S1M1");

        // Too little work costs 25 % × (1 − effective workload / 100). A workload of 50 loses 12.5
        // %, giving 0.86 × 0.875 = 0.7525; 33.3 loses a sixth, giving 0.7167; null loses the full
        // 25 %, giving 0.645.
        double factor = world.General.getResponsibleStaffFactor(world.Company, mission, TechnologyOrDesign.d);

        Assert.Equal(expected, factor, 9);
    }

    /// <summary>
    /// A missing workload makes getEffectiveWorkload return NaN, which would spread through any
    /// product it enters. getD has to treat it as no workload instead: the 9.2 points of the plain
    /// medium-weight case times the factor 0.645.
    /// </summary>
    [Fact]
    public void AResponsibleMemberWithoutWorkloadKeepsThePointsANumber()
    {
        using var world = World();
        var game = GameOf(world, "medium", 1);
        world.Hire(5).designFactor = 0.6;
        game.flags.featureResponsibility["S1M1"] = 5;
        world.General.getMission("S1M1").percentage = 50;
        Assert.True(double.IsNaN(world.General.getEffectiveWorkload(world.Hire(6), game).Value));

        double points = world.General.getD(game, new ResearchItem { type = "focus", id = "S1M1" });

        Assert.Equal(9.2 * 0.645, points, 9);
    }

    /// <summary>
    /// With nobody assigned the factor is a neutral 1. An assigned id that matches no staff member,
    /// here 99, gives 0.7, so a departed member costs 30 % of the points until the area is
    /// reassigned.
    /// </summary>
    [Fact]
    public void WithoutAResponsibleMemberOrWithOneWhoLeftTheFactorIsFixed()
    {
        using var world = World();
        var game = GameOf(world, "medium", 1);
        var mission = world.General.getMission("S1M1");
        Assert.Equal(1, world.General.getResponsibleStaffFactor(world.Company, mission, TechnologyOrDesign.t));
        game.flags.featureResponsibility["S1M1"] = 99;
        Assert.Equal(0.7, world.General.getResponsibleStaffFactor(world.Company, mission, TechnologyOrDesign.t));
    }

    [Fact]
    public void ResearchPointsShrinkWithEveryFurtherMemberAndEveryStarted200Points()
    {
        using var world = World();
        var game = GameOf(world, "medium", 1);
        for (int i = 1; i <= 3; i++) world.Hire(i);
        world.Company.researchPoints = 450;
        world.General.getMission("S1M1").percentage = 50;
        // The draw inside getR is predicted from a new company, which relies on its first draw
        // equalling the next one of world.Company. Extra draws on world.Company before getR would
        // break the match.
        double draw = world.NewCompany().getRandom();

        double points = world.General.getR(game, new ResearchItem { type = "focus", id = "S1M1" });

        // The two equal powers have different causes: the first three steps of 5 % come from the
        // three hired members, the other three from 450 points, which start a third block of 200.
        // The weight of 50 contributes a factor of 1.5.
        double expected = (10 + 10 * draw * 0.1) * 50 / 33.333333333333336 * 1.2 * Math.Pow(0.95, 3) * Math.Pow(0.95, 3);
        Assert.Equal(expected, points, 9);
        Assert.Equal(0, world.General.getR(game, new ResearchItem { type = "focus", id = "Preparation" }));
    }

    [Theory]
    [InlineData("aaa", 6)]
    [InlineData("large", 5)]
    [InlineData("medium", 3)]
    [InlineData("small", 1)]
    [InlineData("huge", 1)]
    public void OptimalTeamSizes(string size, int expected)
    {
        using var world = World();
        // The size huge is unknown to the rule and falls back to a team of one.
        Assert.Equal(expected, world.General.getOptimalTeamSize(GameOf(world, size, 1)));
    }

    [Fact]
    public void PlatformCostFactorIsOneForASinglePlatformAndHalvedByTheOptimisedEngine()
    {
        using var world = World();
        var single = GameOf(world, "small", 1, optimizedEngine: true);
        Assert.Equal(1, world.General.getMultiPlatformCostFactor(single));
        // The variable still refers to the same game, which now has two platforms. The optimised
        // engine halves the whole cost factor, 0.5 × 1.45 = 0.725, but only the surcharge of the
        // duration factor, 1 + 0.5 × 0.45 = 1.225.
        single.platforms.Add(new PlatformType { id = "X" });
        Assert.Equal(0.5 * 1.45, world.General.getMultiPlatformCostFactor(single), 12);
        Assert.Equal(1.225, world.General.getMultiPlatformDurationFactor(single), 12);
    }

    [Fact]
    public void GameProgressCountsTheLoggedItemsAfterThePreparationAndTheCurrentOne()
    {
        using var world = World();
        var game = GameOf(world, "small", 1);
        world.Flags.MAIN_MISSIONS_PER_GAME = 9;
        game.featureLog.Add(new ResearchItem { id = "Preparation", duration = 3000, progress = 1 });
        game.featureLog.Add(new ResearchItem { id = "S1M1", duration = 8000, progress = 1 });
        // Without a duration this item adds nothing to the progress, although it is logged as
        // done.
        game.featureLog.Add(new ResearchItem { id = "S1M2", progress = 1 });
        world.GameManager.currentFeature = new ResearchItem { id = "S1M3", duration = 8000, progress = 0.5 };

        // S1M1 counts 8000 and the half-done current item 4000, while the preparation's 3000 is
        // left out. The total is 9 main missions × BASE_DURATION 8000 = 72000, so the progress is
        // one sixth and 100 hype points show as 16.
        Assert.Equal(12000.0 / 72000, world.GameManager.getCurrentGameProgress(), 12);
        Assert.Equal((int)Math.Floor(12000.0 / 72000 * 100), world.GameManager.ConvertHypePointsForDisplay(100));
    }
}
