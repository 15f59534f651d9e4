/*
 * Counts num up to maxNum; GameTaskManager adds each step and pays the reward once completed.
 */
using Newtonsoft.Json;

namespace Cartridge.UI.Office.Tasks;

/// <summary>The progress of the current daily task.</summary>
public class DailyTaskData
{
    public DailyTaskId dailyType;
    public int num;
    public int maxNum;

    public DailyTaskData()
    {
    }

    public DailyTaskData(DailyTaskId type, int num, int maxNum)
    {
        dailyType = type;
        this.num = num;
        this.maxNum = maxNum;
    }

    /// <summary>
    /// Derived, so not saved; a target of 0 is complete at once.
    /// </summary>
    [JsonIgnore] public bool completed => num >= maxNum;

    public void Add()
    {
        if (num < maxNum) num++;
    }
}
