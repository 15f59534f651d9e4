namespace Cartridge.UI.Office.Tasks;

/// <summary>The task catalogue: the daily pools and the level tables of the four main tasks; an authors' asset.</summary>
public class GameTask
{
    public const string AssetPath = "data/tasks";

    public DailyTask dailyTask = new();
    public MainTask[] mainTask = [];
}
