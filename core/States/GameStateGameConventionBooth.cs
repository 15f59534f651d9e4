namespace Cartridge.Core.States;

/// <summary>The game convention booth screen state.</summary>
public class GameStateGameConventionBooth : AbstractGameState
{
    public const string staticStateName = nameof(GameStateGameConventionBooth);

    public GameStateGameConventionBooth() : base(staticStateName)
    {
    }
}
