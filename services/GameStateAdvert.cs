using Cartridge.Core.States;
namespace Cartridge.Services;

/// <summary>The advert screen state; the status overlay is compact there.</summary>
public class GameStateAdvert : AbstractGameState
{
    public const string staticStateName = nameof(GameStateAdvert);

    public GameStateAdvert() : base(staticStateName)
    {
    }

    protected override void OnEnter(object onEnterParams) => SetStatusOverlayCompact(true);
}
