namespace Cartridge.Core;

/// <summary>Optional markers of a message.</summary>
public class NotificationFlags
{
    public bool? isPatchNotification;
}
