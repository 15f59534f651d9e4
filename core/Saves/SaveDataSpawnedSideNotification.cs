using Cartridge.Core.Notifications;

namespace Cartridge.Core.Saves;

/// <summary>A side message on screen, with the game time at which its fade-in ends.</summary>
public class SaveDataSpawnedSideNotification
{
    public Notification notification;
    public double timeGameAtFadeInFinish;
}
