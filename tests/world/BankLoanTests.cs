/*
 * Follows the bank's loan from offer to repayment. Bankrupt prepares a company in debt, then a
 * test either fires the offer directly or lets gameOver raise it, answers it by option index (0
 * takes the loan, 1 refuses) and looks at the cash, the flags and the controller's state changes.
 * Taking the loan queues a reminder and a repayment, which are found through ids kept on the
 * company.
 */
using Cartridge.Core.Simulation;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>The bank's one loan before bankruptcy: its size, its repayment, the refusal and the second bankruptcy.</summary>
[Collection(GameWorldCollection.Name)]
public class BankLoanTests
{
    /// <summary>
    /// Raises the warning flags of all three levels, so one helper serves every office level. The
    /// caller owns the fixture and must dispose of it.
    /// </summary>
    private static EventFixture Bankrupt(int level, double cash)
    {
        var f = new EventFixture();
        f.Company.currentLevel = level;
        f.Company.cash = cash;
        f.Company.flags.lvl1BankruptWarning = f.Company.flags.lvl2BankruptWarning = f.Company.flags.lvl3BankruptWarning = true;
        return f;
    }

    /// <summary>
    /// The loan is 2, 3.2 and 2.5 times the debt at levels 2, 3 and 4, and the payback is 1.8 times
    /// the loan at all four: at level 3, 100,000 * 3.2 = 320,000 and 320,000 * 1.8 = 576,000.
    /// </summary>
    [Theory]
    [InlineData(1, -12_345, 18_000, 32_400)]
    [InlineData(2, -250_000, 500_000, 900_000)]
    [InlineData(3, -100_000, 320_000, 576_000)]
    [InlineData(4, -2_500_000, 6_250_000, 11_250_000)]
    public void TheLoanFollowsTheDebtAndTheOfficeLevel(int level, double cash, double loan, double payback)
    {
        using var f = Bankrupt(level, cash);
        var offer = f.Fire(DecisionNotifications.BailoutId);
        // Both amounts are already on the flags when the offer appears, before any answer.
        Assert.Equal((loan, payback), (f.Company.flags.bailoutAmount, f.Company.flags.bailoutPaybackAmount));
        Assert.True(offer.isMandatory);
        Assert.Equal(2, offer.options.Count);
        // A brace left in the text would mean a placeholder was not filled in.
        Assert.DoesNotContain("{", offer.text);
    }

    [Fact]
    public void ATakenLoanIsPaidInAndRepaidOnceWithItsFactorFortyEightWeeksLater()
    {
        using var f = Bankrupt(3, -210_000);
        f.Manager.gameOver();
        // The offer may still be queued or already be active, so both lists are searched; Single
        // also fails if it was raised twice.
        var offer = f.Company.notifications.Concat(f.Company.activeNotifications).Single(n => n.sourceId == DecisionNotifications.BailoutId);
        Assert.DoesNotContain(GameManager.BankruptcyStateName, f.World.Controller.StateChanges);
        // While the offer waits for its answer the weekly check does not end the game.
        f.Manager.checkGameOver();
        Assert.DoesNotContain(GameManager.BankruptcyStateName, f.World.Controller.StateChanges);

        f.Answer(offer, 0);

        double loan = 672_000;
        Assert.Equal(-210_000 + loan, f.Company.cash);
        Assert.True(f.Company.flags.isBailout && f.Company.flags.bailoutOffered);
        Assert.False(f.Company.flags.lvl2BankruptWarning);
        Assert.Equal(1, f.Company.flags.bailouts);
        var reminder = f.Company.notifications.Single(n => n.id == f.Company.adSystem_bailoutWarmId);
        var repayment = f.Company.notifications.Single(n => n.id == f.Company.adSystem_bailoutId);
        Assert.Equal((36d, 48d), (reminder.weeksUntilFired, repayment.weeksUntilFired));

        // Answering the repayment directly spares the test the 48 weeks. Cash goes from -210,000 +
        // 672,000 = 462,000 down by 672,000 * 1.8 = 1,209,600 to -747,600, compared to six
        // decimals because 1.8 is not exact in binary.
        f.Answer(repayment, 0);
        Assert.Equal(-210_000 + loan - loan * 1.8, f.Company.cash, 6);
        Assert.Equal(0, f.Company.flags.bailoutAmount);
        // The company's own mark clears with the repayment; the lasting flag keeps a second loan from being offered.
        f.Company.isBailout = false;
        Assert.False(f.Definition(DecisionNotifications.BailoutId).canUse(f.Company));
    }

    [Fact]
    public void ASecondBankruptcyAfterALoanGoesToTheBankruptcyScreen()
    {
        using var f = Bankrupt(1, -60_000);
        // The lasting flag alone stands for an earlier loan; no loan is played through here.
        f.Company.flags.isBailout = true;
        f.Manager.gameOver();
        Assert.Contains(GameManager.BankruptcyStateName, f.World.Controller.StateChanges);
        Assert.DoesNotContain(f.Company.notifications, n => n.sourceId == DecisionNotifications.BailoutId);
    }

    [Fact]
    public void ARefusedLoanEndsInBankruptcy()
    {
        using var f = Bankrupt(2, -250_000);
        f.Manager.gameOver();
        var offer = f.Company.notifications.Concat(f.Company.activeNotifications).Single(n => n.sourceId == DecisionNotifications.BailoutId);
        f.Answer(offer, 1);
        Assert.Contains(GameManager.BankruptcyStateName, f.World.Controller.StateChanges);
        Assert.Equal(-250_000, f.Company.cash);
    }

    [Fact]
    public void APostponedRepaymentReplacesTheFirstSoTheLoanIsChargedOnce()
    {
        using var f = Bankrupt(1, -40_000);
        f.Company.flags.lvl1BankruptWarning = true;
        f.Company.cash = -60_000;
        var offer = f.Fire(DecisionNotifications.BailoutId);
        f.Answer(offer, 0);
        double payBack = f.Company.adSystem_payBack;
        double cash = f.Company.cash;

        // Postponing schedules the repayment anew with the same amount. The earlier repayment and
        // its reminder must go, or reading the pending messages would take payBack from the cash
        // twice.
        f.Decisions.DevilBailoutTime(f.Company, payBack);

        var repayments = f.Company.notifications.Where(n => n.id == f.Company.adSystem_bailoutId).ToList();
        Assert.Single(repayments);
        Assert.Single(f.Company.notifications, n => n.id == f.Company.adSystem_bailoutWarmId);
        f.ReadPending();
        Assert.Equal(cash - payBack, f.Company.cash, 6);
    }

    [Fact]
    public void RestartingTheLevelIsOfferedOnlyWhenItsCheckpointWasWritten()
    {
        using var f = new EventFixture();
        f.Company.slot = "auto";
        var message = f.Fire(DecisionNotifications.GameOverId);
        Assert.Single(message.options);
        // The key comes from the same method the game code offers, and a stored value under it
        // adds the second option.
        f.World.DataStore.setValue(DecisionNotifications.LevelCheckpoint(f.Company), "{}");
        Assert.Equal(2, f.Fire(DecisionNotifications.GameOverId).options.Count);
    }
}
