using Cartridge.Core.Model;
using Cartridge.Core.Notifications;

namespace Cartridge.World;

/// <summary>One condition story of the news: shown once, as soon as its condition holds.</summary>
public class TriggerNotification
{
    public string id;
    public Func<Company, bool> trigger;
    public Func<Company, Notification> getNotification;
}
