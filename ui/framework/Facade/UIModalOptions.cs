using Cartridge.Core.Notifications;

namespace Cartridge.UI.Framework.Facade;

/// <summary>Options of a modal screen; only <see cref="onClose"/> and <see cref="notification"/> are read.</summary>
public class UIModalOptions
{
    public bool close;
    public bool disableCheckForNotifications;
    public Action onOpen;
    public Action onClose;
    public string sound;
    public double? volume;
    public Notification notification;
}
