using Cartridge.UI.Office;
using Kestrune.Common;
using Cartridge.Core.Startup;

namespace Cartridge.Core.States;

/// <summary>A screen state of the game: its hooks do nothing unless the state overrides them.</summary>
public abstract class AbstractGameState : AbstractFSMState
{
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
        var stats = GetPanel<PanelStats>();
        if (stats != null) stats.IsOffsetForCloseButton = compact;
    }

    /// <summary>The same, for the states that leave the layout alone when started from a panel scene.</summary>
    protected void SetStatusOverlayCompact(bool compact, GameController gameController)
    {
        if (!gameController.IsStartedFromPanelScene) SetStatusOverlayCompact(compact);
    }
}
