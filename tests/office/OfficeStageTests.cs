using System.Numerics;
using Cartridge.Office;
using Xunit;

namespace Cartridge.Tests.Office;

public class OfficeStageTests
{
    private static OfficePreview Preview(OfficeScene scene, string spec)
    {
        var preview = OfficePreview.Build(OfficePreviewOptions.Parse(spec, out _));
        Assert.True(scene.Host.RunUntil(() => preview.ready, 60), "the level's images did not load");
        scene.Host.Frame();
        return preview;
    }

    [Fact]
    public void TheStageScrollsToTheSavedZone()
    {
        using var scene = new OfficeScene();
        var preview = Preview(scene, "4:hw,rnd@0");
        var centre = preview.stage.GetZoneCenter(0).Position.X;
        Assert.Equal(0, preview.gameManager.company.flags.currentZone);
        Assert.Equal(centre, preview.gameCamera.CamPositionX, 3);
    }
}
