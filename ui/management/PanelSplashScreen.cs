using Cartridge.UI.Framework;
using Kestrune.Engine.UI;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The start-up screen. Until its own screen is built it shows, as plain text, which screen state is current.</summary>
[Placeholder("9 management screens")]
public class PanelSplashScreen : AbstractABVPanel
{
    /// <summary>The label that names the current screen state.</summary>
    public UIText stateText;

    protected override void OnEnter(object onEnterParams) => ShowState();

    protected override void OnUpdate() => ShowState();

    private void ShowState()
    {
        Placeholder.Hit("9 management screens");
        if (stateText != null && FsmSystem != null) stateText.Text = FsmSystem.CurrentStateName;
    }
}
