namespace Cartridge.Core.States;

/// <summary>The create new company screen state.</summary>
public class GameStateCreateNewCompany : AbstractGameState
{
    public const string staticStateName = nameof(GameStateCreateNewCompany);

    public GameStateCreateNewCompany() : base(staticStateName)
    {
    }
}
