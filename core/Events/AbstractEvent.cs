/*
 * Makes concrete events state their kind through a read-only property.
 */
namespace Cartridge.Core.Events;

public abstract class AbstractEvent
{
    public abstract EventType EventType { get; }
}
