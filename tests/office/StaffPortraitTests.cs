/*
 * Checks the still portrait that StaffPortrait.Of composes from a catalogue, a member's body and
 * head numbers, and a crop. The result is a list of parts in drawing order, each naming its sheet
 * and texture, a source rectangle in that texture and a place inside the crop. The tests compare
 * those parts with the layers FigureLayers gives the office figure and with the frame regions in
 * the records. Where a portrait cannot be made whole, the result is null rather than a partial
 * list.
 */
using Cartridge.Office.Animations;
using Cartridge.Office.Figures;
using Cartridge.Office.Sprites;
using Cartridge.Rules.Staff;
using Xunit;

namespace Cartridge.Tests.Office;

/// <summary>A staff member's still portrait: the office's own figure layers, by look, cut to the crop.</summary>
public sealed class StaffPortraitTests
{
    /// <summary>
    /// Only the body and head flags and the staff kind are set, so a difference between two
    /// portraits can come from nothing else.
    /// </summary>
    private static Character Member(int body, int head, SpecialStaffType kind = SpecialStaffType.None)
    {
        var member = new Character { staffType = kind };
        member.flags.body = body;
        member.flags.head = head;
        return member;
    }

    private static AnimationSpriteSheets Sheets()
    {
        // The scene is disposed before the catalogue is used: portraits are worked out from the
        // records alone and need no running scene.
        using var scene = new OfficeScene();
        return AnimationSpriteSheets.Load(scene.Runtime.Resources);
    }

    [Fact]
    public void EachLookHasItsOwnPortraitAndTheSameLookTheSame()
    {
        var sheets = Sheets();
        // Each pair is body, then head. (3, 11) and (11, 3) mirror each other, so mixing up the
        // two numbers would be noticed.
        var looks = new[] { (1, 1), (3, 11), (11, 3), (7, 4), (12, 12) };
        var portraits = looks.Select(l => StaffPortrait.Of(sheets, Member(l.Item1, l.Item2), PortraitCrop.HeadAndShoulders)).ToList();
        for (int i = 0; i < looks.Length; i++)
        {
            var (body, head) = looks[i];
            var sheetsUsed = portraits[i].Select(p => p.Sheet).ToList();
            // The layers are the office's idle front sheets of that member, in its drawing order.
            var office = FigureLayers.Ordinary(StaffPortrait.Action, true, body, head).Select(l => l.Sheet).ToList();
            // A crop may leave office layers out, so the office list is first reduced to the
            // sheets the portrait uses. What remains must agree in order too, since later parts
            // are drawn over earlier ones.
            Assert.Equal(office.Where(sheetsUsed.Contains), sheetsUsed);
            Assert.Contains("idleFrontC" + body + "_body", sheetsUsed);
            // The head comes last and is therefore drawn on top of the other layers.
            Assert.Equal("idleFrontC" + head + "_head", sheetsUsed[^1]);
            // A second member with the same numbers must give equal parts, compared by value and
            // not by reference.
            Assert.Equal(portraits[i], StaffPortrait.Of(sheets, Member(body, head), PortraitCrop.HeadAndShoulders));
            // Comparing only with earlier portraits covers each pair once, ten for the five looks.
            for (int j = 0; j < i; j++) Assert.NotEqual(portraits[j].Select(p => p.Sheet), sheetsUsed);
        }
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(9, 10)]
    public void LayersStandOnOnePointAndStayInsideTheCropAndTheirFrames(int body, int head)
    {
        var sheets = Sheets();
        foreach (var crop in new[] { PortraitCrop.HeadAndShoulders, PortraitCrop.Seated })
        {
            var parts = StaffPortrait.Of(sheets, Member(body, head), crop);
            foreach (var part in parts)
            {
                // Places are fractions of the crop, from 0 to 1 on both axes, and a part cut down
                // to nothing must not be listed.
                Assert.True(part.Left >= 0 && part.Top >= 0 && part.Right <= 1 && part.Bottom <= 1 && part.Left < part.Right && part.Top < part.Bottom, part.ToString());
                var frame = sheets[part.Sheet].SpriteAnimationsData[0].spriteRegions[0];
                Assert.Equal(frame.texture, part.Texture);
                // The source rectangle must stay within the sheet's first frame, or pixels of a
                // neighbouring frame would show. For a frame at x 10 that is 40 wide, a part 30
                // wide may start anywhere from 10 to 20.
                Assert.InRange(part.X, frame.x, frame.x + frame.width - part.Width);
                Assert.InRange(part.Y, frame.y, frame.y + frame.height - part.Height);
            }
            // Single also fails on duplicates: there must be exactly one head and one body.
            var headPart = parts.Single(p => p.Sheet.EndsWith("_head", StringComparison.Ordinal));
            var bodyPart = parts.Single(p => p.Sheet.EndsWith("_body", StringComparison.Ordinal));
            // The head sits on the shoulders: above the body, overlapping it at the neck, centred over it.
            Assert.True(headPart.Top < bodyPart.Top && headPart.Bottom > bodyPart.Top, $"{headPart} {bodyPart}");
            Assert.InRange((headPart.Left + headPart.Right) / 2 - (bodyPart.Left + bodyPart.Right) / 2, -0.1f, 0.1f);
        }
        // Hands lie in the lap: out of a head-and-shoulders crop, in the seated one.
        string hand = "idleFront" + FigureLayers.Hand(true, head).Sheet;
        // The hand's sheet is looked up by the head number, not the body's, so the expected name
        // follows the head as well.
        Assert.DoesNotContain(hand, StaffPortrait.Of(sheets, Member(body, head), PortraitCrop.HeadAndShoulders).Select(p => p.Sheet));
        Assert.Contains(hand, StaffPortrait.Of(sheets, Member(body, head), PortraitCrop.Seated).Select(p => p.Sheet));
    }

