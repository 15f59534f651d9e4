using Cartridge.Rules;
using Cartridge.World;

namespace Cartridge.Core;

// HACK: research, engines, labs, contracts and topic saturation come with their own rules; until then the game
// manager holds their running state and these entry points only end what was running, so the clock and the
// development flow can call them.
public partial class GameManager
{
    public List<ResearchItem> currentResearches = new();
    public EngineDevType currentEngineDev;
    public ProjectContract currentContract;

    /// <summary>Ends the researcher's running item.</summary>
    public void finishResearch(Character researcher) => currentResearches.Remove(researcher.currentResearch);

    /// <summary>Completes the engine under construction.</summary>
    public void finishEngine() => currentEngineDev = null;

    /// <summary>A running contract ends, failed or not.</summary>
    public void finishContract(bool failed) => currentContract = null;

    /// <summary>The concept of a publishing deal was cancelled.</summary>
    public void contractCancelled() => currentContract = null;

    /// <summary>A new game takes the running contract's requirements.</summary>
    public void _setContractRequirements(Game game)
    {
    }

    /// <summary>After a release that unlocks contract work.</summary>
    public void enableContracts() => company.flags.contractsEnabled = true;

    /// <summary>The released game's topic grows more saturated.</summary>
    public void AddTopicSaturation(Game game)
    {
    }

    /// <summary>The saturation of the topics decays with time.</summary>
    public void UpdateSaturationDecrease()
    {
    }

    /// <summary>Lab projects and their running costs, every tick.</summary>
    public void projectTick(double delta)
    {
    }
}
