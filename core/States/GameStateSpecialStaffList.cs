namespace Cartridge.Core.States;

/// <summary>The special staff list screen state.</summary>
public class GameStateSpecialStaffList : AbstractGameState
{
    public const string staticStateName = nameof(GameStateSpecialStaffList);

    public GameStateSpecialStaffList() : base(staticStateName)
    {
    }
}
