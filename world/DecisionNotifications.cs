using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
namespace Cartridge.World;

/// <summary>The decision events.</summary>
public class DecisionNotifications : INotificationSource
{
    /// <summary>The bank bail-out offer.</summary>
    public DecisionNotificationType bailout;

    /// <summary>The announcement of the company's own console in development.</summary>
    public DecisionNotificationType announceConsole;

    public List<DecisionNotificationType> decisions = new();

    public List<Notification> getNewNotifications(Company company) => new();

    public List<DecisionNotificationType> getAllNotificationsObjects() => decisions;
}
