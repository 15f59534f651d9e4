using Kestrune.Common.States;
using Kestrune.Engine.Injection;

namespace Cartridge.Core.Startup;

public partial class GameController
{
    // Filled as the states are registered: a state's name is its own, not always its class's.
    private readonly Dictionary<string, FrameRate> frameRateByState = new();

    /// <summary>
    /// Registers every state of the screen table with its one panel, in row order, then the overlays with every
    /// registered state. The achievements state is bound but not registered: it has no panel.
    /// </summary>
    [Inject]
    public void InitializeGameStates(DiContainer states)
    {
        foreach (var row in ScreenTable.RegisteredScreens)
        {
            var state = (AbstractFSMState)states.Resolve(row.State);
            RegisterGameStateWithPanels(state, row.Panel);
            frameRateByState[state.StateName] = row.FrameRate;
        }
        foreach (var overlay in ScreenTable.OverlayPanelTypes) AddPanelToAllStates(overlay);
    }

    private FrameRate FrameRateOf(string stateName) => frameRateByState.GetValueOrDefault(stateName, FrameRate.Default);
}
