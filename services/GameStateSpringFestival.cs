using Cartridge.Core.States;
namespace Cartridge.Services;

/// <summary>The festival poster screen state; the status overlay is compact there.</summary>
public class GameStateSpringFestival : AbstractGameState
{
    public const string staticStateName = "SpringFestival";

    public GameStateSpringFestival() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}
