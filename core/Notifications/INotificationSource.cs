using Cartridge.World;

namespace Cartridge.Core.Notifications;

/// <summary>A provider of decision messages; a chosen option is handed back to the decision of the message's source id.</summary>
public interface INotificationSource
{
    List<DecisionNotificationType> getAllNotificationsObjects();
}
