namespace Cartridge.UI.Office.Tasks;

/// <summary>The day's drawn tasks, one per kind; a new record holds an empty entry of each.</summary>
public class DailyTaskBaseData
{
    public DailyTaskNewGame m_daily_newgame = new();
    public DailyTaskResearchItem m_daily_research = new();
    public DailyTaskTraining m_daily_training = new();
    public DailyTaskOther m_daily_other = new();

    /// <summary>The drawn entry of a kind; none for <see cref="DailyTaskId.none"/>.</summary>
    public DailyTaskEntry Of(DailyTaskId id) => id switch
    {
        DailyTaskId.newGame => m_daily_newgame ??= new DailyTaskNewGame(),
        DailyTaskId.researchItem => m_daily_research ??= new DailyTaskResearchItem(),
        DailyTaskId.trainig => m_daily_training ??= new DailyTaskTraining(),
        DailyTaskId.other => m_daily_other ??= new DailyTaskOther(),
        _ => null,
    };
}
