using Cartridge.Tests.Common;
using Xunit;
using Xunit.Abstractions;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Menus;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play;

/// <summary>The player bot's first game years through the screens on the headless host, from an empty data folder.</summary>
[Collection(SerialCollection.Name)]
public sealed class PlayerBotRunTests(ITestOutputHelper output)
{
    private const int Seed = 1234;

    [Fact]
    public void TheBotPlaysItsFirstFiveYearsThroughTheScreensWithoutAProblem()
    {
        using var play = new HeadlessPlay(Seed);
        play.YearDone = year => output.WriteLine(year.ToString());
        play.Play(5);

        Assert.Equal(5, play.Years.Count);
        Assert.Empty(play.Errors);
        var company = play.Company;
        Assert.Equal(NewCompanyHand.CompanyName, company.name);
        Assert.True(company.gameLog.Count >= 5, company.gameLog.Count + " games in five years");
        // The cash may dip into the overdraft within a year, as a player's does; the company never goes under.
        Assert.All(play.Years, year => Assert.True(year.Cash > 0, "no cash at the end of year " + year.Year));
        Assert.False(play.Visits.States.ContainsKey(Cartridge.Core.States.GameStateBankruptcy.staticStateName), "the company went bankrupt");
        // The game ran while the bot moved the pointer as well as while it waited.
        Assert.InRange(play.RunningFrameSeconds, HeadlessPlayScreen.MoveFrameSeconds * 1.01, HeadlessPlayScreen.WaitFrameSeconds * 0.99);
    }
}
