/*
 * Answers GameLoaded as its kind and holds no further data.
 */
namespace Cartridge.Core.Events;

public class EventGameLoaded : AbstractEvent
{
    public override EventType EventType => EventType.GameLoaded;
}
