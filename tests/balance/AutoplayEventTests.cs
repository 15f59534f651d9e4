using Cartridge.Core.Simulation;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;
using Xunit.Abstractions;

namespace Cartridge.Tests.Balance;

/// <summary>
/// Whole games of the sensible autoplay answering the decision events: the studio moves up through the events' offers
/// in time, and none goes bankrupt without the bank's offer first.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class AutoplayEventTests
{
    private readonly ITestOutputHelper _output;

    public AutoplayEventTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(98765)]
    [InlineData(7)]
    [InlineData(4242)]
    [InlineData(31337)]
    public void TheStudioMovesUpThroughTheOffersTheTechnologyParkByYear3AndTheHeadquartersByYear15(int seed)
    {
        using var play = new Autoplay(seed);
        var years = play.Play(15);
        _output.WriteLine(string.Join(" ", years.Select(year => year.OfficeLevel)));
        _output.WriteLine(AutoplayEvents.Counts(play));

        // The technology park waits for the virtual-reality task, whose first level the studio pays for (two million)
        // the moment it has the cash, and the offer comes only to an idle studio: the player who sees the sales bring
        // the two million within two months starts no game until then. Three of these seeds have the money only in
        // the third year's last weeks.
        Assert.True(years[2].OfficeLevel >= 2, "office " + string.Join(" ", years.Select(y => y.OfficeLevel)));
        Assert.True(years[14].OfficeLevel == 4, "office " + string.Join(" ", years.Select(y => y.OfficeLevel)));
        // Every move was an answered offer.
        foreach (var id in new[] { OfficeMoves.MoveToLevel2Id, OfficeMoves.MoveToLevel3Id, OfficeMoves.MoveToLevel4Id })
        {
            Assert.Contains((id, 0), play.Answered);
        }
        NeverBankruptWithoutTheOffer(play);
    }

    [Fact]
    public void AWholeGameShowsTheEventsThatFiredAndTheirCounts()
    {
        using var play = new Autoplay(1234);
        play.Play(35);
        string counts = AutoplayEvents.Counts(play);
        _output.WriteLine(counts);

        var company = play.Company;
        _output.WriteLine(AutoplayEvents.LateGame(play));
        Assert.Equal(1, company.eventTriggerCounts[OfficeMoves.MoveToLevel2Id]);
        // In the headquarters the studio trains both specialists, takes the R&D lab when it is offered and starts its
        // projects, and makes large games once the super intelligence and the fans open them.
        Assert.Contains(company.staff, member => member.flags.designSpecialist);
        Assert.Contains(company.staff, member => member.flags.technologySpecialist);
        Assert.Contains((OfficeMoves.UnlockRnDLabId, 0), play.Answered);
        Assert.True(company.flags.rndLabUnlocked);
        Assert.True(play.LabProjects.Count >= 3, string.Join(", ", play.LabProjects));
        Assert.Contains(company.gameLog, game => game.gameSize == "large");
        // The random events came, and never the same one twice in a row.
        var random = play.World.Decisions.getAllNotificationsObjects().Where(d => d.isRandomEvent).Select(d => d.id).ToHashSet();
        var drawn = play.Fired.Where(random.Contains).ToList();
        Assert.True(drawn.Count >= 10, counts);
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        NeverBankruptWithoutTheOffer(play);
    }

    private static void NeverBankruptWithoutTheOffer(Autoplay play)
    {
        if (!play.World.Controller.StateChanges.Contains(GameManager.BankruptcyStateName)) return;
        Assert.Contains(play.Answered, answer => answer.Id == DecisionNotifications.BailoutId);
    }
}
