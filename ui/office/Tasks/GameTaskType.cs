namespace Cartridge.UI.Office.Tasks;

/// <summary>The tabs of the task screen; the limited-time tab is never shown.</summary>
public enum GameTaskType
{
    dailyTask = 0,
    mainTask = 1,
    limitTimeTask = 2,
}
