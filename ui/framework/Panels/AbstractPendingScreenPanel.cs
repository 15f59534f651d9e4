using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// A screen whose content is still to come: its back key, a click on it or the back key leads back to the office, and
/// whoever opened it with a callback hears that it closed (with nothing chosen), so nobody is left on an empty screen.
/// </summary>
public abstract class AbstractPendingScreenPanel : AbstractABVPanel
{
    [Inject] private GameManager pendingGameManager;

    [Ui("back")] public Button buttonBack;

    private UIModalEnterParams enterParams;

    /// <summary>A pending screen's tree: only the back key, in the place the finished screens keep theirs.</summary>
    protected static Node PendingTree<TPanel>(Theme t) where TPanel : AbstractPendingScreenPanel, new() => new Panel<TPanel>
    {
        Children = { new TextButton("Back") { Name = "back", Style = ButtonStyle.Accent, Place = Place.At(0.5f, 1, 240, t.ButtonHeight, 0, -40) } },
    };

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonBack.OnClick.AddListener(Leave);
    }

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

    // The message that opened the screen is answered here: left in the active list, the next presentation of the
    // messages would open the screen again at once, and the pause of the opening would never end.
    private void Leave()
    {
        if (!IsVisible) return;
        OnLeaving();
        var callback = enterParams?.callback;
        var message = enterParams?.notification;
        enterParams = null;
        if (message != null) pendingGameManager.company?.activeNotifications.Remove(message);
        pendingGameManager.resume(true, false);
        gameController.ChangeStateNoFade(GameStateMain.staticStateName);
        callback?.Invoke();
    }
}
