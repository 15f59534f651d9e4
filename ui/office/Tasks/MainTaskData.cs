namespace Cartridge.UI.Office.Tasks;

/// <summary>The progress of one main task: the levels completed (0 to 3) and the share of the next one paid.</summary>
public class MainTaskData
{
    public MainTaskId id;
    public int curLevel;
    public float ratio;

    public bool isComplete => curLevel > 2;
}
