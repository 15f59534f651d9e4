using Kestrune.Common.Logging;
using Kestrune.Common.States;
using Cartridge.Core.Storage;

namespace Cartridge.Core.States;

/// <summary>An obsolete screen state, kept registered with the loading overlay; the overlay is shown and hidden directly instead.</summary>
public class GameStateLoading : AbstractGameState
{
    public const string staticStateName = nameof(GameStateLoading);

    // Logged as the state machine's own line, since the state runs inside it.
    private static readonly Logger machineLog = new(typeof(FSMSystem));

    public GameStateLoading() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) =>
        machineLog.ErrorMain("GameStateLoading is not meant to be used anymore. The Loading graphics can be displayed directly by setting the PanelLoading to IsVisible when needed.");
}
