using Cartridge.Core.Notifications;

namespace Cartridge.Core.Saves;

/// <summary>The side message stack: the messages on screen and the ones waiting for their turn.</summary>
public class SaveDataSideNotification
{
    public List<SaveDataSpawnedSideNotification> spawnedNotifications;
    public List<Notification> delayedNotifications;

    public SaveDataSideNotification()
    {
        spawnedNotifications = new List<SaveDataSpawnedSideNotification>();
        delayedNotifications = new List<Notification>();
    }
}
