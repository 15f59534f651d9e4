namespace Cartridge.UI.Office.Tasks;

/// <summary>A main task's level table, level 1 first.</summary>
public class MainTask : BaseTask
{
    public MainTaskId id;
    public MainTaskStaticData[] datas = [];
}
