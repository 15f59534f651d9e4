using Cartridge.Core.Startup;
using Kestrune.Common.Controllers;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Panels;

/// <summary>One page of a panel; its controller shows one page at a time.</summary>
public abstract class AbstractSubPanel : CachedComponentsBehaviour
{
    /// <summary>This page is the start page.</summary>
    public bool isStartPanel;

    /// <summary>Translation key of the panel header while this page is shown; empty leaves the header as it is.</summary>
    public string headerLocaKey;

    /// <summary>Raises the language change the page's texts follow.</summary>
    [Inject] private GameController gameController;

    private Action subscribedLoca;

    public abstract string Id { get; }

    public AbstractSubPanelController SubPanelController { get; private set; }

    public int EntryId { get; private set; }

    public bool IsStartPanel => isStartPanel;

    public void Initialize(AbstractSubPanelController controller)
    {
        SubPanelController = controller;
        SetActive(false);
        OnInit();
        OnInitializeLoca();
        if (subscribedLoca != null) gameController.OnInitializeLoca -= subscribedLoca;
        subscribedLoca = OnInitializeLoca;
        gameController.OnInitializeLoca += subscribedLoca;
    }

    public void Enter(int entryId)
    {
        EntryId = entryId;
        SetActive(true);
        if (!string.IsNullOrEmpty(headerLocaKey)) WidgetPanelHeader.SetText(SubPanelController?.PanelRoot, headerLocaKey);
        OnEnter();
    }

    public void Leave()
    {
        SetActive(false);
        OnLeave();
    }

    protected void ChangeToStart() => SubPanelController?.ChangeToStart();

    protected void ChangeTo(AbstractSubPanel page) => SubPanelController?.ChangeToSubPanel(page, 0);

    public void SetActive(bool value) => GameObject?.SetActive(value);

    protected virtual void OnInit()
    {
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnLeave()
    {
    }

    protected virtual void OnInitializeLoca()
    {
    }
}
