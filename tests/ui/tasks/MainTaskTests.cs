/*
 * Tests the main tasks at manager level, with a company whose cash and research points are set by
 * hand. A payment is given to investMainTask as a target position on the level's scale together
 * with the position it starts from, and the company is charged the difference. Reaching the top of
 * the scale raises the level and resets the ratio; the offer then describes the next level. Tests
 * about later levels add a ready-made record instead of paying their way up.
 */
using Cartridge.Tests.Core;
using Cartridge.UI.Office.Tasks;
using Xunit;

namespace Cartridge.Tests.UI.Tasks;

/// <summary>The main tasks: the investment scale, payments, level-ups and their rewards, and what the levels give.</summary>
[Collection(GameWorldCollection.Name)]
public class MainTaskTests
{
    /// <summary>
    /// The default 1,000 points cover all the point payments made here, so a refusal has to come
    /// from another rule.
    /// </summary>
    private static (TestWorld world, GameTaskManager tasks) Started(double cash = 100_000, int points = 1000)
    {
        var world = TaskWorld.Create();
        world.Company.cash = cash;
        world.Company.researchPoints = points;
        return (world, world.Resolve<GameTaskManager>());
    }

    [Theory]
    // Level 1 of machine learning costs 100 points: exactly the rest levels up, one less keeps the level.
    [InlineData(100, 1, 0f)]
    [InlineData(99, 0, 0.99f)]
    [InlineData(50, 0, 0.5f)]
    public void AFirstPaymentLevelsUpOnlyWhenItReachesTheLevelsAmount(int paid, int level, float ratio)
    {
        var (world, tasks) = Started();
        using var _ = world;
        Assert.True(tasks.investMainTask(MainTaskId.machineLearning, paid, 0));
        var record = tasks.MainTaskRecord(MainTaskId.machineLearning);
        // The ratio is the paid share of the current level: 99 of 100 gives 0.99, while 100 raises
        // the level and starts the next at 0.
        Assert.Equal((level, ratio), (record.curLevel, record.ratio));
        Assert.Equal(1000 - paid, world.Company.researchPoints);
    }

    [Fact]
    public void APaidShareRaisesTheScalesLowerEndAndTheRestCompletesTheLevel()
    {
        var (world, tasks) = Started();
        using var _ = world;
        tasks.investMainTask(MainTaskId.machineLearning, 100, 0);
        // Level 2 costs 300, so this pays half and the following offer runs from 150 to 300 with
        // 150 still needed.
        tasks.investMainTask(MainTaskId.machineLearning, 150, 0);
        var offer = tasks.GetMainTaskOffer(MainTaskId.machineLearning);
        Assert.Equal((1, false, 150, 300, 150), (offer.level, offer.cash, offer.min, offer.max, offer.need));
        // Moving from 150 to 299 charges 149 and must stop one short of the level.
        Assert.True(tasks.investMainTask(MainTaskId.machineLearning, offer.max - 1, offer.min));
        Assert.Equal(1, tasks.GetMainTaskData(MainTaskId.machineLearning));
        offer = tasks.GetMainTaskOffer(MainTaskId.machineLearning);
        // The fresh offer starts at 299, so just 1 point is charged here; using the old minimum
        // would charge 150 again.
        Assert.True(tasks.investMainTask(MainTaskId.machineLearning, offer.max, offer.min));
        Assert.Equal(2, tasks.GetMainTaskData(MainTaskId.machineLearning));
        Assert.Equal(0f, tasks.MainTaskRecord(MainTaskId.machineLearning).ratio);
        // 100 + 150 + 149 + 1 = 400, so nothing was charged twice.
        Assert.Equal(1000 - 400, world.Company.researchPoints);
    }

