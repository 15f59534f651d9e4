using Cartridge.Tests.Engine.Performance;
using Cartridge.Office.Animations;
using Cartridge.Office.Bubbles;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Office;

public class OfficeSteadyFrameTests
{
    [Fact]
    public void TheOfficeWithItsFiguresAtWorkAllocatesNothingPerFrame()
    {
        using var office = new OfficeScene();
        var preview = office.Preview("4:hw,rnd");
        // The bubble pools grow until they hold as many bubbles as the office ever has in the air at once.
        for (int window = 0; window < 40 && SteadyFrameTests.AllocatedOver(office.Host, 1000) > 0; window++) { }
        int made = BubbleFlight.Made;
        long bytes = SteadyFrameTests.AllocatedOver(office.Host, 3000);
        Assert.True(bytes == 0, $"{bytes} bytes, flights {made} -> {BubbleFlight.Made}, tweens {Tween.Live.Count}");

        // And it is not standing still: the figures' frames change and bubbles fly.
        var before = Sprites(office.Host.DrawList);
        int flying = 0;
        for (int i = 0; i < 60; i++)
        {
            office.Host.Frame();
            flying = Math.Max(flying, preview.stage.pointsLayer.Bubbles.Count);
        }
        Assert.NotEqual(before, Sprites(office.Host.DrawList));
        Assert.True(flying > 0);
    }

    private static List<(Image, Rect)> Sprites(DrawList list) =>
        list.Commands.Where(c => c.Kind == DrawKind.Quad && c.Image != null).Select(c => (c.Image, c.Source)).ToList();
}
