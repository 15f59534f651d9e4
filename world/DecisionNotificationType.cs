using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Rules.Staff;

namespace Cartridge.World;

/// <summary>One decision event: its message, its condition and what the chosen option does.</summary>
public class DecisionNotificationType
{
    public string id;
    public Action<DecisionNotificationDecision> complete;
    public Func<Company, Character, Notification> getNotification;
    public Func<Company, bool> canUse;
}
