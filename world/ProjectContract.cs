namespace Cartridge.World;

/// <summary>A contract offer or a running contract.</summary>
public class ProjectContract
{
    public const string typeGameContract = "gameContract";

    public string type;
    public double weeksToFinish;
    public double startTime;
    public double visualDRemaining;
    public double visualTRemaining;
    public double minScore;
}
