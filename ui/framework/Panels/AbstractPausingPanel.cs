using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Panels;

/// <summary>A screen that holds the game still while it is up; its close key and the back key lead to the office.</summary>
public abstract class AbstractPausingPanel : AbstractABVPanel
{
    [Inject] private GameManager gameManager;

    protected GameManager GameManager => gameManager;

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        gameManager.pause(true, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed()) OnButtonClose();
    }

    // Every way out lifts the pause, whoever opened the screen and with whatever.
    protected override void OnLeave()
    {
        base.OnLeave();
        gameManager.resume(true, false);
    }

    public override void OnButtonClose()
    {
        base.OnButtonClose();
        ChangeStateNoFade(GameStateMain.staticStateName);
    }
}
