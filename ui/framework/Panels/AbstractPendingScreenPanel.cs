using Cartridge.Core.States;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// A screen whose content is still to come: a click on it or the back key leads back to the office, and whoever
/// opened it with a callback hears that it closed (with nothing chosen), so nobody is left on an empty screen.
/// </summary>
public abstract class AbstractPendingScreenPanel : AbstractABVPanel
{
    private UIModalEnterParams enterParams;

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown) Leave();
    }

    protected override void OnUserClick(int clickCount) => Leave();

    /// <summary>Hears that the screen was left; the screen's stand-in marks itself here.</summary>
    protected abstract void OnLeaving();

    private void Leave()
    {
        OnLeaving();
        var callback = enterParams?.callback;
        enterParams = null;
        gameController.ChangeStateNoFade(GameStateMain.staticStateName);
        callback?.Invoke();
    }
}
