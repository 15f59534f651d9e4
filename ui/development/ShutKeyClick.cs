using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Development;

/// <summary>
/// A click on a key that is shut reaches its screen all the same, so the screen can show what is still missing
/// (a pulse on the element to use first, a shake) instead of letting the click fall silent.
/// </summary>
public sealed class ShutKeyClick : Component, IPointerClickHandler
{
    public Action onRefused;

    public void OnPointerClick(PointerEventData eventData)
    {
        var button = GameObject.GetComponent<Button>();
        if (button != null && button.IsActiveAndEnabled && !button.IsInteractable()) onRefused?.Invoke();
    }
}
