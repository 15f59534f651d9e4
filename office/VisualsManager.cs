using Cartridge.Core.Placeholders;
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

    /// <summary>Refreshes the point displays.</summary>
    public void updatePoints()
    {
    }

    public void startCreateEngine()
    {
    }

    /// <summary>The status bar shows the engine's progress and the part under construction.</summary>
    public void updateEngineStatus()
    {
    }

    public void finishEngine()
    {
    }

    public void startContract()
    {
    }

    /// <summary>Refreshes the cards of the unlocked labs.</summary>
    public void updateProjectStatusCards()
    {
    }

    public void updateReleaseReadyButton(bool forceStateUpdate)
    {
    }

    /// <summary>The member's office figure; none without an office view.</summary>
    public CharacterOverlay getCharacterOverlay(Character character, bool suppressCreation) => null;

    /// <summary>Removes a staff member's figure and computer from the office.</summary>
    [Placeholder("4 office view")]
    public void removeStaff(Character character) => Placeholder.Hit("4 office view");
}
