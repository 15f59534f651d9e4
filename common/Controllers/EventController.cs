namespace Kestrune.Common.Controllers;

/// <summary>A minimal relay: reports a value to whoever listens.</summary>
public class EventController<T>
{
    public delegate void EventReported(T gameEvent);

    public event EventReported OnEvent;

    public void Report(T gameEvent) => OnEvent?.Invoke(gameEvent);
}
