/*
 * Checks, without a window, the code that turns command-channel answers into what the player bot
 * sees. One test feeds escaped texts to WindowPlayScreen.Unescape; another builds a small element
 * tree on a headless host, has ElementProbe describe it and reads that answer back through
 * WindowTree. The last runs a sequence of shown-part lists through PanelsMet, whose counts and
 * picture names depend on the looks before. The tests share no state, as each makes its own host
 * or record.
 */
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>What the window side of the player bot reads from the command channel.</summary>
public class PlayWindowTests
{
    /// <summary>
    /// Escapes are read from left to right, so in a\\\nb the first two backslashes give one
    /// backslash and the remaining \n gives a line break. An unknown, cut-off or malformed escape
    /// stays as sent.
    /// </summary>
    [Theory]
    [InlineData(@"Release\ngame", "Release\ngame")]
    // A doubled backslash before an n is a backslash and an n, not a line break.
    [InlineData(@"C:\\new", @"C:\new")]
    [InlineData(@"a\\\nb", "a\\\nb")]
    [InlineData(@"ends\", @"ends\")]
    [InlineData(@"odd\t", @"odd\t")]
    [InlineData("plain 1年2月3周", "plain 1年2月3周")]
    // A tree's separator in a text comes as \u and four hex digits; a doubled backslash before a u is a backslash.
    [InlineData(@"a\u001fb", "a\u001fb")]
    [InlineData(@"C:\\u001f", @"C:\u001f")]
    [InlineData(@"half \u00z1", @"half \u00z1")]
    [InlineData(@"short \u001", @"short \u001")]
    public void ATextComesBackAsTheElementShowsIt(string sent, string shown) => Assert.Equal(shown, WindowPlayScreen.Unescape(sent));

    /// <summary>
    /// Holds and RectOf answer different questions: a path under the root is held even when hidden
    /// or absent, and only its null rectangle says that it is not up.
    /// </summary>
    [Theory]
    [InlineData("/UI2D/PanelMain", true)]
    [InlineData("/UI2D/PanelMain/menu", true)]
    [InlineData("/UI2D/PanelMain/menu/command_0/Text", true)]
    [InlineData("/UI2D/PanelMain/area", false)]
    [InlineData("/UI2D/PanelMain/area/floor", false)]
    [InlineData("/UI2D/PanelResearch/body/list", false)]
    [InlineData("/UI2D/PanelResearch", false)]
    [InlineData("/UI2D/PanelNotifications/dialog/plate", false)]
    [InlineData("/UI2D", true)]
    [InlineData("/UI2D/", true)]
    public void WhatLiesUnderAScreenThatIsNotUpIsKnownMissingWithoutAQuestion(string path, bool shown)
    {
        var host = new HeadlessHost();
        var root = new GameObject("UI2D", null, rectTransform: true);
        var main = new GameObject("PanelMain", root.Transform, rectTransform: true);
        var command = new GameObject("command_0", new GameObject("menu", main.Transform, rectTransform: true).Transform, rectTransform: true);
        new GameObject("Text", command.Transform, rectTransform: true).AddComponent<UIText>().Text = "Develop";
        new GameObject("staff", main.Transform, rectTransform: true);
        // The parent steps climb from the innermost object, so this hides area, the next line
        // PanelResearch and the one after dialog; PanelNotifications itself stays up with nothing
        // shown in it.
        new GameObject("floor", new GameObject("area", main.Transform, rectTransform: true).Transform, rectTransform: true).Transform.Parent.GameObject.SetActive(false);
        new GameObject("list", new GameObject("body", new GameObject("PanelResearch", root.Transform, rectTransform: true).Transform).Transform).Transform.Parent.Parent.GameObject.SetActive(false);
        new GameObject("plate", new GameObject("dialog", new GameObject("PanelNotifications", root.Transform, rectTransform: true).Transform).Transform).Transform.Parent.GameObject.SetActive(false);
        host.Frame();

        var tree = new WindowTree("/UI2D", Array.Empty<(int, int)>(), ElementProbe.Answer(host.Runtime, ElementProbe.TreeQuery, "/UI2D"));
        Assert.True(tree.Holds(path));
        Assert.Equal(shown, tree.RectOf(path) != null);
        // The list stops two levels below the root, so command_0 is left out although it has a
        // rectangle.
        Assert.Equal(new[] { "PanelMain", "PanelMain/menu", "PanelMain/staff", "PanelNotifications" }, tree.Shown);
        // Beside the root a path is no question for the tree: it goes over the channel.
        Assert.False(tree.Holds("/World/office"));
    }

    [Fact]
    public void ScreensCountBesideTheBuildingMomentAndEachIsPicturedTheFirstTimeItComesUp()
    {
        var met = new PanelsMet();
        string[] nothing = Array.Empty<string>();
        string[] building = { "PanelSplashScreen", "PanelSplashScreen/login", "PanelMain", "PanelMain/area", "PanelNotifications" };
        string[] start = { "PanelSplashScreen", "PanelSplashScreen/login", "PanelNotifications" };
        string[] office = { "PanelMain", "PanelMain/area", "PanelNotifications" };
        string[] message = { "PanelMain", "PanelMain/area", "PanelNotifications", "PanelNotifications/dialog" };
        string[] concept = { "PanelDevelopNewGame", "PanelDevelopNewGame/body", "PanelNotifications" };
        string[] company = { "PanelCreateNewCompany", "PanelCreateNewCompany/body", "PanelTutorial", "PanelTutorial/card", "PanelNotifications" };
        string[] hire = { "PanelHireStaff", "PanelHireStaff/body", "PanelTutorial", "PanelTutorial/card", "PanelNotifications" };

        // One PanelsMet takes the looks in this order, and each is compared with the one before;
        // reordering them changes names and counts.
        var pictures = new[] { nothing, building, start, start, office, message, office, message, concept, office, company, hire }.Select(met.Look).ToList();

        // PanelNotifications is new in the first start look but shows no child, so it names no
        // picture. PanelTutorial is still up at the hire look, which leaves PanelHireStaff alone.
        Assert.Equal(new[]
        {
            null, null, "PanelSplashScreen", null, "PanelMain", "PanelNotifications-dialog", null, null, "PanelDevelopNewGame", null, "PanelCreateNewCompany+PanelTutorial",
            "PanelHireStaff",
        }, pictures);
        // The office look between the two messages takes the dialog down, so its return counts
        // again.
        Assert.Equal(2, met.CameUp["PanelNotifications/dialog"]);
        Assert.Equal(2, met.CameUp["PanelMain"]);
        Assert.Equal(1, met.CameUp["PanelNotifications"]);
        // The building look returns before it counts or remembers anything, so the splash screen
        // counts from the first start look, and the second finds it still up.
        Assert.Equal(1, met.CameUp["PanelSplashScreen"]);
    }
}
