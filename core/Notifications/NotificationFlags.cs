namespace Cartridge.Core.Notifications;

/// <summary>Optional markers of a message.</summary>
public class NotificationFlags
{
    public bool? isPatchNotification;
}
