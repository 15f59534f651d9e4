/*
 * Builds a TestWorld whose task tables hold small fixed data, so tests can work with known targets
 * and rewards. Create fills the daily pools with one entry each, adds two main tasks through the
 * Cash and Points helpers, then sets the company's week and office level from its arguments.
 */
using Cartridge.Rules.Genres;
using Cartridge.Tests.Core;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Tests.UI.Tasks;

/// <summary>A world with one entry per daily pool and two main tasks of two levels each, one paid in cash, one in research points.</summary>
public static class TaskWorld
{
    public const int WeeksPerYear = 48;

    public static TestWorld Create(int year = 2, int officeLevel = 1)
    {
        var world = new TestWorld();
        var tasks = world.Tasks;
        tasks.dailyTask = new DailyTask
        {
            dailyTaskNewGames = [new DailyTaskNewGame { rewardType = DailyTaskReward.type1, number = 2, score = 6, topicRarityType = TopicRarityType.Gold, task_msg = "release" }],
            dailyTaskResearchItems = [new DailyTaskResearchItem { rewardType = DailyTaskReward.type4, number = 1, task_msg = "report" }],
            dailyTaskTrainings = [new DailyTaskTraining { rewardType = DailyTaskReward.type1, number = 1, task_msg = "train" }],
            dailyTaskOthers = [new DailyTaskOther { rewardType = DailyTaskReward.type2, number = 1, task_msg = "contract" }],
        };
        tasks.mainTask =
        [
            new MainTask { id = MainTaskId.virtualReality, datas = [Cash(1, 1000), Cash(2, 4000), Cash(3, 9000)] },
            new MainTask { id = MainTaskId.machineLearning, datas = [Points(1, 100), Points(2, 300), Cash(3, 5000)] },
        ];
        // Weeks count from 1, so the result is the first week of the year: year 1 gives 1, and the
        // default year 2 gives (2 - 1) * 48 + 1 = 49.
        world.Company.currentWeek = (year - 1) * WeeksPerYear + 1;
        world.Company.currentLevel = officeLevel;
        return world;
    }

    private static MainTaskStaticData Cash(int level, int amount) => new() { level = level, maxSlider = amount, cash = amount };

    /// <summary>
    /// The slider's maximum equals the reward, as in Cash, so changing an amount moves both.
    /// </summary>
    private static MainTaskStaticData Points(int level, int amount) => new() { level = level, maxSlider = amount, research = amount };
}
