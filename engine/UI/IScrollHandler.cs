namespace Kestrune.Engine.UI;

/// <summary>The wheel turned over the object (the nearest handler up from the object hit).</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
