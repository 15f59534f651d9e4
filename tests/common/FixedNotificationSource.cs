using Cartridge.Core.Notifications;
using Cartridge.World;

namespace Cartridge.Tests.Common;

/// <summary>A provider of decision messages that holds the definitions it is given.</summary>
public sealed class FixedNotificationSource(params DecisionNotificationType[] definitions) : INotificationSource
{
    public List<DecisionNotificationType> getAllNotificationsObjects() => definitions.ToList();
}
