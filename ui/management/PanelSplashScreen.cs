using Cartridge.UI.Framework;
using Kestrune.Common;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Management;

/// <summary>The start-up screen. Until its own screen is built it shows, as plain text, which screen state is current.</summary>
[Placeholder("9 management screens")]
public class PanelSplashScreen : AbstractABVPanel
{
    /// <summary>The label that names the current screen state.</summary>
    [Ui("state")] public RichTextUI stateText;

    public static Node Tree(Theme theme) => new Panel<PanelSplashScreen>
    {
        Children = { new Text { Name = "state", Role = TextRole.Heading, Align = RichTextAlignment.Center, Place = Place.Center(800, 80) } },
    };

    protected override void OnEnter(object onEnterParams) => ShowState();

    protected override void OnUpdate() => ShowState();

    private void ShowState()
    {
        Placeholder.Hit("9 management screens");
        if (stateText != null && FsmSystem != null) stateText.Text = FsmSystem.CurrentStateName;
    }
}
