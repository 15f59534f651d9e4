namespace Cartridge.World;

/// <summary>A contract offer or a running contract: contract work ("generic") or a publisher deal ("gameContract").</summary>
public class ProjectContract
{
    public const string typeGameContract = "gameContract";

    public string id;
    public string type;
    public string name;
    public string description;
    public string size;
    public int index;
    public double payment;
    public double penalty;
    public double requiredD;
    public double requiredT;
    public double spawnedD;
    public double spawnedT;
    public bool isGenericContract;
    public double remainingD;
    public double remainingT;
    public double visualDRemaining;
    public double visualTRemaining;
    public double rF;
    public double weeksToFinish;
    public double startTime;
    public string topic;
    public string genre;
    public string secondGenre;
    public string platform;
    public string gameAudience;
    public string gameSize;
    public int refNumber;

    /// <summary>The publisher's share of a deal's sales; none for contract work.</summary>
    public double? royaltyRate;

    public double minScore;
}
