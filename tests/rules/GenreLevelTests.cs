/*
 * Checks the experience levels of game genres: their defaults, how they are stored in the
 * settings, and how a release raises them. Each test makes its own world from the same small level
 * table and works through its GameGenre service, which keeps the levels in the data store. A level
 * has to be added to the store before it counts as held, and from then on the stored object itself
 * is handed out and changed.
 */
using Cartridge.Core.Saves;
using Cartridge.Rules.Genres;
using Cartridge.Tests.Core;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class GenreLevelTests
{
    /// <summary>
    /// Gives the world two levels: up to 100 experience, then 100 to 300 with a speed effect of
    /// -0.1. Other levels, such as 7, have no configuration. The caller owns the world and disposes
    /// it.
    /// </summary>
    private static TestWorld World()
    {
        var world = new TestWorld();
        world.Config.gameGenreConfig = new GameGenreConfig
        {
            genreLevelConfig = new[]
            {
                new GenreLevelConfig { currentLevel = 1, maxExp = 100 },
                new GenreLevelConfig { currentLevel = 2, minExp = 100, maxExp = 300, gameGenreEffect = { speed = -0.1f } },
            },
        };
        return world;
    }

    [Fact]
    public void AGenreNeverLevelledIsLevelOneOfAHundredAndIsNotStoredByAsking()
    {
        using var world = World();
        var genres = world.GameGenre;
        // A genre without a record gets default values, and the empty store below shows that the
        // answer is not kept until AddGameGenreLevel is called.
        var fresh = genres.GetGameGenreLevel(genres.RPG);
        Assert.Equal(("RPG", 1, 0f, 100f, 0, 0f), (fresh.id, fresh.level, fresh.currentExp, fresh.nextExp, fresh.lastLevel, fresh.lastExp));
        Assert.Empty(world.DataStore.getGameGenreLevelData().data);
        Assert.Equal(1, genres.GetGenreLevelConfig(genres.RPG).currentLevel);
        // This overload takes a level number. One that is not in the table gives a blank
        // configuration, not null, so its fields can be read.
        Assert.Equal(0, genres.GetGenreLevelConfig(7).maxExp);
        Assert.Null(genres.GetGenreLevelConfig(7).currentDescribe);

        fresh.level = 2;
        genres.AddGameGenreLevel(fresh);
        // A second record for a stored id is ignored, so level 9 does not replace the first
        // object.
        genres.AddGameGenreLevel(new GameGenreLevel { id = "RPG", level = 9 });
        Assert.Same(fresh, genres.GetGameGenreLevel(genres.RPG));
        Assert.Equal(-0.1f, genres.GetGenreLevelConfig(genres.RPG).gameGenreEffect.speed);
        genres.ResetGenreLevelExp();
        Assert.Equal(1, genres.GetGameGenreLevel(genres.RPG).level);
    }

    [Fact]
    public void LevelsLiveInTheSettingsInTheirFixedForm()
    {
        using var world = World();
        world.GameGenre.AddGameGenreLevel(new GameGenreLevel { id = "Casual", level = 2, lastLevel = 1, currentExp = 150, nextExp = 300, lastExp = 90 });
        Assert.True(world.DataStore.saveSettings());

        var stored = JObject.Parse(world.DataStore.getValue("settings"))["gameGenreLevel"];
        // The whole text is compared, so a field that is renamed, added or moved, or 150 written
        // in place of 150.0, fails here.
        Assert.Equal("{\"data\":[{\"id\":\"Casual\",\"level\":2,\"lastLevel\":1,\"currentExp\":150.0,\"nextExp\":300.0,\"lastExp\":90.0}]}",
            stored.ToString(Newtonsoft.Json.Formatting.None));
        var reread = RecordJson.Deserialize<SettingsType>(world.DataStore.getValue("settings"));
        Assert.Equal(150f, reread.gameGenreLevel.data.Single().currentExp);
    }

    [Theory]
    [InlineData(80, 2)] // the gain lifts it exactly to the next level's experience: not above it
    [InlineData(81, 3)]
    public void AReleaseRaisesTheLevelOnlyAboveTheNextLevelsExperience(float before, int expected)
    {
        using var world = World();
        var company = world.Company;
        company.currentLevel = 1;
        var level = new GameGenreLevel { id = "Action", level = 2, currentExp = before, nextExp = 100 };
        // Stored before the release, so the gain lands on this same object and can be read from it
        // afterwards.
        world.GameGenre.AddGameGenreLevel(level);
        var game = world.NewGame();
        game.genre = world.GameGenre.Action;
        company.currentGame = game;

        // No reviews and no topic in year 1 at office level 1: floor(10 × (1 + 1 + 0)) = 20.
        world.General.gameGenreLevelExpAdd(company, game);

        Assert.Equal(expected, level.level);
        // Going up a level uses up no experience: 81 + 20 leaves 101 at level 3.
        Assert.Equal(before + 20, level.currentExp);
    }
}
