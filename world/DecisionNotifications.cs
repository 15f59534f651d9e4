using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Placeholders;
namespace Cartridge.World;

/// <summary>The decision events.</summary>
[Placeholder("7 world")]
public class DecisionNotifications : INotificationSource
{
    /// <summary>The bank bail-out offer.</summary>
    public DecisionNotificationType bailout;

    /// <summary>The announcement of the company's own console in development.</summary>
    public DecisionNotificationType announceConsole;

    public List<DecisionNotificationType> decisions = new();

    [Placeholder("7 world")]
    public List<Notification> getNewNotifications(Company company)
    {
        Placeholder.Hit("7 world");
        return new();
    }

    public List<DecisionNotificationType> getAllNotificationsObjects() => decisions;

    /// <summary>Told when a staff member's coding contest is over.</summary>
    [Placeholder("7 world")]
    public void codingContestParticipationFinished() => Placeholder.Hit("7 world");
}
