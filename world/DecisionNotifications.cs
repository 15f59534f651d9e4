using Cartridge.Core;

namespace Cartridge.World;

/// <summary>The decision events.</summary>
public class DecisionNotifications
{
    public List<Notification> getNewNotifications(Company company) => new();
}
