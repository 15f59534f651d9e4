using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Office.Audio;
using Cartridge.Tutorial;
using Cartridge.UI.Office;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Cartridge.Tutorial.Screens;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// Base of every full-screen panel and overlay, its services injected before its creation hooks run: the header title from a translation key, the close and main-menu
/// buttons (both behind the global click lock), the detection of a click on the panel outside any button, the
/// visibility switch that remembers when the panel was last hidden, and the dialog open and close events.
/// </summary>
public abstract class AbstractABVPanel : AbstractUIPanel
{
    /// <summary>Real seconds the panel's state must have lasted before a click-through counts.</summary>
    public const float thresholdClickDetection = 0.1f;

    /// <summary>Panel lookup, the language-change event and the main-menu lock.</summary>
    [Inject] protected GameController gameController;

    /// <summary>The event hub that hears of dialogs opening and closing.</summary>
    [Inject] protected ABV abv;

    /// <summary>The click sound.</summary>
    [Inject] protected Sound sound;

    /// <summary>Translation key of the header title; empty when the panel sets its header itself.</summary>
    public string headerLocaKey;

    public ABVButtonContainer widgetButtonMainMenu;
    public WidgetButtonClose widgetButtonClose;

    private bool wasTouchingLastFrame;
    private int clickCount;
    private bool isTouchingSinceEnter;
    private float timeRealLastVisibleFalse = float.MinValue;
    private Action subscribedLoca;

    protected PanelGameEvents panelGameEvents;
    protected PanelGameStats panelGameStats;

    /// <summary>The header found under the panel at set-up.</summary>
    public WidgetPanelHeader WidgetPanelHeader { get; private set; }

    private static float RealNow => Runtime.HasCurrent ? (float)Runtime.Current.Time.RealtimeSinceStartup : 0;

    /// <summary>Whether the panel object is active in the hierarchy; hiding a shown panel remembers when.</summary>
    public virtual bool IsVisible
    {
        get => GameObject != null && GameObject.ActiveInHierarchy;
        set
        {
            if (!value && IsVisible) timeRealLastVisibleFalse = RealNow;
            GameObject?.SetActive(value);
        }
    }

    public float TimeSinceVisibleFalse => RealNow - timeRealLastVisibleFalse;

    public bool HasButtonClose => widgetButtonClose != null;

    public ABVButtonContainer WidgetButtonMainMenu => widgetButtonMainMenu;

