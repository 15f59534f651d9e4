using Cartridge.Core.Config;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The plain values of the authors' configuration file over the built-in ones.</summary>
public class AuthoredConfigValuesTests
{
    [Fact]
    public void PlainValuesAreTakenAndAValueOfTheWrongKindKeepsTheBuiltInOne()
    {
        var config = new GameConfig();
        config.ApplyAuthoredValues(
            """{ "notificationLifeTime": 12.5, "isNewGameInterviewSystem": false, "gameNameCharacterLimit": "many", "balancingResearch": "data/x", "noSuchField": 3 }""",
            "data/gameConfig");

        Assert.Equal(12.5f, config.notificationLifeTime);
        Assert.False(config.isNewGameInterviewSystem);
        Assert.Equal(35, config.gameNameCharacterLimit);
        Assert.Null(config.balancingResearch);
    }

    [Fact]
    public void AFileThatDoesNotReadChangesNothing()
    {
        var config = new GameConfig();
        config.ApplyAuthoredValues("{ \"notificationLifeTime\": 3, ", "data/gameConfig");
        Assert.Equal(30f, config.notificationLifeTime);
    }
}
