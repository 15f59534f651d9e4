using System.Numerics;
using Cartridge.Tests.Common;
using Cartridge.Tutorial.Guides;
using Cartridge.Tutorial.Screens;
using Cartridge.UI.Office;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The guidance mask: its frame follows the target as it stands on screen, touches pass only inside it, and the step box goes by quadrant.</summary>
[Collection(SerialCollection.Name)]
public sealed class GuidanceMaskTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelNoviceGuidance Mask => _office.Panel<PanelNoviceGuidance>();

    private string FrontAt(Vector2 pixel) => ElementProbe.FrontAt(_office.Game.Runtime, pixel)?.Name;

    private static Vector2 Centre(Kestrune.Engine.Rect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    [Fact]
    public void TheFrameFollowsAMovedTargetAtItsSizeAndOnlyItsInsideTakesTouches()
    {
        var button = _office.Panel<PanelMain>().buttonMainMenu;
        Mask.Play(GuideTarget.Of(button.GameObject), null);
        _office.Script.Frames(1);
        var before = ElementProbe.WindowRect(_office.Game.Runtime, button.RectTransform);
        Assert.Equal(before, Mask.FrameRect);
        Assert.Equal(button.GameObject.Name, FrontAt(Centre(before)));
        Assert.Equal("blocker", FrontAt(new Vector2(300, 400)));

        // As a scrolled list moves its rows: the frame is measured where the target stands now.
        button.RectTransform.AnchoredPosition += new Vector2(-300, -200);
        _office.Script.Frames(1);
        var after = ElementProbe.WindowRect(_office.Game.Runtime, button.RectTransform);
        Assert.NotEqual(before, after);
        Assert.Equal(after, Mask.FrameRect);
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        Assert.Equal("blocker", FrontAt(Centre(before)));

        // Blocking takes every touch, the frame's area included, until the next step frames again.
        bool stepped = false;
        Mask.BlockAll(0.2f, () => stepped = true);
        _office.Script.Frames(1);
        Assert.Equal("blocker", FrontAt(Centre(after)));
        Assert.Null(Mask.FrameRect);
        _office.Script.Until(() => stepped, 60);
        Mask.Close();
        _office.Script.Frames(1);
        Assert.NotEqual("blocker", FrontAt(new Vector2(300, 400)));
    }

    [Theory]
    // Left edge in the left quarter and top edge in the upper quarter: right of the frame, hanging from its middle.
    [InlineData(-600, 300, 1f, 0.5f, -0.2f, 1f)]
    // Bottom right: left of the frame, on its top edge.
    [InlineData(500, -300, 0f, 1f, 0.8f, 0f)]
    [InlineData(-600, -300, 1f, 1f, 0.2f, 0f)]
    [InlineData(500, 300, 0f, 0.5f, 1.2f, 1f)]
    public void TheStepBoxGoesByTheFramesQuarterOfTheScreen(float x, float y, float anchorX, float anchorY, float pivotX, float pivotY)
    {
        var (anchor, pivot) = PanelNoviceGuidance.MessageAnchor(new Vector2(x, y), 80, 60, 1334, 750);
        Assert.Equal((new Vector2(anchorX, anchorY), new Vector2(pivotX, pivotY)), (anchor, pivot));
    }

    [Theory]
    // Inside: stays. Past the right edge (beside a wide frame): back by the excess. Past the left and the top: in.
    [InlineData(100, 50, 0, 0)]
    [InlineData(500, 50, -201, 0)]
    [InlineData(-700, 300, 41, -33)]
    public void TheStepBoxIsMovedOntoTheScreen(float minX, float minY, float dx, float dy)
    {
        var bounds = new Kestrune.Engine.Rect(-667, -375, 1334, 750);
        var shift = PanelNoviceGuidance.KeepInside(new Vector2(minX, minY), new Vector2(360, 100), bounds, 8);
        Assert.Equal(new Vector2(dx, dy), shift);
    }
}
