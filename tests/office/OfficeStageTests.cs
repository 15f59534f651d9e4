/*
 * Checks the stage that holds the office's levels: which zone the camera's place stands for, where
 * desks, computers and lab crews sit, and which zones are locked. The zone rule is tested alone
 * through NewStage.ZoneAt with a bare Company, while the other tests go through a preview built by
 * OfficeScene. The lookups answer a bad level, slot or place with null or a zero vector, and the
 * tests look for the reports of a bad level and slot in the scene's captured problems.
 */
using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Office.Assets;
using Cartridge.Office.Figures;
using Cartridge.Office.Stage;
using Cartridge.Rules.Staff;
using Xunit;

namespace Cartridge.Tests.Office;

public class OfficeStageTests
{
    /// <summary>
    /// Sets only what the zone rule is given here: the level and which labs are open.
    /// </summary>
    private static Company Company(int level, bool hw, bool rnd)
    {
        var company = new Company { currentLevel = level };
        company.flags.hwLabUnlocked = hw;
        company.flags.rndLabUnlocked = rnd;
        return company;
    }

    /// <summary>
    /// The position is a share of the drag range, from left to right. With both labs, 0.32 gives
    /// the hardware lab (0), 0.34 the R&amp;D lab (2) and 0.66 the main office (1), while exactly
    /// 0.33 belongs to neither lab and gives 1. With one lab the cut is at 0.5: 0.49 is still the
    /// R&amp;D lab and 0.5 is the main office. Without labs the result is 1.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, 0.1f, 1)]
    [InlineData(4, false, false, 0.1f, 1)]
    [InlineData(4, false, false, 0.5f, 1)]
    [InlineData(4, false, true, 0.49f, 2)]
    [InlineData(4, false, true, 0.5f, 1)]
    [InlineData(4, true, true, 0.32f, 0)]
    [InlineData(4, true, true, 0.33f, 1)]
    [InlineData(4, true, true, 0.34f, 2)]
    [InlineData(4, true, true, 0.66f, 1)]
    [InlineData(4, true, false, 0.2f, 0)]
    [InlineData(4, true, false, 0.5f, 1)]
    public void TheCameraTargetsPlaceInTheDragRangeGivesTheZone(int level, bool hw, bool rnd, float pos, int zone)
    {
        Assert.Equal(zone, NewStage.ZoneAt(Company(level, hw, rnd), pos));
    }

