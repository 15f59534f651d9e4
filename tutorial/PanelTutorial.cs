/*
 * An overlay panel whose message call returns at once, leaving the list unread.
 */
using Cartridge.Core.Notifications;
using Cartridge.UI.Framework;

namespace Cartridge.Tutorial;

/// <summary>The paged tutorial overlay.</summary>
public class PanelTutorial : AbstractABVPanel
{
    public void ShowMessageDelayed(List<Notification> messages)
    {
    }
}