    [Fact]
    public void ASpecialKindShowsItsOwnFigure()
    {
        // The robot needs no body or head number, so both are 0. Its layers come from the typing
        // sheets, and none of them is a separate head.
        var parts = StaffPortrait.Of(Sheets(), Member(0, 0, SpecialStaffType.Robot), PortraitCrop.Seated);
        Assert.Contains("typingFrontRobot_body", parts.Select(p => p.Sheet));
        Assert.DoesNotContain(parts, p => p.Sheet.Contains("_head", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnknownLookOrNoCatalogueGivesNoPortrait()
    {
        var sheets = Sheets();
        // Unknown numbers, a missing or empty catalogue and missing flags all lead to null without
        // an exception, so callers must check for it.
        Assert.Null(StaffPortrait.Of(sheets, Member(3, 99), PortraitCrop.HeadAndShoulders));
        Assert.Null(StaffPortrait.Of(sheets, Member(-2, 3), PortraitCrop.HeadAndShoulders));
        Assert.Null(StaffPortrait.Of(null, Member(3, 3), PortraitCrop.HeadAndShoulders));
        Assert.Null(StaffPortrait.Of(new AnimationSpriteSheets(), Member(3, 3), PortraitCrop.HeadAndShoulders));
        Assert.Null(StaffPortrait.Of(sheets, new Character { flags = null }, PortraitCrop.HeadAndShoulders));
        // A sheet whose frames are gone is as good as missing.
        var broken = new AnimationSpriteSheets { animationData = sheets.animationData.Select(r => r.fieldName == "idleFrontC3_body" ? new BitmapAnimationData { fieldName = r.fieldName } : r).ToList() };
        Assert.Null(StaffPortrait.Of(broken, Member(3, 3), PortraitCrop.HeadAndShoulders));
        // Body 4 with head 3 does not use the emptied sheet, so a broken sheet costs only the
        // looks that need it.
        Assert.NotNull(StaffPortrait.Of(broken, Member(4, 3), PortraitCrop.HeadAndShoulders));
    }
}
