using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
namespace Cartridge.UI.Office;

/// <summary>The daily and main tasks.</summary>
[Placeholder("8 office screen")]
public class GameTaskManager
{
    [Placeholder("8 office screen")]
    public DailyTaskId CurrentDilyId
    {
        get
        {
            Placeholder.Hit("8 office screen");
            return DailyTaskId.none;
        }
    }

    /// <summary>The current level of the main task; 0 when unknown.</summary>
    [Placeholder("8 office screen")]
    public int GetMainTaskData(int id)
    {
        Placeholder.Hit("8 office screen");
        return 0;
    }

    [Placeholder("8 office screen")]
    public void DailyNewGame(Game game)
    {
        Placeholder.Hit("8 office screen");
    }

    /// <summary>Counts a finished research, topic research or game report towards a research task.</summary>
    [Placeholder("8 office screen")]
    public void DailyResearch(bool topic, bool report)
    {
        Placeholder.Hit("8 office screen");
    }

    [Placeholder("8 office screen")]
    public void DailyTraning()
    {
        Placeholder.Hit("8 office screen");
    }

    [Placeholder("8 office screen")]
    public void DailyOther()
    {
        Placeholder.Hit("8 office screen");
    }
}
