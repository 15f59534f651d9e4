using Cartridge.Tests.Engine.Performance;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Office;

public class OfficeSteadyFrameTests
{
    [Fact(Skip = "the real staff figures and bubbles allocate per frame: being removed on the steady branch")]
    public void TheOfficeWithItsFiguresAtWorkAllocatesNothingPerFrame()
    {
        using var office = new OfficeScene();
        office.Preview("4:hw,rnd");
        Assert.Equal(0, SteadyFrameTests.AllocatedOver(office.Host, 3000));

        // And it is not standing still: the figures' frames change.
        var before = Sprites(office.Host.DrawList);
        office.Host.Frames(20);
        Assert.NotEqual(before, Sprites(office.Host.DrawList));
    }

    private static List<(Image, Rect)> Sprites(DrawList list) =>
        list.Commands.Where(c => c.Kind == DrawKind.Quad && c.Image != null).Select(c => (c.Image, c.Source)).ToList();
}
