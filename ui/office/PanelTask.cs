using Cartridge.Core.Placeholders;
using Cartridge.Core.States;
using Cartridge.UI.Framework;

namespace Cartridge.UI.Office;

/// <summary>The daily and main tasks screen.</summary>
[Placeholder("8 office screen")]
public class PanelTask : AbstractABVPanel
{
    /// <summary>Shows the task screen on its main-task tab, or on its daily tab.</summary>
    public void OnMainPanel(bool main) => Placeholder.Hit("8 office screen");

    // Until the screen has its content, the back key or a click leads back to the office, so nobody is left on it.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown) Leave();
    }

    protected override void OnUserClick(int clickCount) => Leave();

    private void Leave()
    {
        Placeholder.Hit("8 office screen");
        gameController?.ChangeStateNoFade(GameStateMain.staticStateName);
    }
}
