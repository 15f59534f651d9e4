using Cartridge.Core.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.Core.Placeholders;

namespace Cartridge.Tutorial.Screens;

/// <summary>The paged tutorial overlay.</summary>
[Placeholder("11 tutorial")]
public class PanelTutorial : AbstractABVPanel
{
    [Placeholder("11 tutorial")]
    public void ShowMessageDelayed(List<Notification> messages)
    {
        Placeholder.Hit("11 tutorial");
    }
}
