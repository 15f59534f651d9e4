namespace Kestrune.Engine.UI;

/// <summary>The button went down over the object (the nearest handler up from the object hit).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
