/*
 * Checks offscreen passes from queue to result, and the blur of the headless player by itself. A
 * queued pass waits in the runtime's OffscreenPasses until a frame plays it, which clears the
 * source target and blurs it into the second one. The blur tests call the player directly, without
 * a host, and compare single pixels with averages worked out by hand.
 */
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class OffscreenPassTests
{
    [Fact]
    public void APassAskedForInAFrameIsPlayedOnceBeforeTheFrameIsDrawnAndCountedOnBothTargets()
    {
        using var host = new HeadlessHost();
        var source = new RenderTarget(8, 4);
        var blurred = new RenderTarget(4, 2);
        var passes = OffscreenPasses.For(host.Runtime);
        passes.Queue(source, new DrawList(), new Color(1, 0, 0), blurred, 1);
        Assert.Equal(1, passes.Count);

        // The second frame finds an empty queue, so a Played count still at 1 shows that a pass is
        // dropped once played.
        host.Frame();
        host.Frame();
        Assert.Equal(0, passes.Count);
        Assert.Equal(1, host.Offscreen.Played);
        Assert.Equal((1, 1), (source.Passes, blurred.Passes));
        // The stand-in has no rasteriser: the target holds its clear colour, blurred into the other at its size.
        Assert.Equal(new Color(1, 0, 0), source.Image.GetPixel(7, 3));
        Assert.Equal(new Color(1, 0, 0), blurred.Image.GetPixel(3, 1));
    }

    [Theory]
    // radius, column of the destination, expected grey (of 255): a sharp black-white edge between columns 3 and 4.
    [InlineData(0, 3, 0)]
    [InlineData(0, 4, 255)]
    [InlineData(1, 3, 85)]
    [InlineData(1, 4, 170)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 3, 102)]
    [InlineData(2, 7, 255)]
    public void TheBlurAveragesTheNeighboursWithinItsRadius(int radius, int x, int grey)
    {
        var edge = new byte[8 * 2 * 4];
        for (int i = 0; i < 16; i++)
        {
            byte v = i % 8 >= 4 ? (byte)255 : (byte)0;
            (edge[i * 4], edge[i * 4 + 1], edge[i * 4 + 2], edge[i * 4 + 3]) = (v, v, v, 255);
        }
        var source = new Image(8, 2, edge);
        var destination = new Image(8, 2, new byte[8 * 2 * 4]);
        int version = destination.Version;
        // Radius 1 at column 3 averages columns 2 to 4: 255 / 3 = 85. Radius 2 there takes columns
        // 1 to 5, two of them white: 510 / 5 = 102.
        HeadlessOffscreenPlayer.Blur(source, destination, radius);
        // The 8 skips to the second row; both rows are alike, so averaging up and down must not
        // alter the value.
        Assert.Equal(grey, destination.Pixels[(8 + x) * 4]);
        Assert.Equal(255, destination.Pixels[(8 + x) * 4 + 3]);
        Assert.NotEqual(version, destination.Version);
    }

    [Fact]
    public void TheBlurScalesThePictureToTheDestinationsSize()
    {
        var source = Image.Solid(40, 20, new Color(0, 0, 1));
        var destination = new Image(10, 5, new byte[10 * 5 * 4]);
        HeadlessOffscreenPlayer.Blur(source, destination, 3);
        Assert.Equal(new Color(0, 0, 1), destination.GetPixel(9, 4));
        Assert.Equal(new Color(0, 0, 1), destination.GetPixel(0, 0));
    }
}
