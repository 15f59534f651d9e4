using Cartridge.Core.Model;
using Cartridge.Core.Placeholders;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
namespace Cartridge.UI.Office.Tasks;

/// <summary>The daily and main tasks.</summary>
[Placeholder("8 office screen")]
public class GameTaskManager
{
    private static readonly Logger log = new(typeof(GameTaskManager));

    [Placeholder("8 office screen")]
    public DailyTaskId CurrentDilyId
    {
        get
        {
            Placeholder.Hit("8 office screen");
            return DailyTaskId.none;
        }
    }

    [Inject] private DataStore _dataStore;
    [Inject] private GameManager _gameManager;

    // The settings hold the records as written; they are read again only when the settings' record changes.
    private JToken _readFrom;
    private MainTaskDatas _mainTasks;

    /// <summary>The level reached in the main task; 0 while it has no record.</summary>
    public int GetMainTaskData(int id)
    {
        var records = MainTasks();
        if (records == null) return 0;
        foreach (var data in records.datas)
        {
            if (data != null && (int)data.id == id) return data.curLevel;
        }
        return 0;
    }

    /// <summary>Stores a main task's progress in place of its earlier record; the settings and the game are saved.</summary>
    public void AddMainTaskDatas(MainTaskData data)
    {
        if (data == null || _dataStore.settings == null) return;
        var records = MainTasks() ?? new MainTaskDatas();
        if (records.datas.Any(entry => entry?.id == data.id)) records.Update(data);
        else records.Add(data);
        _dataStore.settings.mainTaskDatas = JToken.FromObject(records);
        _readFrom = _dataStore.settings.mainTaskDatas;
        _mainTasks = records;
        _dataStore.saveSettings();
        _gameManager.autoSave();
    }

    private MainTaskDatas MainTasks()
    {
        var stored = _dataStore.settings?.mainTaskDatas;
        if (stored == null) return null;
        if (!ReferenceEquals(stored, _readFrom))
        {
            _readFrom = stored;
            try
            {
                _mainTasks = stored.ToObject<MainTaskDatas>();
            }
            catch (JsonException e)
            {
                // A damaged record counts as no progress; the settings keep it as it stands.
                log.ErrorMain("The main tasks of the settings do not read (" + e.Message + ").");
                _mainTasks = null;
            }
        }
        return _mainTasks;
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
