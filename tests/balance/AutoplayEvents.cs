using Cartridge.World;

namespace Cartridge.Tests.Balance;

/// <summary>The decision events of an autoplay run as a line: each event that fired with its count, in catalogue order.</summary>
public static class AutoplayEvents
{
    public static string Counts(Autoplay play)
    {
        var counts = play.Company.eventTriggerCounts;
        var catalogue = play.World.Decisions.getAllNotificationsObjects();
        return string.Join(", ", catalogue.Where(definition => DecisionNotifications.TriggerCount(play.Company, definition.id) > 0)
            .Select(definition => definition.id + " " + counts[definition.id]));
    }
}
