using Cartridge.Core.Placeholders;
using Cartridge.Rules;
using Kestrune.Engine.Injection;
using Cartridge.UI.Framework;

namespace Cartridge.Office;

/// <summary>The office view controller.</summary>
public class VisualsManager
{
    public GameStatusBar gameStatusBar = new();

    [Inject(Optional = true)] public NewStage stage;

    /// <summary>The view follows a zone change; nothing follows it yet.</summary>
    [Placeholder("4 office view controller")]
    public void _zoneChanged(int zone, bool animate)
    {
        Placeholder.Hit("4 office view controller");
    }

    /// <summary>Moves the figures' status widgets after the camera; there are none yet.</summary>
    [Placeholder("4 office view controller")]
    public void UpdateScreenPositions()
    {
        Placeholder.Hit("4 office view controller");
    }

    /// <summary>Shows the member's computer on the stage.</summary>
    [Placeholder("4 office view controller")]
    public void addComputer(Character character)
    {
        Placeholder.Hit("4 office view controller");
        if (stage) stage.addComputer(character);
    }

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
}
