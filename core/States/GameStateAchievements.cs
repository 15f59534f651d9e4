namespace Cartridge.Core.States;

/// <summary>The achievements screen state; the achievement toast is an overlay of every state, so this state is never registered.</summary>
public class GameStateAchievements : AbstractGameState
{
    public const string staticStateName = nameof(GameStateAchievements);

    public GameStateAchievements() : base(staticStateName)
    {
    }
}