    [Theory]
    // Level 3 of machine learning is paid in cash: the scale stops at what the company has, and at nothing it cannot move.
    [InlineData(2_500.9, 2_500, true)]
    [InlineData(80_000, 5_000, true)]
    [InlineData(0, 100, false)]
    [InlineData(-300, 100, false)]
    public void TheScaleIsCappedByTheCompanysCash(double cash, int max, bool canPay)
    {
        var (world, tasks) = Started(points: 1000);
        using var _ = world;
        // A record at level 2 puts the third level on offer without the earlier payments.
        tasks.AddMainTaskDatas(new MainTaskData { id = MainTaskId.machineLearning, curLevel = 2 });
        world.Company.cash = cash;
        var offer = tasks.GetMainTaskOffer(MainTaskId.machineLearning);
        // Cash of 2,500.9 is cut to whole units, and 80,000 is limited by the level's price of
        // 5,000. With no cash or a debt the scale still ends at 100, but canPay is false.
        Assert.Equal((true, 0, max, canPay), (offer.cash, offer.min, offer.max, offer.canPay));
        // One above the price is refused even in the 80,000 row, where the company could afford
        // it.
        Assert.False(tasks.investMainTask(MainTaskId.machineLearning, 5_001, 0));
    }

    [Fact]
    public void APaymentInCashIsLoggedAndACompleteTaskTakesNoMore()
    {
        var (world, tasks) = Started(cash: 20_000);
        using var _ = world;
        tasks.AddMainTaskDatas(new MainTaskData { id = MainTaskId.machineLearning, curLevel = 2 });
        Assert.True(tasks.investMainTask(MainTaskId.machineLearning, 5_000, 0));
        // Spending is logged with a negative amount.
        Assert.Equal(-5_000, Assert.Single(world.Company.cashLog).amount);
        Assert.True(tasks.MainTaskRecord(MainTaskId.machineLearning).isComplete);
        Assert.Null(tasks.GetMainTaskOffer(MainTaskId.machineLearning));
        // Level 3 is the last, so the offer is null and a further payment is refused without
        // touching the remaining 15,000.
        Assert.False(tasks.investMainTask(MainTaskId.machineLearning, 1_000, 0));
        Assert.Equal(15_000, world.Company.cash);
    }

    [Fact]
    public void VirtualRealityLevelOnePaysThreeMillionOnceAtTheLevelUp()
    {
        var (world, tasks) = Started(cash: 10_000);
        using var _ = world;
        tasks.investMainTask(MainTaskId.virtualReality, 600, 0);
        Assert.Equal(9_400, world.Company.cash);
        // From 600 to 1,000 charges 400, leaving 9,000 before the reward is added.
        tasks.investMainTask(MainTaskId.virtualReality, 1000, 600);
        Assert.Equal(9_000 + 3_000_000, world.Company.cash);
        tasks.investMainTask(MainTaskId.virtualReality, 4000, 0);
        // 3,009,000 less 4,000: reaching level 2 pays no second three million.
        Assert.Equal(3_005_000, world.Company.cash);
        Assert.Equal(2, tasks.GetMainTaskData(MainTaskId.virtualReality));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.9f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 0.6f)]
    public void MachineLearningCutsTheCustomEngineCost(int level, float factor)
    {
        var (world, tasks) = Started();
        using var _ = world;
        // Level 0 is tested as the absence of a record, which must read as the full cost.
        if (level > 0) tasks.AddMainTaskDatas(new MainTaskData { id = MainTaskId.machineLearning, curLevel = level });
        Assert.Equal(factor, tasks.EngineCostFactor());
    }

    [Fact]
    public void ProgressIsKeptInTheSettingsAcrossAReadAndADamagedEntryCountsAsNone()
    {
        var (world, tasks) = Started();
        using var _ = world;
        tasks.investMainTask(MainTaskId.machineLearning, 100, 0);
        // The null stands after the valid record. The second lookup below has no record of its own
        // to stop at, so it is the one that must get past a null that survives the read.
        world.DataStore.settings.mainTaskDatas.datas.Add(null);
        world.DataStore.saveSettings();
        world.DataStore.initSettings();
        Assert.Equal(1, tasks.GetMainTaskData(MainTaskId.machineLearning));
        Assert.Equal(0, tasks.GetMainTaskData(MainTaskId.artificialIntelligence));
    }
}
