using Cartridge.Core;

namespace Cartridge.Tutorial;

/// <summary>The paged tutorial overlay.</summary>
public class PanelTutorial
{
    public void ShowMessageDelayed(List<Notification> messages)
    {
    }
}