    [Fact]
    public void TheStageScrollsToTheSavedZone()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:hw,rnd@0");
        var centre = preview.stage.GetZoneCenter(0).Position.X;
        Assert.Equal(0, preview.gameManager.company.flags.currentZone);
        Assert.Equal(centre, preview.gameCamera.CamPositionX, 3);
    }

    [Fact]
    public void ASmallOfficeHasOneCentreNoDragRangeAndZoneOne()
    {
        using var scene = new OfficeScene();
        // The view asks for zone 0, but a small office has no such zone, so the company must end
        // up in zone 1.
        var preview = scene.Preview("3@0");
        var stage = preview.stage;
        var level = stage.GetCurrentStageLevel();
        Assert.Equal(3, level.levelId);
        // Whatever zone is asked for, a small office answers with the same transform.
        Assert.Same(stage.zoneCenterTransforms[3], stage.GetZoneCenter(0));
        Assert.Same(stage.zoneCenterTransforms[3], stage.GetZoneCenter(2));
        // Equal limits leave no range to drag in.
        Assert.Equal(Vector2.Zero, level.GetMinZonePosition());
        Assert.Equal(Vector2.Zero, level.GetMaxZonePosition());
        Assert.Equal(1, preview.gameManager.company.flags.currentZone);
        Assert.Single(level.zones);
        Assert.True(level.zones[0].Enabled);
        // The room, its desks and the player's computer show the generated images.
        Assert.All(level.GetComponentsInChildren<MaterialResource>(), m => Assert.True(m.IsLoaded, m.resourceKey));
        Assert.All(level.GetComponentsInChildren<SpriteRendererResource>(), m => Assert.True(m.IsLoaded, m.resourceKey));
    }

    [Fact]
    public void DeskAnchorsAndComputersFollowTheLayoutAndThePlayersComputerIsNeverSwitched()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("2");
        var stage = preview.stage;
        var company = preview.gameManager.company;
        var layout = stage.GetLayout(2);
        foreach (var seat in layout.seats)
        {
            // The lookup is asked with 3 while level 2 is shown, and has to return the desks of
            // level 2's layout, converted to world coordinates.
            var anchor = stage.GetTableTransformWorld(3, seat.slot);
            Assert.Equal(StageLevelBuilder.ToWorld(layout, seat.x, seat.y), anchor.Position);
        }
        // A slot without a desk gives null.
        Assert.Null(stage.GetTableTransformWorld(2, 9));
        Assert.True(stage.GetComputer(2, 4).ActiveSelf);
        stage.removeComputer(company.staff.First(c => c.slot == 4));
        Assert.False(stage.GetComputer(2, 4).ActiveSelf);
        // Slot 0 is the player's: the same call that switched off the computer at slot 4 must
        // leave this one on.
        stage.removeComputer(company.staff.First(c => c.slot == 0));
        Assert.True(stage.GetComputer(2, 0).ActiveSelf);
        Assert.Null(stage.GetComputer(2, 7));
        Assert.Contains(scene.Problems, p => p.Contains("Invalid slot index 7 for levelId 2"));
    }

    [Fact]
    public void FiguresAreAppendedWhateverTheIndexAndLocksCoverTheClosedLabs()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("4:rnd");
        var stage = preview.stage;
        var first = new CharacterOverlay(new Character());
        var second = new CharacterOverlay(new Character());
        // The preview's own staff sit first.
        int seated = stage.children.Count;
        stage.addChild(first);
        // The index 0 is ignored: the second figure lands behind the first, at the end of the
        // list.
        stage.addChildAt(second, 0);
        Assert.Equal(new[] { first, second }, stage.children.Skip(seated));
        stage.removeChild(first);
        Assert.Equal(new[] { second }, stage.children.Skip(seated));

        var level = stage.GetCurrentStageLevel();
        // A zone's locked graphics are the reverse of its Enabled state, shown over the closed
        // hardware lab and hidden in the open R&D lab.
        Assert.False(level.zones[0].Enabled);
        Assert.True(level.zones[0].lockedGraphics.ActiveSelf);
        Assert.True(level.zones[2].Enabled);
        Assert.False(level.zones[2].lockedGraphics.ActiveSelf);
        Assert.False(stage.GetIsZoneUnlocked(0));
        Assert.True(stage.GetIsZoneUnlocked(2));
        // Without the hardware lab the drag range starts one unit left of the R&D lab.
        Assert.Equal(level.zones[2].Transform.Position.X - 1, level.GetMinZonePosition().X, 4);
        // Thirteen places have the indexes 0 to 12, so asking for 13 is just past the end and
        // gives a zero vector instead of an exception.
        Assert.Equal(13, level.zones[2].workerPositions.Count);
        Assert.Equal(level.zones[2].workerPositions[4].Position.X, stage.GetZoneWorkerPosition(2, 4).X);
        Assert.Equal(Vector2.Zero, stage.GetZoneWorkerPosition(2, 13));
    }

    [Fact]
    public void AnUnknownLevelIsReportedAndBuildsNothing()
    {
        using var scene = new OfficeScene();
        var preview = scene.Preview("1");
        Assert.Null(preview.stage.GetStageLevel(7));
        Assert.Contains(scene.Problems, p => p.Contains("Invalid level id 7"));
        // Level 1 exists, but slot 1 has no computer there, so the lookup gives null.
        Assert.Null(preview.stage.GetComputer(1, 1));
    }
}
