namespace Cartridge.UI.Framework;

/// <summary>The message dialog.</summary>
public class PanelNotifications : AbstractABVPanel
{
    /// <summary>Whether the dialog shows a message.</summary>
    public bool IsNotificationVisible => false;
}
