/*
 * Pins one complete review to a recorded result. The test fixes the seed and sets each value it
 * wants the review to see, runs rateGame once, and joins the score, the four reviews, the draw
 * count and one further random number into a single text. That text must equal Recorded, so an
 * added, dropped or reordered draw shows up even where the score stays the same.
 */
using System.Globalization;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

/// <summary>
/// The review's draws from the company's generator are part of the game: a loaded save replays them by count. From a
/// fixed seed the same game must get the same score, review scores, remarks and number of draws.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class ReviewGoldenTests
{
    [Fact]
    public void AFixedSeedGivesTheRecordedReviewDrawForDraw()
    {
        using var world = new TestWorld(seed: 20261229);
        world.GameManager.flags.gameLengthModifier = 1;
        world.Missions.Stage1Missions.Add(new StageMission { id = "S1M1", name = "Gameplay", missionType = "mission", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) });
        world.Missions.Stage1Missions.Add(new StageMission { id = "S1M2", name = "Sound", missionType = "mission", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) });
        world.Hire(0);
        // A newcomer on the team takes the high score through its re-roll.
        world.Hire(1).flags.gamesContributed = 0.5;
        var company = world.Company;
        // Level, week and the top score history feed the barrier the score is measured against, so
        // changing one of them changes the recorded numbers.
        company.currentLevel = 2;
        company.currentWeek = 150;
        company.lastTopScore = 60;
        company.lastTopScoreIncrease = 10;
        company.topScoreAchievements = 1;

        var game = world.NewGame();
        game.title = "Orbit";
        game.genre = world.GameGenre.RPG;
        game.topic = new TopicType { id = "Space", name = "Space", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1), topicRarityType = TopicRarityType.Silver };
        game.platforms.Add(new PlatformType { id = "PC", name = "PC", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) });
        game.technologyPoints = 70;
        game.designPoints = 60;
        game.bugs = 3;
        game.flags.staffContribution[0] = 1;
        game.flags.staffContribution[1] = 1;
        foreach (string area in new[] { "S1M1", "S1M2" })
        {
            // 0.5 × 3 makes 1.5 times the base duration for both areas.
            game.featureLog.Add(new ResearchItem { id = area, missionType = "mission", duration = 0.5 * 3 * world.MissionSettings.BASE_DURATION });
        }
        company.currentGame = game;

        var reviews = world.Resolve<Reviews>().rateGame(company);

        // Arguments are evaluated from left to right: the count is read before the extra draw, so
        // 22 covers the review alone, and the last number shows where the generator stands
        // afterwards. The "R" format and the invariant culture keep the text exact and the same on
        // every machine.
        string outcome = string.Join(" | ",
            game.score.ToString("R", CultureInfo.InvariantCulture),
            string.Join(",", reviews.Select(review => review.score + (review.scoreExtraAdd ? "+" + review.extraScore : string.Empty) + ":" + review.message)),
            company.randomCalled,
            company.getRandom().ToString("R", CultureInfo.InvariantCulture));
        Assert.Equal(Recorded, outcome);
    }

    private const string Recorded =
        "9.091504546056967 | 7:Nice experience.,7:Good game.,9+1:Space and RPG is a great combination.,9+2:Good, despite the name. | 22 | 0.6084802839905024";
}