    /// <summary>Click-throughs since the last enter.</summary>
    public int ClickCount => clickCount;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        panelGameEvents = gameController.GetUIPanel<PanelGameEvents>();
        panelGameStats = gameController.GetUIPanel<PanelGameStats>();
        SubscribeLoca();
        timeRealLastVisibleFalse = RealNow;
        WidgetPanelHeader = GameObject?.GetComponentInChildren<WidgetPanelHeader>(true);
        if (WidgetPanelHeader != null) WidgetPanelHeader.IsButtonBackEnabled = false;
        widgetButtonClose ??= GameObject?.GetComponentInChildren<WidgetButtonClose>(true);
        // The close button goes through the click lock like every other dialog choice.
        widgetButtonClose?.Button?.SetCallback(OnButtonClose);
        OnInitializeLoca();
        widgetButtonMainMenu?.SetCallback(OnButtonMainMenu);
    }

    private void SubscribeLoca()
    {
        if (subscribedLoca != null) gameController.OnInitializeLoca -= subscribedLoca;
        subscribedLoca = OnInitializeLoca;
        gameController.OnInitializeLoca += subscribedLoca;
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        clickCount = 0;
        isTouchingSinceEnter = IsTouching;
        abv.fire(this, ABV.eventKeys.ui.dialogOpen, null);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        abv.fire(this, ABV.eventKeys.ui.dialogClose, null);
    }

    // The mouse button counts as a touch: on the desktop every touch rule works with a click.
    private bool IsTouching => Runtime != null && Runtime.Input.PointerHeld;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool touching = IsTouching;
        bool released = !isTouchingSinceEnter && !touching && wasTouchingLastFrame;
        if (released && IsClickThroughAllowed() && TimeInStateRealTime > thresholdClickDetection)
        {
            var hit = RaycastAtPointer();
            if (hit == null || hit.GetComponent<Button>() == null)
            {
                clickCount++;
                OnUserClick(clickCount);
            }
        }
        wasTouchingLastFrame = touching;
        if (!touching) isTouchingSinceEnter = false;
    }

    private bool IsClickThroughAllowed()
    {
        var tutorial = gameController.GetUIPanel<PanelTutorial>();
        return tutorial == null || (!tutorial.IsVisible && tutorial.TimeSinceVisibleFalse > 0.5f);
    }

    private GameObject RaycastAtPointer()
    {
        var system = EventSystem.Current;
        if (system == null || Runtime == null) return null;
        var results = new List<RaycastResult>();
        system.RaycastAll(Runtime.Input.PointerPosition, results);
        return results.Count > 0 ? results[0].GameObject : null;
    }

    /// <summary>Shows or hides the game-events and game-stats overlays behind the panel.</summary>
    public void EnableBackgroundPanels(bool value)
    {
        if (panelGameEvents != null) panelGameEvents.IsVisible = value;
        if (panelGameStats != null) panelGameStats.IsVisible = value;
    }

    /// <summary>
    /// Hides the status overlay for the screen that is entered. The overlays are switched on again after the screen's
    /// own entry, so the hide is repeated once they are, while this screen is still up.
    /// </summary>
    protected void HideStatusOverlay()
    {
        var stats = gameController.GetUIPanel<PanelStats>();
        if (stats == null) return;
        stats.IsVisible = false;
        gameController.InvokeDelayedByOneFrame(() =>
        {
            if (IsVisible) stats.IsVisible = false;
        });
    }

    /// <summary>
    /// Whether a screen other than the office is up beside this overlay. A screen without a header of its own (the main
    /// menu, the welcome, an advert) covers the office as much as one with; the tutorial card lies over whichever screen
    /// is up, so it covers nothing. The loading frame is switched on and off by hand, so callers ask each frame.
    /// </summary>
    protected bool IsOfficeCovered() => IsScreenUp(panel => panel is not PanelMain and not PanelTutorial);

    /// <summary>Whether a screen (not an overlay) that matches is switched on beside this overlay.</summary>
    protected bool IsScreenUp(Func<AbstractABVPanel, bool> matches)
    {
        var parent = GameObject?.Transform.Parent;
        if (parent == null) return false;
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            var panel = child.GameObject.GetComponent<AbstractABVPanel>();
            if (panel == null || IsOverlay(panel.GetType()) || !matches(panel)) continue;
            return true;
        }
        return false;
    }

    private static bool IsOverlay(Type type)
    {
        foreach (var overlay in ScreenTable.OverlayPanelTypes)
        {
            if (overlay == type) return true;
        }
        return false;
    }

    /// <summary>Opens the main menu unless a message or the tutorial holds it.</summary>
    public virtual void OnButtonMainMenu()
    {
        if (gameController.GetIsMainMenuButtonLocked()) return;
        sound.playSoundOnce("clickSound", 0.5);
        ChangeStateNoFade(GameStateMainMenu.staticStateName);
    }

    public virtual void OnButtonClose()
    {
    }

    /// <summary>A click on the panel outside any button; the first after an enter passes 1.</summary>
    protected virtual void OnUserClick(int clickCount)
    {
    }

    /// <summary>Refreshes the texts; the header takes its title from <see cref="headerLocaKey"/>.</summary>
    protected virtual void OnInitializeLoca()
    {
        if (!string.IsNullOrEmpty(headerLocaKey)) WidgetPanelHeader?.SetText(headerLocaKey);
    }
}
