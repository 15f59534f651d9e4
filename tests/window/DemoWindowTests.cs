using Xunit;

namespace Cartridge.Tests.Window;

/// <summary>
/// The demo in the real window at its reference size (1334 x 750, one canvas unit a pixel), clicked through xdotool.
/// Positions follow the demo's layout: the navigation bar is the top 84 pixels, panels fill the rest.
/// </summary>
[Collection("window")]
public class DemoWindowTests
{
    private static readonly (int, int, int) HomeBackground = (214, 232, 255);
    private static readonly (int, int, int) ControlsBackground = (219, 242, 219);
    private static readonly (int, int, int) NavBar = (51, 61, 82);
    private static readonly (int, int, int) Accent = (64, 128, 217);

    private const int NavY = 42;
    private const int NavControlsX = 780;
    private const int NavLanguageX = 1215;

    [WindowFact]
    public void TextIsDrawnWhereTheLayoutPutsItInEnglishAndChinese()
    {
        using var game = GameProcess.Start("--demo");
        var home = game.Screenshot();
        Assert.True(home.CountNear(20, 650, 200, 80, HomeBackground) > 15000, "the home panel's background fills the lower left");
        // The headline spans the centre, the navigation title sits at the left of the bar.
        var headline = home.InkSpan(200, 225, 934, 90, HomeBackground);
        Assert.InRange(headline.Left, 300, 420);
        Assert.InRange(headline.Right, 900, 1030);
        Assert.True(home.CountInk(20, 10, 400, 64, NavBar) > 300, "navigation title");

        game.Click(NavControlsX, NavY);
        var controls = game.Screenshot();
        Assert.True(controls.CountNear(20, 650, 200, 80, ControlsBackground) > 15000, "the controls panel replaced the home panel");
        // "English and 中文 on one line": ink across the middle of the line's box.
        var mixed = controls.InkSpan(67, 112, 1200, 50, ControlsBackground);
        Assert.True(mixed.Left > 200 && mixed.Right < 1140 && mixed.Right - mixed.Left > 400, $"mixed line spans {mixed}");
    }

    [WindowFact]
    public void ClicksLeaveLastingChanges()
    {
        using var game = GameProcess.Start("--demo");
        game.Click(NavControlsX, NavY);
        var before = game.Screenshot();
        Assert.True(before.CountNear(67, 383, 48, 48, Accent) < 20, "toggle starts off");

        game.Click(91, 407);
        game.Click(247, 247);
        var after = game.Screenshot();
        Assert.True(after.CountNear(67, 383, 48, 48, Accent) > 300, "the toggle's check mark shows after the click");
        Assert.True(after.CountChanged(before, 47, 292, 400, 50) > 50, "the click counter's text changed");
    }

    [WindowFact]
    public void MeshGraphicsAreDrawn()
    {
        using var game = GameProcess.Start("--demo");
        game.Click(960, NavY);
        var about = game.Screenshot();
        // The about panel's wheel of triangles, centred below the paragraph.
        Assert.True(about.CountNear(517, 417, 300, 300, (242, 140, 51), 40) > 4000, "wheel triangles");
    }

    [WindowFact]
    public void LanguageSwitchRetranslatesTheScreen()
    {
        using var game = GameProcess.Start("--demo");
        var english = game.Screenshot().InkSpan(200, 225, 934, 90, HomeBackground);
        game.Click(NavLanguageX, NavY);
        var chinese = game.Screenshot().InkSpan(200, 225, 934, 90, HomeBackground);
        int englishWidth = english.Right - english.Left;
        int chineseWidth = chinese.Right - chinese.Left;
        // "Cartridge Company" against the four characters of "卡带公司" at the same size.
        Assert.InRange(englishWidth, 500, 700);
        Assert.InRange(chineseWidth, 200, 340);

        game.Click(NavLanguageX, NavY);
        var back = game.Screenshot().InkSpan(200, 225, 934, 90, HomeBackground);
        Assert.InRange(back.Right - back.Left, englishWidth - 4, englishWidth + 4);
    }
}
