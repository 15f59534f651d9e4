using Cartridge.Core.Views;
using Kestrune.Common.Logging;
using Kestrune.Common.States;

namespace Cartridge.Core.States;

/// <summary>A screen state of the game: its hooks do nothing unless the state overrides them.</summary>
public abstract class AbstractGameState : AbstractFSMState
{
    private static readonly Logger log = new(typeof(AbstractGameState));

    protected AbstractGameState(string stateName) : base(stateName)
    {
    }

    protected override void OnInitialize()
    {
    }

    protected override void OnEnter(object onEnterParams)
    {
    }

    protected override void OnLeave()
    {
    }

    /// <summary>Switches the state's status overlay to its compact layout (true) or its full layout (false).</summary>
    protected void SetStatusOverlayCompact(bool compact)
    {
        var stats = StatusOverlay();
        if (stats != null) stats.IsOffsetForCloseButton = compact;
    }

    /// <summary>The state's status overlay; reported when the state has none.</summary>
    protected IStatusOverlay StatusOverlay()
    {
        var overlay = MultiPanelDeclarations.OfType<IStatusOverlay>().FirstOrDefault();
        if (overlay == null) log.ErrorChannel3("Panel of type " + nameof(IStatusOverlay) + " does not exist in state " + StateName);
        return overlay;
    }
}
