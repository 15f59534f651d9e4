namespace Cartridge.UI.Office.Tasks;

/// <summary>The main tasks' progress, kept in the installation's settings so that it carries over between companies.</summary>
public class MainTaskDatas
{
    public List<MainTaskData> datas = new();

    public void Add(MainTaskData data) => datas.Add(data);

    /// <summary>Replaces the first record of the same task.</summary>
    public void Update(MainTaskData data)
    {
        int index = datas.FindIndex(entry => entry?.id == data.id);
        if (index >= 0) datas[index] = data;
    }
}
