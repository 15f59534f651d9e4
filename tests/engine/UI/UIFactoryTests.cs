/*
 * Builds screens with UIFactory in a 1000 x 600 headless window and operates them through
 * simulated clicks, typing and keys. Each test creates a canvas and controls, runs a frame so that
 * they are laid out, then sends input at window pixels worked out by hand. Control offsets count
 * from the window's centre with y up, while click positions count from the top left with y down.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

/// <summary>Screens built from the factory's controls, driven as a player would.</summary>
public class UIFactoryTests
{
    private readonly HeadlessHost _host = new(width: 1000, height: 600);

    /// <summary>
    /// Runs before each test. The fake layouter must be in place before texts are measured, and the
    /// event system must exist before the host's input can reach a control.
    /// </summary>
    public UIFactoryTests()
    {
        _host.Runtime.Text = new FakeTextLayouter();
        EventSystem.CreateDefault();
    }

    [Fact]
    public void AButtonAndALabelOnAScaledCanvas()
    {
        var canvas = UIFactory.CreateCanvas("UI", new Vector2(1334, 750), matchWidthOrHeight: 1);
        var label = UIFactory.CreateLabel("Title", canvas.Transform, "Cartridge Company", 40);
        var button = UIFactory.CreateButton("Start", canvas.Transform, "Start", new Vector2(240, 80), new Vector2(0, -200));
        button.OnClick.AddListener(() => label.Text = "Started");
        _host.Frame();

        // Height matched: 600 / 750 = 0.8 pixels a unit; the button's centre is 200 units below the window's centre.
        Assert.Equal(0.8f, canvas.ScaleFactor, 4);
        _host.Click(new Vector2(500, 300 + 160));
        Assert.Equal("Started", label.Text);
        var texts = DrawTexts(canvas);
        // On a list, Contains compares whole elements, so "Start" below is matched by the button's
        // caption and not by part of "Started".
        Assert.Contains("Started", texts);
        Assert.Contains("Start", texts);
    }

    [Fact]
    public void AScrollViewOfButtonsGrowsWithItsRowsAndScrollsToTheLast()
    {
        var canvas = UIFactory.CreateCanvas("UI", new Vector2(1000, 600));
        var scroll = UIFactory.CreateScrollView("List", canvas.Transform, new Vector2(300, 200), spacing: 10);
        var pressed = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy each listener
            // would add 5.
            int n = i;
            var row = UIFactory.CreateButton("Row" + i, scroll.Content, "Row " + i, new Vector2(300, 60));
            row.OnClick.AddListener(() => pressed.Add(n));
        }
        _host.Frame();
        Assert.Equal(5 * 60 + 4 * 10, scroll.Content.Rect.Height);

        // Zero is the bottom end. The content is 340 high in a view of 200, so this scrolls it by
        // 140.
        scroll.VerticalNormalizedPosition = 0;
        _host.Frame();
        // The view's bottom edge is window y 400; the last row sits just above it.
        _host.Click(new Vector2(500, 370));
        Assert.Equal(new[] { 4 }, pressed);
    }

    [Fact]
    public void AToggleASliderAndAnInputFieldFromTheFactory()
    {
        var canvas = UIFactory.CreateCanvas("UI", new Vector2(1000, 600));
        var toggle = UIFactory.CreateToggle("Sound", canvas.Transform, "Sound", new Vector2(200, 40), new Vector2(0, 200));
        var slider = UIFactory.CreateSlider("Volume", canvas.Transform, new Vector2(400, 20));
        var field = UIFactory.CreateInputField("Name", canvas.Transform, new Vector2(400, 40), "Company name", new Vector2(0, -200));
        _host.Frame();

        // The toggle spans x 400 to 600 around y 300 - 200 = 100; the click lands 20 pixels inside
        // its left end.
        _host.Click(new Vector2(500 - 100 + 20, 100));
        Assert.True(toggle.IsOn);
        // The slider runs from x 300 to 700, so x 600 is (600 - 300) / 400 = 0.75.
        _host.Click(new Vector2(500 + 100, 300));
        Assert.Equal(0.75f, slider.Value, 3);
        _host.Click(new Vector2(500, 500));
        _host.Type("Kestrune");
        _host.PressKey(Key.Enter);
        Assert.Equal("Kestrune", field.Text);
        Assert.False(field.Placeholder.Enabled);
    }

    /// <summary>
    /// Draws the canvas into a new list and keeps the text commands, which shows what would reach
    /// the screen and not just what the components hold.
    /// </summary>
    private List<string> DrawTexts(Canvas canvas)
    {
        var list = new Kestrune.Engine.Rendering.DrawList();
        canvas.Draw(list);
        return list.Commands.Where(c => c.Kind == Kestrune.Engine.Rendering.DrawKind.Text).Select(c => c.Text).ToList();
    }
}
