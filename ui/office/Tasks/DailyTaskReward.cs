namespace Cartridge.UI.Office.Tasks;

/// <summary>A variant of a daily task: with the kind it selects the goal rule and the reward.</summary>
public enum DailyTaskReward
{
    type1 = 0,
    type2 = 1,
    type3 = 2,
    type4 = 3,
    type5 = 4,
    type6 = 5,
}
