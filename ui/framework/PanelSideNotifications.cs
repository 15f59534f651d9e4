using Cartridge.Core.Placeholders;

namespace Cartridge.UI.Framework;

/// <summary>The side stack of messages.</summary>
[Placeholder("5 UI framework")]
public class PanelSideNotifications : AbstractABVPanel
{
    /// <summary>Whether a message waits to be shown.</summary>
    [Placeholder("5 UI framework")]
    public bool IsNotificationPending
    {
        get
        {
            Placeholder.Hit("5 UI framework");
            return false;
        }
    }
}
