using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework;

/// <summary>
/// A modal screen with one selection list and a confirm button; when it is left it removes the message that opened it,
/// resumes the game and runs the opener's callback.
/// </summary>
public abstract class AbstractABVSelectionPanel : AbstractABVPanel
{
    [Inject(Optional = true)] private GameManager gameManager;

    public ABVButtonContainer buttonConfirm;
    public Transform contentTransform;

    /// <summary>The per-entry delay of the list fill.</summary>
    public float itemFadeDelay = 0.02f;

    protected UIModalEnterParams enterParams;

    protected GameManager GameManager => gameManager;

    protected sealed override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonConfirm?.SetCallback(OnButtonConfirm);
        if (contentTransform != null) Kestrune.Common.EngineExtensions.DestroyAllChildren(contentTransform);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
        var stats = gameController?.GetUIPanel<PanelStats>();
        if (stats != null) stats.IsOffsetForCloseButton = true;
    }

    protected sealed override void OnLeave()
    {
        base.OnLeave();
        if (enterParams?.notification != null) gameManager?.company?.activeNotifications.Remove(enterParams.notification);
        gameManager?.resume(true, false);
        enterParams?.callback?.Invoke();
    }

    public sealed override void OnButtonClose() => ChangeStateNoFade(GameStateMain.staticStateName);

    protected abstract void OnButtonConfirm();
}
