using Xunit;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>What the window side of the player bot reads from the command channel.</summary>
public class PlayWindowTests
{
    [Theory]
    [InlineData(@"Release\ngame", "Release\ngame")]
    // A doubled backslash before an n is a backslash and an n, not a line break.
    [InlineData(@"C:\\new", @"C:\new")]
    [InlineData(@"a\\\nb", "a\\\nb")]
    [InlineData(@"ends\", @"ends\")]
    [InlineData(@"odd\t", @"odd\t")]
    [InlineData("plain 1年2月3周", "plain 1年2月3周")]
    public void ATextComesBackAsTheElementShowsIt(string sent, string shown) => Assert.Equal(shown, WindowPlayScreen.Unescape(sent));

    [Theory]
    [InlineData("/UI2D/PanelMain", false)]
    [InlineData("/UI2D/PanelMain/menu", false)]
    [InlineData("/UI2D/PanelMain/menu/command_0/Text", false)]
    [InlineData("/UI2D/PanelMain/area", true)]
    [InlineData("/UI2D/PanelMain/area/floor", true)]
    [InlineData("/UI2D/PanelResearch/body/list", true)]
    [InlineData("/UI2D/PanelResearch", true)]
    [InlineData("/UI2D/PanelNotifications/dialog/plate", true)]
    [InlineData("/UI2D", false)]
    [InlineData("/UI2D/", false)]
    [InlineData("/World/office", false)]
    public void WhatLiesUnderAScreenThatIsNotUpIsKnownMissingWithoutAQuestion(string path, bool hidden)
    {
        var shown = new HashSet<string> { "PanelMain", "PanelMain/menu", "PanelMain/staff", "PanelNotifications" };
        Assert.Equal(hidden, WindowPlayScreen.UnderHiddenScreen(path, shown));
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

        var pictures = new[] { nothing, building, start, start, office, message, office, message, concept, office, company, hire }.Select(met.Look).ToList();

        Assert.Equal(new[]
        {
            null, null, "PanelSplashScreen", null, "PanelMain", "PanelNotifications-dialog", null, null, "PanelDevelopNewGame", null, "PanelCreateNewCompany+PanelTutorial",
            "PanelHireStaff",
        }, pictures);
        Assert.Equal(2, met.CameUp["PanelNotifications/dialog"]);
        Assert.Equal(2, met.CameUp["PanelMain"]);
        Assert.Equal(1, met.CameUp["PanelNotifications"]);
        Assert.Equal(1, met.CameUp["PanelSplashScreen"]);
    }
}
