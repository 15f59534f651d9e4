/*
 * Covers the condition of a staff member apart from the work itself: efficiency that drains or
 * recovers, vacations, and boosts that burn and refill. The tests set the member's fields directly
 * and call the tick methods with chosen times, so each result can be worked out by hand. Charges,
 * recharge progress and the onFire flag form one shared state: activating a boost lights the flag,
 * and tickBoost either burns charges or refills them.
 */
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class StaffConditionTests
{
    [Fact]
    public void OnlyAHireWhoseVacationIsDueDrainsAndABoostedOneRecovers()
    {
        using var world = new TestWorld();
        var player = world.Hire(0);
        var hire = world.Hire(5);
        foreach (var member in new[] { player, hire })
        {
            member.efficiency = 0.5;
            member.flags.nextVacation = 1000;
        }

        player.tickEfficiency(9000, 5000);
        hire.tickEfficiency(9000, 5000);
        // The same call moves both by 0.1 in opposite directions from 0.5. The overdue vacation
        // counts against the hire and not against the player, who recovers.
        Assert.Equal(0.6, player.efficiency, 12);
        Assert.Equal(0.4, hire.efficiency, 12);
        Assert.True(hire.flags.needsVacation);
        Assert.False(player.flags.needsVacation);

        // Being boosted outranks the overdue vacation: efficiency climbs back from 0.4 to 0.5.
        hire.onFire = true;
        hire.tickEfficiency(9000, 5000);
        Assert.Equal(0.5, hire.efficiency, 12);

        hire.onFire = false;
        hire.tickEfficiency(1e9, 5000);
        // Efficiency is held between 0.001 and 1, so a huge drain stops just above zero and a huge
        // gain stops at 1.
        Assert.Equal(0.001, hire.efficiency);
        hire.adjustEfficiency(5);
        Assert.Equal(1, hire.efficiency);
    }

    /// <summary>
    /// The short interval needs both the flag and a late enough year: with the flag, year 14 still
    /// gives 216000 and year 15 gives 80000.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 216000)]
    [InlineData(true, 14, 216000)]
    [InlineData(true, 15, 80000)]
    public void AVacationSetsTheNextOneAnIntervalAheadAndRelaxingEndsIt(bool shortVacations, int year, double interval)
    {
        using var world = new TestWorld();
        world.Flags.G782 = shortVacations;
        // A year has 48 weeks, so year 15 starts at week 672.
        world.Company.currentWeek = (year - 1) * 48;
        world.GameManager.gameTime = 1000;
        var hire = world.Hire(5);
        hire.efficiency = 0.7;
        hire.working = true;
        hire.currentFeature = new ResearchItem { id = "S1M1" };
        hire.goOnVacation();
        Assert.Equal((CharacterState.Vacation, false, (ResearchItem)null), (hire.state, hire.working, hire.currentFeature));
        Assert.Equal(1000 + interval, hire.flags.nextVacation);

        hire.speedFactor = 1;
        hire.currentAnimation = Character.animationNameSitBack;
        int ticks = 0;
        // The tick limit keeps the loop from hanging should the vacation fail to end.
        while (hire.state == CharacterState.Vacation && ticks < 10000)
        {
            hire.tickRelaxation(20);
            ticks++;
        }
        // At most one thousandth a tick: 300 to lift efficiency back to 1, the 0.3 to regain coming with them.
        Assert.Equal(CharacterState.Idle, hire.state);
        Assert.Equal(1, hire.efficiency);
        Assert.InRange(ticks, 300, 320);
    }

    /// <summary>
    /// A charge lasts 5000 and recharge progress counts as part of one: 2 charges give 10000, 1.5
    /// give 7500.
    /// </summary>
    [Theory]
    [InlineData(2, 0.0, 10000)]
    [InlineData(1, 0.5, 7500)]
    public void ABoostBurnsItsChargesOneByOne(int charges, double progress, double lasts)
    {
        using var world = new TestWorld();
        var member = world.Hire(5);
        member.maxBoostLevel = 3;
        member.boostLevel = charges;
        member.boostRechargeProgress = progress;
        member.activateBoost();
        // The factor counts one step of 0.25 more than the stored charges: 1.75 for two, 1.5 for
        // one.
        Assert.Equal(1 + (charges + 1) * 0.25, member.getBoostFactor());
        double time = 0;
        while (member.onFire && time < 60000)
        {
            member.tickBoost(50);
            time += 50;
        }
        // The margin of 100 is two ticks of the loop.
        Assert.InRange(time, lasts - 100, lasts + 100);
        Assert.Equal(1, member.getBoostFactor());
        Assert.Equal(0, member.boostLevel);
    }

    [Fact]
    public void ChargesRefillOnlyAfterTheBoostTrainingAndSlowerWhileIdle()
    {
        using var world = new TestWorld();
        var untrained = world.Hire(5);
        untrained.tickBoost(45000);
        Assert.Null(untrained.boostLevel);

        var trained = world.Hire(6);
        trained.boostLevel = 0;
        trained.maxBoostLevel = 2;
        trained.state = CharacterState.Working;
        // While working, 22500 fills half a charge, so a full one takes 45000. Idle, the same half
        // needs 45000, which is half the speed; on completion the progress returns to 0 and the
        // level rises.
        trained.tickBoost(22500);
        Assert.Equal(0.5, trained.boostRechargeProgress, 12);
        trained.state = CharacterState.Idle;
        trained.tickBoost(45000);
        Assert.Equal(1, trained.boostLevel);
        Assert.Equal(0, trained.boostRechargeProgress);
    }
}
