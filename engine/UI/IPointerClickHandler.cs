namespace Kestrune.Engine.UI;

/// <summary>The button went down and came up over the same object, without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
