namespace Kestrune.Engine.UI;

/// <summary>Each frame while the object is selected: keyboard and text input go here.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
