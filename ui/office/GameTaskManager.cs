using Cartridge.Core;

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
}
