/*
 * Checks how the game manager runs the two labs: their budgets and monthly cost, the projects
 * started in them, the console that a hardware project turns into, and the buying of platform
 * licences. Tests begin with LabWorld, which gives a company with both labs open, then set fields
 * of the company or its flags directly and call the manager. Time moves only through projectTick,
 * so a test decides how many ticks pass between two changes. Results are read back from the same
 * company, flags and manager objects, and the world is disposed at the end of each test.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Services.Publisher;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Core;

public class LabTests
{
    /// <summary>
    /// The costs tested below need more than the unlock flags: at level 3 the hardware lab accrues
    /// nothing although its flag is set, so the company is put at level 4 here. The optional
    /// specialists lower the maximum research budget; with the default of 0 it stays at 3000000.
    /// </summary>
    private static TestWorld LabWorld(int designSpecialists = 0)
    {
        var world = new TestWorld();
        var company = world.Company;
        company.currentLevel = 4;
        company.flags.rndLabUnlocked = true;
        company.flags.hwLabUnlocked = true;
        for (int i = 0; i < designSpecialists; i++) world.Hire(i + 1).flags.designSpecialist = true;
        return world;
    }

    /// <summary>
    /// The first specialist changes nothing and each one after it takes off 100000: two give
    /// 2900000, and eight give 3000000 - 7 * 100000 = 2300000. A ninth would make 2200000, but the
    /// floor of 2300000 holds. The hardware maximum stays at 3000000 for all five cases.
    /// </summary>
    [Theory]
    [InlineData(0, 3000000)]
    [InlineData(1, 3000000)]
    [InlineData(2, 2900000)]
    [InlineData(8, 2300000)]
    [InlineData(9, 2300000)]
    public void EachFurtherSpecialistTakesOffTheMaximumBudgetDownToAFloor(int specialists, long maximum)
    {
        using var world = LabWorld(specialists);
        Assert.Equal(maximum, world.GameManager.getMaxRndBudget());
        Assert.Equal(3000000, world.GameManager.getMaxHwBudget());
    }

    [Fact]
    public void TheMonthlyCostIsTheBudgetShareInStepsOfTenThousandAndAMonthAccruesItExactly()
    {
        // Two specialists make the maximum 2900000, so a quarter of it is 725000, which comes out
        // as 720000 in steps of 10000. The number was picked off a step so that the test notices
        // if the stepping is lost.
        using var world = LabWorld(2);
        var manager = world.GameManager;
        var flags = world.Company.flags;
        flags.rndBudget = 0.25;
        Assert.Equal(720000, manager.getLabCostPerMonth(GameManager.RndLabZone));
        // A locked lab costs nothing even though its budget is still 0.25, and neither does zone
        // 1, which is not a lab zone.
        flags.rndLabUnlocked = false;
        Assert.Equal(0, manager.getLabCostPerMonth(GameManager.RndLabZone));
        Assert.Equal(0, manager.getLabCostPerMonth(1));

        flags.hwBudget = 1 / 3.0;
        Assert.Equal(1000000, manager.getLabCostPerMonth(GameManager.HardwareLabZone));
        // 1000 ticks of 16 make 16000, the length over which one monthly cost accrues. The sum is
        // built from 1000 small fractions, hence the comparison to 6 decimals; the research lab
        // stays at exactly 0 because it was locked above.
        for (int i = 0; i < 1000; i++) manager.projectTick(16);
        Assert.Equal(1000000, flags.fractionalHwLabCosts, 6);
        Assert.Equal(0, flags.fractionalRndLabCosts);

        // The monthly bill charges the accrued cost once and starts again from 0.
        double cash = world.Company.cash;
        // Paying empties the accrued amount, so the regular monthly costs can be read afterwards
        // without the lab's share. The cash must have dropped by those costs plus the 1000000
        // accrued.
        world.General.payMonthlyCosts(world.Company);
        Assert.Equal(0, flags.fractionalHwLabCosts);
        Assert.Equal(cash - world.General.getMonthlyCosts(world.Company) - 1000000, world.Company.cash, 6);

        // The unlock flag and the budget of a third are untouched, so only the level explains why
        // a whole month in one tick accrues nothing.
        world.Company.currentLevel = 3;
        manager.projectTick(16000);
        Assert.Equal(0, flags.fractionalHwLabCosts);
    }

    /// <summary>
    /// labBudgetFullAchievement holds a week number, with 0 meaning that the budget is not full. It
    /// is written during projectTick, so every change of budget or week needs a tick before it
    /// shows. At 0.99 it stays 0; at 1 it takes week 200, and a tick in week 350 must not move it.
    /// </summary>
    [Fact]
    public void TheWeekTheHardwareBudgetReachedFullIsKeptUntilTheBudgetDrops()
    {
        using var world = LabWorld();
        var manager = world.GameManager;
        var company = world.Company;
        company.currentWeek = 200;
        company.flags.hwBudget = 0.99;
        manager.projectTick(16);
        Assert.Equal(0, company.labBudgetFullAchievement);

        company.flags.hwBudget = 1;
        manager.projectTick(16);
        company.currentWeek = 350;
        manager.projectTick(16);
        Assert.Equal(200, company.labBudgetFullAchievement);

        // Dropping below full clears the week, so a budget raised again later would have to start
        // from a new one.
        company.flags.hwBudget = 0.5;
        manager.projectTick(16);
        Assert.Equal(0, company.labBudgetFullAchievement);
    }

    [Fact]
    public void ProjectsRunInTheLabOfTheirZoneAndTakeEffectWhenDone()
    {
        // Telemetry has to be kept here, because the test later looks up the entry that finishing
        // a project writes.
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true));
        using var world = LabWorld();
        var manager = world.GameManager;
        int completed = 0, cancelled = 0;
        var ai = new ResearchItem { id = "AI", name = "AI", pointsCost = 500, targetZone = GameManager.RndLabZone, complete = c => completed++, cancel = c => cancelled++ };
        var vr = new ResearchItem { id = "VR", name = "VR", pointsCost = 800, targetZone = GameManager.HardwareLabZone, complete = c => completed++ };
        world.Research.bigProjects.AddRange(new[] { ai, vr });
        manager.gameTime = 5000;

        // Each project goes to the lab named by its targetZone, so both can run side by side. The
        // one for zone 1 fits neither lab and must leave the two running projects in place.
        manager.startProject(ai);
        manager.startProject(vr);
        manager.startProject(new ResearchItem { id = "Elsewhere", targetZone = 1 });
        var rnd = manager.currentRnDProject;
        // The running project is a separate object from the catalogue item, so its points and
        // progress do not touch the item. Later calls must therefore be given the manager's
        // current project, as the cancel and finish calls below are.
        Assert.NotSame(ai, rnd);
        Assert.Equal((500.0, 500.0, 5000.0, 0.0), (rnd.startPoints, rnd.remainingPoints, rnd.startTime, rnd.progress));
        Assert.Equal("VR", manager.currentHwProject.id);
        Assert.False(manager.canDevelopConsole());

        // Cancelling runs only the cancel callback and finishing only the complete callback, which
        // gives one of each. Both empty their lab, and a console can be developed again once the
        // hardware project is gone.
        manager.cancelProject(rnd);
        manager.finishProject(manager.currentHwProject);
        Assert.Null(manager.currentRnDProject);
        Assert.Null(manager.currentHwProject);
        Assert.Equal((1, 1), (completed, cancelled));
        Assert.Equal("VR", PublisherServices.Current.telemetry.Entries.Single(e => e.name == "project complete").data["id"]);
        Assert.True(manager.canDevelopConsole());
    }

    /// <summary>
    /// Builds a hardware project with the custom console id. The icon name carries the body number
    /// 3 while variation is 2; they differ on purpose, so that a test can tell which of them is
    /// marked as used.
    /// </summary>
    private static ResearchItem ConsoleProject(int techLevel, double qF, params string[] features) => new()
    {
        id = GameManager.CustomConsoleId, name = "Kestrel Box", pointsCost = 1000, targetZone = GameManager.HardwareLabZone,
        techLevel = techLevel, qF = qF, variation = 2, version = 1, iconUri = "custom3V2.png", features = features.ToList(),
    };

    [Fact]
    public void AConsoleIsAnnouncedOnceWhenThreeQuartersDone()
    {
        using var world = LabWorld();
        var manager = world.GameManager;
        int asked = 0;
        world.Decisions.announceConsole = new DecisionNotificationType
        {
            id = "announceConsole",
            getNotification = (company, staff) => { asked++; return new Notification("Console announced"); },
        };
        // Progress is set by hand on the running project, not on the item passed in. Over the
        // ticks at 0.74, 0.75 and 0.9 the notification is asked for once; announceQ records that
        // it has been, which keeps the tick at 0.9 from asking again.
        manager.startProject(ConsoleProject(3, 0.3));
        manager.currentHwProject.progress = 0.74;
        manager.projectTick(16);
        manager.currentHwProject.progress = 0.75;
        manager.projectTick(16);
        manager.currentHwProject.progress = 0.9;
        manager.projectTick(16);
        Assert.Equal(1, asked);
        Assert.True(manager.currentHwProject.announceQ);
        Assert.Single(world.Company.notifications, n => n.header == "Console announced");
    }

    [Fact]
    public void AFinishedConsoleGoesOnSaleRatedByItsTechnologyQualityAndFeatures()
    {
        using var world = LabWorld();
        var manager = world.GameManager;
        var company = world.Company;
        company.currentWeek = 480;
        manager.flags.gameLengthModifier = 1;
        company.name = "Pixel Forge";
        company.licencedPlatforms.Add(new PlatformType { id = "PC", techLevel = 3 });
        var earlier = new PlatformType { id = "own-1", isCustom = true, techLevel = 2 };
        company.licencedPlatforms.Add(earlier);
        // The start amount expected below is the success factor 1.105 times 2, the startAmount of
        // G64. Future, with its level 9 and startAmount of 50, must leave no mark on the result.
        world.Platforms.earlyPlatforms.Add(new PlatformType { id = "G64", techLevel = 4, startAmount = 2, unitsSold = 4 });
        world.Platforms.earlyPlatforms.Add(new PlatformType { id = "Future", techLevel = 9, startAmount = 50, unitsSold = 90 });
        // 11 + 11 of the non-graphic features make a feature factor of 1; the graphic feature does not count.
        world.Research.allItems.AddRange(new[]
        {
            new ResearchItem { id = "Online", v = 11, category = "Network" },
            new ResearchItem { id = "Pad", v = 11, category = "Controls" },
            new ResearchItem { id = "Shader", v = 22, category = "Graphic" },
        });
        var project = ConsoleProject(5, 0.5, "Online", "Pad", "Shader");
        manager.startProject(project);
        manager.finishProject(manager.currentHwProject);

        var console = company.licencedPlatforms.Last();
        Assert.True(console.isCustom);
        Assert.Equal(("Kestrel Box", "Pixel Forge", 5, 1.0), (console.name, console.company, console.techLevel, console.featureFactor));
        Assert.True(console.isGoodTech);
        Assert.Equal(1.105, console.successFactor, 9);
        Assert.Equal(1.105 * 2, console.startAmount, 9);
        Assert.Equal(1.105 * 2, console.unitsSold, 9);
        // A year has 48 weeks, so week 480 lies ten full years in: year 11, month 1, week 1.
        Assert.Equal("11/1/1", console.published.ToString());
        Assert.Equal(32, console.id.Length);
        // A new own console ends the sale of the one before it, while the new one stays on sale.
        Assert.True(earlier.saleCancelled);
        Assert.False(console.saleCancelled);
        // The body of the look (3), not its variation (2), is used up.
        Assert.True(company.flags.boolFlags["console3Used"]);
        Assert.False(company.flags.boolFlags.ContainsKey("console2Used"));
        Assert.Null(manager.currentHwProject);
        Assert.Equal(new[] { 1.0, 1.0, 1.0, 1.0, 1.0, 1.0 }, console.genreWeightings.weights);
    }

    [Fact]
    public void TheLeastMadeGenresAndTheMostTargetedAudienceWeighMost()
    {
        using var world = LabWorld();
        var company = world.Company;
        void Released(GameGenreType genre, GameGenreType second = null, string audience = "everyone")
        {
            var game = world.NewGame();
            game.genre = genre;
            game.secondGenre = second;
            game.targetAudience = audience;
            company.gameLog.Add(game);
        }
        // A main genre counts 1 and a second genre 0.5. Strategy is second in three games and main
        // in one, so 3 * 0.5 + 1 = 2.5; Adventure is main once and second once, so 1.5.
        Released(world.GameGenre.Action, audience: "young");
        Released(world.GameGenre.Action, world.GameGenre.Strategy, "young");
        Released(world.GameGenre.Action, world.GameGenre.Strategy);
        Released(world.GameGenre.Adventure, world.GameGenre.Strategy);
        Released(world.GameGenre.Strategy, world.GameGenre.Adventure, "young");

        // Counters 3, 1.5, 0, 0, 2.5, 0 by genre.
        Assert.Equal(new[] { 0.7, 0.8, 1.0, 1.0, 0.8, 1.0 }, world.GameManager.getCalculatedPlatformGenreWeightings());
        // Audiences work the other way round from genres: young has three games and weighs 1.0,
        // everyone has two and weighs 0.9, and the third audience has none and weighs 0.8.
        Assert.Equal(new[] { 1.0, 0.9, 0.8 }, world.GameManager.getCalculatedPlatformAudienceWeightings());
    }

    /// <summary>
    /// The same platform object changes lists, so it must not be left on offer after the purchase.
    /// The price is taken once, 50000 - 20000 = 30000, and the cash log gets a single entry
    /// labelled with the platform's name.
    /// </summary>
    [Fact]
    public void BuyingALicenceMovesThePlatformAndPaysItsPrice()
    {
        using var world = LabWorld();
        var platform = new PlatformType { id = "G64", name = "G64", licencePrize = 20000 };
        world.Company.availablePlatforms.Add(platform);
        world.Company.cash = 50000;
        world.GameManager.buyPlatform(platform);
        Assert.Equal(30000, world.Company.cash);
        Assert.Contains(platform, world.Company.licencedPlatforms);
        Assert.DoesNotContain(platform, world.Company.availablePlatforms);
        Assert.Equal("G64 dev. license", world.Company.cashLog.Single().label);
    }
}
