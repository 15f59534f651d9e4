using Cartridge.Core.Notifications;

namespace Cartridge.UI.Framework.Notifications;

/// <summary>One answer button of a game message: its label and where the chosen index goes.</summary>
public class NotificationButton
{
    public delegate void NotificationButtonDelegate(Notification notification, Action callback, int selectedOption);

    public string Text;
    public NotificationButtonDelegate OnNotificationButton;
}
