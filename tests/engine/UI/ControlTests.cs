/*
 * Checks toggles, toggle groups and sliders by sending pointer input through a headless UI world
 * and reading back values, graphics and change events. MakeToggle and MakeSlider build the
 * controls from plain boxes and wire up their parts. A test then runs a frame, so that the
 * rectangles are laid out before clicks and drags are aimed at them.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class ControlTests
{
    /// <summary>
    /// At half the reference size, two canvas units make one window pixel. The test runner creates
    /// a new instance for each test, so no controls carry over.
    /// </summary>
    private readonly UIWorld _w = new(667, 375);

    /// <summary>
    /// The background takes the clicks and the smaller box on it is the check mark. Leaving group
    /// null makes a toggle that stands alone.
    /// </summary>
    private Toggle MakeToggle(string name, Vector2 position, ToggleGroup group = null)
    {
        var background = _w.Box(name, position: position);
        var toggle = background.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = _w.Box(name + "Check", background.Transform, size: new Vector2(20, 20));
        // Without a transition the check mark has its final alpha at once, so tests need not wait
        // for a fade.
        toggle.GraphicTransition = Toggle.ToggleTransition.None;
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void AClickFlipsAToggleAndShowsItsGraphic()
    {
        var toggle = MakeToggle("t", Vector2.Zero);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        _w.Host.Frame();
        _w.Click(toggle.RectTransform);
        Assert.True(toggle.IsOn);
        Assert.Equal(1, toggle.Graphic.Tint.A);
        _w.Click(toggle.RectTransform);
        Assert.False(toggle.IsOn);
        Assert.Equal(0, toggle.Graphic.Tint.A);
        // Changes the value without raising the event, so the list below still holds only the two
        // clicks.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { true, false }, changes);
    }

    [Fact]
    public void AToggleGroupKeepsExactlyOneOn()
    {
        var group = _w.Rect("group").GameObject.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i => MakeToggle("t" + i, new Vector2(-300 + 150 * i, 0), group)).ToList();
        _w.Host.Frame();
        // No toggle was switched on by the test: the group turned on the first by itself, as it
        // does not allow all of them to be off.
        Assert.Equal(new[] { true, false, false }, toggles.Select(t => t.IsOn));

        _w.Click(toggles[2].RectTransform);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The last one on cannot be clicked off.
        _w.Click(toggles[2].RectTransform);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));

        // Lifts that rule, so the same click that did nothing before now leaves the group with
        // none on.
        group.AllowSwitchOff = true;
        _w.Click(toggles[2].RectTransform);
        Assert.Equal(new[] { false, false, false }, toggles.Select(t => t.IsOn));
    }

    private Slider MakeSlider(out RectTransform track, out RectTransform handle)
    {
        // A 400 x 40 track at the canvas centre; in the 667 x 375 window it spans x 233.5 .. 433.5.
        var root = _w.Box("slider", size: new Vector2(400, 40));
        var slider = root.GameObject.AddComponent<Slider>();
        track = _w.Rect("track", root.Transform);
        track.Stretch();
        var fill = _w.Box("fill", track).RectTransform;
        // With no size of its own the fill is exactly as large as the area between its anchors,
        // which the slider moves.
        fill.SizeDelta = Vector2.Zero;
        slider.FillRect = fill;
        handle = _w.Box("handle", track, size: new Vector2(20, 40)).RectTransform;
        slider.HandleRect = handle;
        return slider;
    }

    [Fact]
    public void ASliderJumpsToAPressAndFollowsADrag()
    {
        var slider = MakeSlider(out _, out var handle);
        slider.MinValue = 10;
        slider.MaxValue = 20;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        _w.Host.Frame();

        // 150 pixels into a track 200 pixels wide is 0.75, and 10 + 0.75 * 10 = 17.5. The fill
        // ends and the handle sits at that same share of the track.
        _w.Host.Click(new Vector2(233.5f + 150, 187.5f));
        Assert.Equal(17.5f, slider.Value, 3);
        Assert.Equal(0.75f, slider.FillRect.AnchorMax.X, 3);
        Assert.Equal(new Vector2(0.75f, 0), handle.AnchorMin);

        // The press is 50 pixels into the track and away from the handle, so the value first jumps
        // to 12.5. The release far beyond the right end is held at the maximum.
        _w.Drag(new Vector2(283.5f, 187.5f), new Vector2(2000, 187.5f));
        Assert.Equal(20, slider.Value);
        // Only the first two values and the last are fixed; the drag may report others on its way.
        Assert.Equal(new[] { 17.5f, 12.5f }, values.Take(2));
        Assert.Equal(20, values[^1]);
    }

    [Fact]
    public void AWholeNumberSliderRoundsAndDraggingTheHandleKeepsTheGrabPoint()
    {
        var slider = MakeSlider(out _, out var handle);
        slider.MaxValue = 8;
        slider.WholeNumbers = true;
        slider.Value = 4;
        _w.Host.Frame();
        Assert.Equal(new Vector2(0.5f, 0), handle.AnchorMin);

        // Grab the handle 5 pixels right of its centre, move 25 pixels right (50 units: one step).
        var centre = _w.CentreOf(handle);
        // The 5 pixel offset at the press is kept and does not count as movement. The 25 pixels
        // moved are one eighth of the 200 pixel track, taking the value from 4 to 5.
        _w.Drag(centre + new Vector2(5, 0), centre + new Vector2(30, 0));
        Assert.Equal(5, slider.Value);
        // Rounding also applies to values set from code, not just to the pointer.
        slider.Value = 2.4f;
        Assert.Equal(2, slider.Value);
    }

    [Fact]
    public void NonInteractableControlsIgnoreThePointer()
    {
        var slider = MakeSlider(out _, out _);
        var toggle = MakeToggle("t", new Vector2(0, 120));
        slider.Interactable = false;
        toggle.Interactable = false;
        _w.Host.Frame();
        // This point lies inside the track, so an enabled slider would have jumped away from 0.
        _w.Host.Click(new Vector2(400, 187.5f));
        _w.Click(toggle.RectTransform);
        Assert.Equal(0, slider.Value);
        Assert.False(toggle.IsOn);
    }
}
