/*
 * Checks which picture the UI facade returns for a message's image name, using the container,
 * config and problem log of a started game. One test compares the result with the config's own
 * sprite, the other asks for a picture that does not exist. Both note the problem count before the
 * lookup, so entries logged earlier do not affect the result.
 */
using Cartridge.Core.Config;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The picture a message dialog shows for a message's image name, found without a warning for the kinds tried first.</summary>
[Collection(SerialCollection.Name)]
public sealed class NotificationImageTests : IDisposable
{
    private readonly StartedGame _game = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every row runs on its own activated game.
    /// </summary>
    public NotificationImageTests() => _game.Activate();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("images/hollowmere.png", "story")]
    [InlineData("./images/hollowmere.png", "story")]
    [InlineData("images/misc/cake.png", "cake")]
    [InlineData("images/platforms/superb/coin-op.png", "platform")]
    [InlineData("Fantasy", "topic")]
    public void AMessagesImageNameGivesItsPictureWithoutAProblemLogged(string imageName, string kind)
    {
        var ui = _game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>();
        var config = _game.Container.Resolve<GameConfig>();
        int problems = _game.Problems.Count;

        var picture = ui.GetOptionalNotificationImage(imageName);

        Assert.NotNull(picture);
        var expected = kind switch
        {
            "story" => config.spriteHollowmere,
            "cake" => config.spriteCake,
            "platform" => config.GetPlatformIcon(imageName),
            _ => config.GetTopicIconSprite(imageName),
        };
        // Same demands the very sprite object held by the config; an equal-looking copy would
        // fail.
        Assert.Same(expected, picture);
        Assert.Equal(problems, _game.Problems.Count);
    }

    [Fact]
    public void ANameOfNoPictureGivesNoneAndSaysSoOnce()
    {
        var ui = _game.Container.Resolve<Cartridge.UI.Framework.Facade.UI>();
        int problems = _game.Problems.Count;

        Assert.Null(ui.GetOptionalNotificationImage("images/nothing-here.png"));

        var added = _game.Problems.Skip(problems).ToList();
        Assert.Contains(added, line => line.Contains("Couldn't find icon for imageName: images/nothing-here.png"));
        Assert.DoesNotContain(added, line => line.Contains("not found: no"));
    }
}
