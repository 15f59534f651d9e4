namespace Cartridge.UI.Framework;

/// <summary>The side stack of messages.</summary>
public class PanelSideNotifications : AbstractABVPanel
{
    /// <summary>Whether a message waits to be shown.</summary>
    public bool IsNotificationPending => false;
}
