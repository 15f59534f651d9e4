/*
 * Draws the themed choice widgets in software and judges them by the colours of single pixels. A
 * Sheet lays the widgets out at fixed places in a UI world of its own, and Drawn runs a frame and
 * plays the draw batches into a new picture. The tests change a widget by a click, a property or a
 * helper such as SetChosen, draw again, and compare pixels with theme colours within a tolerance.
 * Sample points are worked out from the places given in Sheet, so moving a widget there means
 * moving its samples too.
 */
using Cartridge.Tests.Engine.UI;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The choice widgets of the shipped theme played into pixels: the switch's knob at the end its state says and its
/// lock when it cannot be changed, the chosen toggle key's deep face and check badge, the locked segment's lock, and
/// the empty slot's dashed line.
/// </summary>
public class ChoiceLookTests
{
    private static Theme Shipped => PlateLookTests.Shipped;

    private static Color P(string name) => PlateLookTests.P(name);

    private static float Distance(Color a, Color b) => PlateLookTests.Distance(a, b);

    /// <summary>
    /// Both the switch's place on the sheet and the sampled knob positions come from this size, so
    /// they change together.
    /// </summary>
    private static readonly (float W, float H) Switch = CheckBox.SwitchSize(36);

    private sealed class Sheet
    {
        public readonly UIWorld World = new();
        public readonly GameObject Root;

        /// <summary>
        /// Places are given as width, height, x and y from the top left. The chosen key thus covers
        /// x 120 to 290 and y 20 to 66, the numbers the pixel tests build on. The plain key stands
        /// in the same row as the chosen one for comparison, as the solid well does beside the
        /// dashed slot.
        /// </summary>
        public Sheet()
        {
            var segments = Segments.Of(Shipped, "segments", ("small", null), ("large", null));
            segments.Place = Place.TopLeft(300, 54, 20, 100);
            var chosen = ToggleKey.Of(Shipped, "chosen", null);
            chosen.Place = Place.TopLeft(170, 46, 120, 20);
            var plain = ToggleKey.Of(Shipped, "plain", null);
            plain.Place = Place.TopLeft(170, 46, 320, 20);
            var pictured = ToggleKey.Of(Shipped, "pictured", null, "icon_audience_young");
            pictured.Place = Place.TopLeft(170, 46, 120, 200);
            var picker = PickerKey.Of(Shipped, "picker", null);
            picker.Place = Place.TopLeft(220, 46, 320, 200);
            var slot = EmptySlot.Of(Shipped, "slot", null);
            slot.Place = Place.TopLeft(70, 50, 520, 20);
            Root = new TreeBuilder(Shipped).Add(new Group
            {
                Place = Place.Fill,
                Children =
                {
                    new CheckBox { Name = "switch", Place = Place.TopLeft(Switch.W, Switch.H, 20, 20) }, chosen, plain, pictured, picker, segments, slot,
                    new Box { Name = "well", Color = Shipped.Well, Place = Place.TopLeft(70, 50, 620, 20) },
                },
            }, World.Canvas.Transform);
            World.Host.Frame();
        }

        public T Get<T>(string path) where T : Component => Root.Transform.Find(path).GameObject.GetComponent<T>();

        public SoftwareFrame Drawn()
        {
            // A frame runs before drawing, so that changes made since the last picture are taken
            // up.
            World.Host.Frame();
            var batcher = new DrawBatcher();
            batcher.Build(World.Draw(), null);
            // The picture starts out filled with paper, so a spot no widget covers reads as paper.
            // The checks for a missing badge and for the gaps between dashes depend on it.
            var frame = new SoftwareFrame(World.Runtime.Screen.Width, World.Runtime.Screen.Height, P("paper"));
            frame.Play(batcher);
            return frame;
        }
    }

