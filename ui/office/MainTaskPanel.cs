/*
 * Lists the main tasks as rows, each with a key, a tick and a progress bar, and opens a task's
 * page in the sub-panel. Tree creates the rows, and Setup must run before a key or page is used,
 * since it stores the sub-panel and connects the keys. ShowMainTask then reads each task's record
 * from the manager and updates its row.
 */
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Office.Tasks;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Office;

/// <summary>The main tab: the four main tasks, each a key to its investment page beside its level bar; a complete task is ticked.</summary>
public class MainTaskPanel : Component
{
    /// <summary>
    /// Has to equal the length of Tasks, because the loops index Tasks with it and the bound arrays
    /// take their count from it.
    /// </summary>
    public const int TaskCount = 4;
    public const string Tick = "✓";

    /// <summary>The tasks in row order with their names (translation keys).</summary>
    public static readonly (MainTaskId id, string name)[] Tasks =
    [
        (MainTaskId.machineLearning, "Machine Learning"),
        (MainTaskId.virtualReality, "Virtual Reality"),
        (MainTaskId.artificialIntelligence, "Super AI"),
        (MainTaskId.virtualRealityEquipe, "VR Equipment"),
    ];

    [Inject] private GameTaskManager gameTaskManager;

    [Ui("task{0}/open", Count = TaskCount)] public ABVButtonContainer[] buttons;
    [Ui("task{0}/done", Count = TaskCount)] public GameObject[] ticks;
    [Ui("task{0}/bar", Count = TaskCount)] public MainTaskSlider[] sliders;

    public MainTaskSubPanel subPanel;

    public static Node Tree(Theme t)
    {
        var column = new Column { Name = "main", Place = Place.Fill, Spacing = t.Space(3), Active = false, Components = { typeof(MainTaskPanel) } };
        for (int i = 0; i < TaskCount; i++)
        {
            column.Children.Add(new Row
            {
                Name = "task" + i, Height = t.ButtonHeight, Spacing = t.Space(2), Align = TextAnchor.MiddleLeft,
                Children =
                {
                    new TextButton(Tasks[i].name) { Name = "open", Width = 300, Components = { typeof(ABVButtonContainer) } },
                    new Text { Name = "done", Role = TextRole.Title, Color = t.Accent, Width = 30, Wrap = false, Active = false, Setup = go => go.GetComponent<RichTextUI>().TranslatedText = Tick },
                    MainTaskSlider.Tree(t, "bar"),
                },
            });
        }
        return column;
    }

    public void Setup(MainTaskSubPanel page)
    {
        subPanel = page;
        for (int i = 0; i < TaskCount; i++)
        {
            // Each callback needs its own copy. The loop variable is shared, so without this every
            // key would pass 4 and run past the end of Tasks.
            int index = i;
            buttons[i].SetCallback(() => OpenPage(index));
        }
    }

    /// <summary>Refreshes the bars and ticks; with <paramref name="vr"/> the virtual-reality page opens at once.</summary>
    public void ShowMainTask(bool vr)
    {
        for (int i = 0; i < TaskCount; i++)
        {
            buttons[i].SetText(Loca.Get(Tasks[i].name));
            var record = gameTaskManager.MainTaskRecord(Tasks[i].id);
            // A missing record counts as not complete, and the slider shows it as 0%.
            ticks[i].SetActive(record is { isComplete: true });
            sliders[i].Show(record);
        }
        if (vr) VirtualReality();
    }

    /// <summary>
    /// Finds the row by its id, here index 1, so reordering Tasks does no harm. The id must stay in
    /// the list, since a search without a match gives -1, which OpenPage cannot index.
    /// </summary>
    public void VirtualReality() => OpenPage(Array.FindIndex(Tasks, task => task.id == MainTaskId.virtualReality));

    public void OpenPage(int index)
    {
        var (id, name) = Tasks[index];
        subPanel.ShowSubPanel(Loca.Get(name), id, gameTaskManager.MainTaskRecord(id));
    }
}
