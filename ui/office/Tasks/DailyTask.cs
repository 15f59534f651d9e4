/*
 * Starts every pool empty; GameTaskManager draws one entry from each and logs an error for an
 * empty pool.
 */
namespace Cartridge.UI.Office.Tasks;

/// <summary>The daily pools, one per kind.</summary>
public class DailyTask : BaseTask
{
    public DailyTaskNewGame[] dailyTaskNewGames = [];
    public DailyTaskResearchItem[] dailyTaskResearchItems = [];
    public DailyTaskTraining[] dailyTaskTrainings = [];
    public DailyTaskOther[] dailyTaskOthers = [];
}
