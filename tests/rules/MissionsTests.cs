/*
 * Checks the catalogue of development areas and marketing campaigns: its joined lists, the genre
 * weights with topic overrides, and what a campaign costs and earns. Each test but the one for the
 * default settings starts from World, which fills the catalogue and makes a prepared game the
 * company's current one. The campaign tests first bring that game to a chosen progress with
 * ProgressTo, then predict the random draw on a second company, and run the campaign last, because
 * it uses up the draw.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class MissionsTests
{
    // A two-genre, three-topic world: stage areas with weights for Action and RPG, one campaign, and a topic that
    // overrides the second stage-1 area.
    private static TestWorld World(out Game game)
    {
        // The catalogue must be filled first, since the lines below change areas by their index in
        // the stage lists.
        var world = new TestWorld();
        DevelopmentRun.FillCatalogue(world);
        var missions = world.Missions;
        missions.Stage1Missions[0].genreWeightings = new GenreWeightings(1, 0.5, 0.8, 0.5, 0.5, 0.5);
        missions.Stage1Missions[1].genreWeightings = new GenreWeightings(0.6, 0.5, 0.9, 0.5, 0.5, 0.5);
        missions.MarketingMissions.Add(new MarketingMission { id = "Ads", name = "Ads", missionType = "marketing", marketingFactor = 5, cost = 2000, experience = 400 });
        // One row per stage and one column per area. Zero stands for no override, so the 0.3 for
        // the second area of stage 1 is the single value that takes effect.
        var overrides = new MissionOverrides(new List<List<double>> { new() { 0, 0.3 }, new() { 0, 0 }, new() { 0, 0 } });
        world.Topics.topics.AddRange(new[]
        {
            new TopicType { id = "Space", genreWeightings = new GenreWeightings(1, 1, 0.8, 1, 1, 1) },
            new TopicType { id = "Pirates", genreWeightings = new GenreWeightings(0.9, 1, 1, 1, 1, 1), missionOverrides = overrides },
            new TopicType { id = "Cooking", genreWeightings = new GenreWeightings(0.6, 1, 1, 1, 1, 1) },
        });
        game = world.NewGame();
        game.genre = world.GameGenre.Action;
        game.topic = world.Topics.topics[0];
        game.platforms.Add(new PlatformType { id = "PC" });
        // The campaign and repeat calls receive the company but no game; they find it through
        // currentGame.
        world.Company.currentGame = game;
        return world;
    }

    [Fact]
    public void TheWorkingListsAreRebuiltInStageOrderAndCampaignsBelongToAllAreas()
    {
        using var world = World(out _);
        var missions = world.Missions;
        Assert.Equal(new[] { "S1M1", "S1M2", "S1M3", "S2M1", "S2M2", "S2M3", "S3M1", "S3M2", "S3M3" }, missions.DevMissions.Select(m => m.id));
        // Asking twice gives the same list object, so an unchanged catalogue does not produce a
        // new list on each access.
        Assert.Same(missions.DevMissions, missions.DevMissions);
        // Skipping eight leaves the last of the nine stage areas, followed by the campaigns and
        // then the two special areas.
        Assert.Equal(new[] { "S3M3", "Ads", "Preparation", "BugFixing" }, missions.AllMissions.Skip(8).Select(m => m.id));
        // Stages are counted from zero, and 5, past the last stage, still gives the third. The
        // list for stage 0 is a different object from the catalogue's own.
        Assert.Equal(missions.Stage3Missions, missions.GetStageMissions(5));
        Assert.Equal(missions.Stage2Missions, missions.GetStageMissions(1));
        Assert.NotSame(missions.Stage1Missions, missions.GetStageMissions(0));
        Assert.IsType<MarketingMission>(missions.getMissionWithId("Ads"));
        Assert.Null(missions.getMissionWithId("nothing"));
    }

    [Fact]
    public void TopicOverridesReplaceOnlyNonZeroWeightsAndTheGeneralFactorCountsTheLevel()
    {
        using var world = World(out var game);
        var missions = world.Missions;
        var second = missions.Stage1Missions[1];
        Assert.Equal(0.6, missions.getGenreWeighting(second, game));
        game.topic = world.Topics.topics[1];
        Assert.Equal(0.3, missions.getGenreWeighting(second, game));
        // The override for the first area is 0, so the area's own Action weight of 1 stays.
        Assert.Equal(1, missions.getGenreWeighting(missions.Stage1Missions[0], game));
        game.secondGenre = world.GameGenre.RPG;
        // The first genre counts twice and the second once. The override replaces the Action
        // weight but not the RPG weight: (0.3 × 2 + 0.9) / 3 = 0.5.
        Assert.Equal((0.3 * 2 + 0.9) / 3, missions.getGenreWeighting(second, game), 12);

        game.secondGenre = null;
        second.experience = 2400;
        // The factor is the level's 1.2 times the genre weight 0.3, which gives 0.36. Bug fixing
        // stays at 1.
        Assert.Equal(1.2 * 0.3, missions.getGeneralFactor(world.Company, second), 12);
        Assert.Equal(1, missions.getGeneralFactor(world.Company, missions.BugFixingMission));
        // A work record names its area by id.
        Assert.Equal(0.3, missions.getGenreWeighting(new ResearchItem { id = "S1M2" }, game));
    }

    [Fact]
    public void AreasCanBeAskedAboutWhileTheWorkingListIsWalked()
    {
        using var world = World(out var game);
        var factors = new List<double>();
        // Changing a list during a foreach makes the enumerator throw, so the questions asked in
        // the loop must not rebuild the list being walked.
        foreach (var area in world.Missions.AllMissions) factors.Add(world.Missions.getGeneralFactor(world.Company, area));
        foreach (var area in world.Missions.DevMissions) factors.Add(world.Missions.getGenreWeighting(area, game));
        // Twelve are nine stage areas, one campaign, preparation and bug fixing; the other nine
        // are the stage areas alone.
        Assert.Equal(12 + 9, factors.Count);
    }

    /// <summary>
    /// The factor a is 1 less half the distance from 0.7, and two earlier runs take off another
    /// 0.7. At progress 0.2 that is 1 − 0.25 = 0.75; at 0 with two runs it is 1 − 0.35 − 0.7 =
    /// −0.05, so the campaign costs hype.
    /// </summary>
    [Theory]
    [InlineData(0, 0.7, 1.0)]
    [InlineData(0, 0.2, 0.75)]
    [InlineData(2, 0.7, 0.3)]
    [InlineData(2, 0.0, -0.05)]
    public void ACampaignIsWorthMostAtSeventyPercentAndLessForEachRepeat(int earlierRuns, double progress, double a)
    {
        using var world = World(out var game);
        var company = world.Company;
        for (int i = 0; i < earlierRuns; i++) game.featureLog.Add(new ResearchItem { id = "Ads" });
        ProgressTo(world, game, progress);
        double cash = company.cash;
        int draws = company.randomCalled;
        // A new company repeats the same random sequence. Skipping the draws already made leaves
        // the number the campaign will draw next, so this must happen before the campaign runs.
        var replay = world.NewCompany();
        for (int i = 0; i < draws; i++) replay.getRandom();
        double d = replay.getRandom();

        // The mission passed in carries just an id. The cost of 2000 checked below comes from the
        // catalogue entry with that id.
        world.Missions.executePublishingMission(company, new MarketingMission { id = "Ads" });

        // Level 2 (400 experience) × marketing factor 5 / 5 × 100 × topic fit 1.
        double x = a * 2 * 100;
        // Nine tenths are fixed and one tenth depends on the draw. With a = 1, x is 200, and a
        // draw of 0.5 gives 180 + 10 = 190.
        Assert.Equal(Math.Floor(0.9 * x + 0.1 * x * d), game.hypePoints, 9);
        Assert.Equal(cash - 2000, company.cash);
        Assert.Equal(2000, game.costs);
        Assert.Equal(earlierRuns + 1, game.featureLog.Count(entry => entry.id == "Ads"));
        Assert.Equal("marketing", game.featureLog[^1].missionType);
    }

    /// <summary>
    /// A distant sequel gains 20 %. A better engine raises that gain by a fifth, to 24 %, which is
    /// the last case.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 0.6)]  // too close with the same engine: -20 % doubled
    [InlineData(true, false, true, 1.2)]  // too close but a better engine: the loss turns into a gain
    [InlineData(false, true, false, 1.1)] // the same engine halves the gain
    [InlineData(false, false, true, 1.24)]
    public void ASequelsCampaignDependsOnItsDistanceAndEngine(bool tooClose, bool sameEngine, bool betterEngine, double share)
    {
        using var world = World(out var game);
        game.sequelTo = "prequel";
        game.flags.sequelsTooClose = tooClose;
        game.flags.usesSameEngineAsSequel = sameEngine;
        game.flags.hasBetterEngineThanSequel = betterEngine;
        ProgressTo(world, game, 0.7);
        var replay = world.NewCompany();
        for (int i = 0; i < world.Company.randomCalled; i++) replay.getRandom();
        // At 70 % progress without repeats the campaign is worth 200. The sequel share is applied
        // after rounding down, so the expected hype may have a fraction.
        double hype = Math.Floor(0.9 * 200 + 0.1 * 200 * replay.getRandom());

        world.Missions.executePublishingMission(world.Company, new MarketingMission { id = "Ads" });

        Assert.Equal(hype * share, game.hypePoints, 9);
    }

    [Fact]
    public void AnUnknownCampaignCostsNothingAndRepeatsCountPerArea()
    {
        using var world = World(out var game);
        double cash = world.Company.cash;
        // S1M1 is a development area and not a campaign, so nothing is charged and no hype is
        // added.
        world.Missions.executePublishingMission(world.Company, new MarketingMission { id = "S1M1" });
        Assert.Equal(cash, world.Company.cash);
        Assert.Equal(0, game.hypePoints);

        var area = world.Missions.Stage1Missions[0];
        Assert.Equal(1, world.Missions.getRepeatMissionModifier(world.Company, area));
        game.featureLog.Add(new ResearchItem { id = "S1M1" });
        Assert.Equal(0.7, world.Missions.getRepeatMissionModifier(world.Company, area));
        // A game without a feature log counts as having no repeats.
        game.featureLog = null;
        Assert.Equal(1, world.Missions.getRepeatMissionModifier(world.Company, area));
    }

    [Fact]
    public void MissionSettingsHaveTheirDefaults()
    {
        var settings = new MissionSettings();
        Assert.Equal((5, 1.5, 1800, 1500, 1000, 1000),
            (settings.BASE_POINTS, settings.BASE_RESEARCH_POINTS, settings.BASE_DURATION, settings.BASE_ENGINE_DURATION, settings.PREP_DURATION, settings.FINISH_DURATION));
    }

    // The game's development progress is the share of its planned work time done, here all in the current item.
    private static void ProgressTo(TestWorld world, Game game, double progress)
    {
        // Progress grows in proportion to the item's duration, so one measurement with 1000 is
        // enough to scale it. If 1000 gave 0.25, a target of 0.7 would need 2800. The last line
        // checks the result.
        var manager = world.GameManager;
        manager.currentFeature = new ResearchItem { id = "S1M1", duration = 1000, progress = 1 };
        double perThousand = manager.getCurrentGameProgress();
        manager.currentFeature.duration = 1000 * progress / perThousand;
        Assert.Equal(progress, manager.getCurrentGameProgress(), 9);
    }
}
