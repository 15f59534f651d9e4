/*
 * Checks that starting a new game drops the images of the office shown before. It loads level 4's
 * images into the running game first, so there is something to release, then starts anew and
 * compares the loaded keys with those of the new company's level.
 */
using Cartridge.Office.Assets;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Office;

[Collection(SerialCollection.Name)]
public class OfficeImageSwapTests
{
    [Fact]
    public void ANewGameKeepsOnlyItsOfficeLevelsImagesLoaded()
    {
        using var game = new StartedGame();
        game.Activate();
        var manager = game.Controller.resourceManager;
        var keys = new ResourceKeys();
        bool bigOffice = false;
        manager.ensureResources(keys.lvl4, () => bigOffice = true);
        Assert.True(game.Host.RunUntil(() => bigOffice, 120));

        game.Controller.gameManager.startNewGame();
        int level = game.Controller.gameManager.company.currentLevel;
        Assert.True(game.Host.RunUntil(() => keys.getLevelResources(level).All(manager.loadedResourcesMap.ContainsKey), 120));
        // Both sides are sorted because a dictionary promises no key order. Equality also proves
        // that nothing from level 4 is left over.
        Assert.Equal(keys.getLevelResources(level).OrderBy(k => k), manager.loadedResourcesMap.Keys.OrderBy(k => k));
    }
}
