using Kestrune.Engine.UI;

namespace Kestrune.Common.Panels;

/// <summary>A button that fires when pressed, not when released, and so only once per press.</summary>
public class ButtonPointerDown : Button
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable()) OnClick?.Invoke();
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
    }
}
