/*
 * Checks the advert envelope of an office level: the two sprites SetAdInfo chooses, and the
 * bobbing that TuBiaoAnim gives the envelope frame by frame. Level builds a stage level from its
 * layout resource, and each test then assigns the data store or game manager it needs from a
 * TestWorld.
 */
using Cartridge.Core.Model;
using Cartridge.Office.Animations;
using Cartridge.Office.Stage;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Office;

public class AdvertEnvelopeTests
{
    [Theory]
    [InlineData(1, "icons/envelope_1", "icons/1")]
    [InlineData(4, "icons/envelope_3", "icons/4")]
    [InlineData(7, "icons/envelope_5", "icons/7")]
    // A level without a record shows the envelope and number of level 0.
    [InlineData(9, "icons/envelope_0", "icons/0")]
    public void TheEnvelopeShowsThePictureAndNumberOfTheAdvertLevel(int advertLevel, string envelope, string number)
    {
        using var scene = new OfficeScene();
        using var world = new Cartridge.Tests.Core.TestWorld();
        world.DataStore.settings.adRewardSys_adLvel = advertLevel;
        // The stage level stays at 2 in all rows, so the sprites can only follow the advert level
        // from the settings.
        var level = Level(scene, 2);
        level.dataStore = world.DataStore;
        level.SetAdInfo();
        Assert.Equal(envelope, level.envelopeSprite.Sprite?.Name);
        Assert.Equal(number, level.envelopeNumSprite.Sprite?.Name);
    }

    [Fact]
    public void TheEnvelopeBobsInItsRangeOnlyWhileTheCompanyIsInItsLevel()
    {
        using var scene = new OfficeScene();
        using var world = new Cartridge.Tests.Core.TestWorld();
        var level = Level(scene, 3);
        level.gameManager = world.GameManager;
        world.Company.currentLevel = 2;
        var envelope = level.envelopeSprite.Transform;
        var bob = envelope.GameObject.GetComponent<TuBiaoAnim>();
        // With an empty range the checks below would pass for an envelope that never moves.
        Assert.True(bob.maxY > bob.minY);
        float start = envelope.Position.Y;
        scene.Host.FrameSeconds = 0.02;
        scene.Host.Frames(20);
        // The comparison is exact: 20 frames in another level must not shift the envelope at all.
        Assert.Equal(start, envelope.Position.Y);
        world.Company.currentLevel = 3;
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            scene.Host.Frame();
            seen.Add(envelope.Position.Y);
        }
        Assert.All(seen, y => Assert.InRange(y, bob.minY, bob.maxY));
        // Sixty frames of 0.02 s give 1.2 s, enough for the envelope to reach both ends of its
        // range.
        Assert.Equal(bob.minY, seen.Min(), 3);
        Assert.Equal(bob.maxY, seen.Max(), 3);
    }

    private static StageLevel Level(OfficeScene scene, int id)
    {
        var layout = OfficeLevelLayout.Parse(scene.Runtime.Resources.LoadText("level/level" + id).Text, out _);
        var level = new StageLevelBuilder(layout).Build(new GameObject("stage").Transform, null, null);
        level.GameObject.SetActive(true);
        return level;
    }
}
