using Cartridge.Core.Startup;
using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.Office.Audio;

/// <summary>Plays the click when its control is clicked.</summary>
public class ButtonSound : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        var controller = GameController.Instance;
        if (controller) controller.GetSound()?.click();
    }
}
