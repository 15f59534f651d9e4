using Cartridge.Rules;
using Kestrune.Engine.Injection;
using Cartridge.UI.Framework;
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The office view controller.</summary>
[Placeholder("4 office view")]
public class VisualsManager
{
    public GameStatusBar gameStatusBar = new();

    [Inject(Optional = true)] public NewStage stage;

    /// <summary>The view follows a zone change; nothing follows it yet.</summary>
    [Placeholder("4 office view")]
    public void _zoneChanged(int zone, bool animate)
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Moves the figures' status widgets after the camera; there are none yet.</summary>
    [Placeholder("4 office view")]
    public void UpdateScreenPositions()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Shows the member's computer on the stage.</summary>
    [Placeholder("4 office view")]
    public void addComputer(Character character)
    {
        Placeholder.Hit("4 office view");
        if (stage) stage.addComputer(character);
    }

    [Placeholder("4 office view")]
    public void putConsoleToPedestal()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Refreshes the point displays.</summary>
    [Placeholder("4 office view")]
    public void updatePoints()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void startCreateEngine()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>The status bar shows the engine's progress and the part under construction.</summary>
    [Placeholder("4 office view")]
    public void updateEngineStatus()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void finishEngine()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void startContract()
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>Refreshes the cards of the unlocked labs.</summary>
    [Placeholder("4 office view")]
    public void updateProjectStatusCards()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void updateReleaseReadyButton(bool forceStateUpdate)
    {
        Placeholder.Hit("4 office view");
    }

    /// <summary>The member's office figure; none without an office view.</summary>
    [Placeholder("4 office view")]
    public CharacterOverlay getCharacterOverlay(Character character, bool suppressCreation)
    {
        Placeholder.Hit("4 office view");
        return null;
    }

    /// <summary>Removes a staff member's figure and computer from the office.</summary>
    [Placeholder("4 office view")]
    public void removeStaff(Character character) => Placeholder.Hit("4 office view");
}