    [Fact]
    public void ASwitchShowsItsKnobAtTheEndOfItsStateFlipsOnAClickAndShowsALockWhenItCannotBeChanged()
    {
        var sheet = new Sheet();
        var toggle = sheet.Get<Toggle>("switch");
        // The knob fills the track's height less the inset on both sides. Its centre therefore
        // lies half the switch's height in from either end, whatever the inset is, and that is
        // where the two samples are taken.
        float knob = Switch.H - 2 * SwitchLook.Inset;
        int y = (int)(20 + Switch.H / 2), leftKnob = (int)(20 + SwitchLook.Inset + knob / 2), rightKnob = (int)(20 + Switch.W - SwitchLook.Inset - knob / 2);

        var off = sheet.Drawn();
        Assert.True(Distance(off.At(leftKnob, y), P("white")) < 0.06f, "the knob at the left while off: " + off.At(leftKnob, y).ToHex());
        Assert.True(Distance(off.At(rightKnob, y), P("well")) < 0.06f, "the bare track at the right: " + off.At(rightKnob, y).ToHex());

        sheet.World.Click(sheet.Get<RectTransform>("switch/Background"));
        Assert.True(toggle.IsOn);
        var on = sheet.Drawn();
        Assert.True(Distance(on.At(rightKnob, y), P("white")) < 0.06f, "the knob at the right while on: " + on.At(rightKnob, y).ToHex());
        // No exact colour is asked for here: the pixel must be clearly greener than red and far
        // from the bare track's colour.
        var deep = on.At(leftKnob, y);
        Assert.True(deep.G > deep.R + 0.15f && Distance(deep, P("well")) > 0.25f, "the deep face at the left while on: " + deep.ToHex());
        Assert.False(sheet.Root.Transform.Find("switch/" + SwitchLook.KnobPath + "/lock").GameObject.ActiveSelf);

        toggle.Interactable = false;
        var locked = sheet.Drawn();
        // The sample sits two pixels under the knob's centre, where the lock covers the white that
        // was read there before.
        Assert.True(Distance(locked.At(rightKnob, y + 2), P("inkFaint")) < 0.1f, "the lock on the knob: " + locked.At(rightKnob, y + 2).ToHex());
        // The switch is on at this point, so a click that still got through would turn it off.
        sheet.World.Click(sheet.Get<RectTransform>("switch/Background"));
        Assert.True(toggle.IsOn, "a locked switch keeps its state");
    }

    // A toggle key's icon sits 14 in from its left in a 26 box, a picker key's 10 in, in a 34 box.
    [Theory]
    [InlineData("pictured", 120 + 14 + 13)]
    [InlineData("picker", 320 + Picker.Inset + Picker.IconSize / 2)]
    public void ADisabledKeysIconIsDrawnInGreyAtFortyFivePercentAndInColourAgainOnceEnabled(string name, float x)
    {
        var sheet = new Sheet();
        var key = sheet.Get<Button>(name);
        var icon = sheet.Get<UIImage>(name + "/icon");
        // Four bytes a pixel in the order red, green, blue, alpha. The loop sets red and alpha and
        // leaves green and blue at 0; 230 / 255 is about 0.90, above the 0.85 asked for below.
        var red = new byte[16 * 16 * 4];
        for (int i = 0; i < red.Length; i += 4) (red[i], red[i + 3]) = (230, 255);
        var own = new Sprite(new Image(16, 16, red));
        // A picker takes its icon through its own method, while the toggle key's image is set
        // directly.
        if (key.GetComponent<Picker>() is { } picker) picker.SetIcon(own);
        else icon.Sprite = own;
        // The lower row starts at 200 and its keys are 46 high, so this is their middle.
        int y = 200 + 23;
        var face = sheet.Drawn().At((int)x, y);
        Assert.True(face.R > 0.85f && face.G < 0.1f, "red icon " + face.ToHex());

        key.Interactable = false;
        var greyed = sheet.Drawn().At((int)x, y);
        Assert.Equal(GreyWhenDisabled.DisabledAlpha, icon.Color.A, 3);
        // At reduced alpha the key's face shows through the icon, so the channels need to be
        // nearly equal, with a little more room for blue, instead of matching one fixed grey.
        Assert.True(Math.Abs(greyed.R - greyed.G) < 0.03f && Math.Abs(greyed.G - greyed.B) < 0.05f, "grey icon " + greyed.ToHex());

        key.Interactable = true;
        var again = sheet.Drawn().At((int)x, y);
        // Enabling must bring back the very sprite that was set, not one that looks like it.
        Assert.Same(own, icon.Sprite);
        Assert.Equal(1, icon.Color.A, 3);
        Assert.True(again.R > 0.85f && again.G < 0.1f, "red again " + again.ToHex());
    }

