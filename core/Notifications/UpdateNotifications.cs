namespace Cartridge.Core.Notifications;

/// <summary>A service kept for its callers; the messages are shown by the game manager.</summary>
public class UpdateNotifications
{
    public void checkAndShowNotifications()
    {
    }
}
