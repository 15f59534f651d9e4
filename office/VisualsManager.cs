using Cartridge.Rules;
using Cartridge.UI.Framework;

namespace Cartridge.Office;

/// <summary>The office view controller.</summary>
public class VisualsManager
{
    public GameStatusBar gameStatusBar = new();

    public void putConsoleToPedestal()
    {
    }

    public void updateReleaseReadyButton(bool forceStateUpdate)
    {
    }

    /// <summary>The member's office figure; none without an office view.</summary>
    public CharacterOverlay getCharacterOverlay(Character character, bool suppressCreation) => null;
}
