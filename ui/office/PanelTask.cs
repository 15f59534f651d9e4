using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office.Tasks;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Office;

/// <summary>
/// The task screen: the daily task and the four main tasks on two tabs. It holds the game's pause while it is up; the
/// office's virtual-reality notice opens it on the main tab with that task's page.
/// </summary>
public partial class PanelTask : AbstractABVPanel
{
    public static PanelTask Instance { get; private set; }

    [Inject] private GameManager gameManager;

    // Opened from outside the screen (the office's virtual-reality notice): the state is entered first, on the main tab.
    private bool _entered;
    private bool? _mainOnEnter;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        Instance = this;
        dailyTab.Button.SetCallback(OnDailyPanel);
        mainTab.Button.SetCallback(() => OnMainPanel(false));
        dailyPanel.Setup(OnClosePanel);
        mainPanel.Setup(subPanel);
        subPanel.Setup(() => OnMainPanel(false));
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        gameManager.pause(true, false);
        var stats = gameController.GetUIPanel<PanelStats>();
        if (stats != null) stats.IsOffsetForCloseButton = true;
        _entered = true;
        var main = _mainOnEnter;
        _mainOnEnter = null;
        if (main.HasValue) OnMainPanel(main.Value);
        else OnDailyPanel();
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        _entered = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!InputTools.IsBackDown || !gameController.GetIsBackButtonAllowed()) return;
        if (subPanel.IsOpen) subPanel.ClosePage();
        else OnClosePanel();
    }

    public override void OnButtonClose() => OnClosePanel();

    public void OnDailyPanel()
    {
        RefreshPanels(GameTaskType.dailyTask);
        dailyPanel.ShowDailyTask();
    }

    /// <summary>Shows the main tab; with <paramref name="vr"/> the virtual-reality page opens at once.</summary>
    public void OnMainPanel(bool vr)
    {
        if (!_entered)
        {
            // Shown outside its state the screen would neither pause the game nor close.
            _mainOnEnter = vr;
            gameController.ChangeStateNoFade(GameStateTask.staticStateName);
            return;
        }
        RefreshPanels(GameTaskType.mainTask);
        mainPanel.ShowMainTask(vr);
    }

    public void RefreshPanels(GameTaskType type)
    {
        GameObject.SetActive(true);
        dailyPanel.GameObject.SetActive(type == GameTaskType.dailyTask);
        mainPanel.GameObject.SetActive(type == GameTaskType.mainTask);
        if (type != GameTaskType.mainTask && subPanel.IsOpen) subPanel.GameObject.SetActive(false);
        dailyTab.IsSelected = type == GameTaskType.dailyTask;
        mainTab.IsSelected = type == GameTaskType.mainTask;
    }

    public void OnClosePanel()
    {
        gameManager.resume(true, false);
        if (subPanel.IsOpen) subPanel.GameObject.SetActive(false);
        gameController.ChangeStateNoFade(GameStateMain.staticStateName);
    }
}
