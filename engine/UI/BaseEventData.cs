namespace Kestrune.Engine.UI;

/// <summary>What every UI event carries: the event system that sent it.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    /// <summary>A handler may mark the event used; the event system does not read it.</summary>
    public bool Used { get; set; }

    /// <summary>The selected object when the event was sent.</summary>
    public GameObject SelectedObject => EventSystem?.CurrentSelectedGameObject;
}
