namespace Kestrune.Engine.UI;

/// <summary>Marks the interfaces through which components receive events of the <see cref="EventSystem"/>.</summary>
public interface IEventSystemHandler
{
}
