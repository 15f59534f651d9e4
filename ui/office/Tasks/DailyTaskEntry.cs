namespace Cartridge.UI.Office.Tasks;

/// <summary>What every daily pool entry has: its variant, the count to reach and its texts (translation keys).</summary>
public class DailyTaskEntry
{
    public DailyTaskReward rewardType;
    public int number;
    public string task_msg;
    public string reward_msg;
}