    [Fact]
    public void AChosenToggleKeyTakesTheDeepFaceAWhiteLabelAndTheYellowCheckBadgeOnItsCorner()
    {
        var sheet = new Sheet();
        var chosen = sheet.Get<Button>("chosen");
        ToggleKey.SetChosen(chosen, Shipped, true);
        var frame = sheet.Drawn();
        Assert.True(Distance(frame.At(120 + 140, 20 + 34), P("tealDeep")) < 0.06f, "deep face " + frame.At(260, 54).ToHex());
        Assert.Equal(P("white"), TextButton.LabelOf<TextGraphic>(chosen).Color);
        // The badge overhangs the top-right corner: above the key's top edge, where the plain key leaves paper.
        var badge = frame.At(120 + 170 - 6, 20 + 6 - 8);
        Assert.True(badge.R > 0.85f && badge.B < 0.6f, "yellow badge " + badge.ToHex());
        Assert.True(Distance(frame.At(320 + 170 - 6, 20 + 6 - 8), P("paper")) < 0.03f, "no badge on the plain key");

        // Choosing must be fully reversible: face, badge and label colour are all checked again.
        ToggleKey.SetChosen(chosen, Shipped, false);
        var again = sheet.Drawn();
        Assert.True(Distance(again.At(120 + 140, 20 + 34), P("paper")) < 0.06f, again.At(260, 54).ToHex());
        Assert.True(Distance(again.At(120 + 170 - 6, 20 + 6 - 8), P("paper")) < 0.03f, "the badge gone");
        Assert.Equal(P("ink"), TextButton.LabelOf<TextGraphic>(chosen).Color);
    }

    [Fact]
    public void ALockedSegmentShowsItsLockAndAnEmptySlotADashedLineWhereAWellHasASolidOne()
    {
        var sheet = new Sheet();
        // One segment is disabled and the other left open, so a single picture holds both the case
        // and its counterpart.
        sheet.Get<Button>("segments/large").Interactable = false;
        var frame = sheet.Drawn();
        // The segments divide their bar among themselves, so their rectangles are asked for
        // instead of being worked out from the sheet.
        var small = Kestrune.Engine.Hosting.ElementProbe.WindowRect(sheet.World.Runtime, sheet.Get<RectTransform>("segments/small"));
        var large = Kestrune.Engine.Hosting.ElementProbe.WindowRect(sheet.World.Runtime, sheet.Get<RectTransform>("segments/large"));
        // The lock's middle is looked for 14 + 8 = 22 in from the segment's left and two pixels
        // below half height.
        Color LockAt(Rect r) => frame.At((int)(r.X + 14 + 8), (int)(r.Y + r.Height / 2) + 2);
        Assert.True(Distance(LockAt(large), P("inkFaint")) < 0.1f, "lock " + LockAt(large).ToHex());
        Assert.True(Distance(LockAt(small), P("inkFaint")) > 0.2f, "no lock on an open segment " + LockAt(small).ToHex());

        // Along the top edge: the slot's line comes and goes, the well's runs on.
        int Count(int left, Color colour) => Enumerable.Range(left + 16, 38).Count(x => Distance(frame.At(x, 20), colour) < 0.08f);
        // Counted over 38 pixels starting 16 in, which leaves 16 at either end of the 70 wide box
        // and keeps its corners out. A dashed line must show at least 6 pixels of line and 6 of
        // bare paper.
        Assert.True(Count(520, P("paperLine")) >= 6 && Count(520, P("paper")) >= 6, $"dashes {Count(520, P("paperLine"))}, gaps {Count(520, P("paper"))}");
        Assert.Equal(0, Count(620, P("paper")));
    }
}
