namespace Kestrune.Engine.UI;

/// <summary>The pointer moved past the drag threshold with the button down.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
