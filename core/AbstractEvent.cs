namespace Cartridge.Core;

public abstract class AbstractEvent
{
    public abstract EventType EventType { get; }
}
