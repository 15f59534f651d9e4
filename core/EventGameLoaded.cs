/*
 * Reports its kind as GameLoaded through the overridden property, carrying no data.
 */
namespace Cartridge.Core;

public class EventGameLoaded : AbstractEvent
{
    public override EventType EventType => EventType.GameLoaded;
}
