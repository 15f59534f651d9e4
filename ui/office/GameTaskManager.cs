using Cartridge.Core.Model;
namespace Cartridge.UI.Office;

/// <summary>The daily and main tasks.</summary>
public class GameTaskManager
{
    public DailyTaskId CurrentDilyId => DailyTaskId.none;

    /// <summary>The current level of the main task; 0 when unknown.</summary>
    public int GetMainTaskData(int id) => 0;

    public void DailyNewGame(Game game)
    {
    }

    /// <summary>Counts a finished research, topic research or game report towards a research task.</summary>
    public void DailyResearch(bool topic, bool report)
    {
    }

    public void DailyTraning()
    {
    }

    public void DailyOther()
    {
    }
}
