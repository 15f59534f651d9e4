/*
 * Binds the screen states from a hand-written list, separate from the rows of ScreenTable and in a
 * different order. A new state class has to be added to the list here, or this installer will not
 * bind it.
 */
using Cartridge.Services;
using Kestrune.Engine.Injection;

namespace Cartridge.Core.States;

/// <summary>Binds every screen-state class as a single; the container hands them to the game controller.</summary>
public class GameStateInstaller : Installer
{
    /// <summary>Every screen-state class, in binding order.</summary>
    public static readonly IReadOnlyList<Type> StateClasses = new[]
    {
        typeof(GameStateCreateNewCompany), typeof(GameStateDevelopmentStage), typeof(GameStateDevelopNewGame), typeof(GameStateFindStaff),
        typeof(GameStateFireEmployee), typeof(GameStateGameComplete), typeof(GameStateGameConvention), typeof(GameStateGameHistory),
        typeof(GameStateHireStaff), typeof(GameStateLoading), typeof(GameStateMain), typeof(GameStateMainMenu), typeof(GameStateResearch),
        typeof(GameStateReviews), typeof(GameStateTraining), typeof(GameStateWelcomeNewGame), typeof(GameStateContractWork),
        typeof(GameStateCreateCustomEngine), typeof(GameStateMarketing), typeof(GameStateStaffList), typeof(GameStateGameConventionBooth),
        typeof(GameStateSplashScreen), typeof(GameStateProject), typeof(GameStateConsole), typeof(GameStateGameEnd), typeof(GameStateTutorial),
        typeof(GameStateAchievements), typeof(GameStateBankruptcy), typeof(GameStateAdvert), typeof(GameStateSpecialStaffList),
        typeof(GameStateSpringFestival), typeof(GameStateTask),
    };

    protected override void Install(DiContainer container)
    {
        // Each class is bound under its own concrete type, one binding per entry, so a class
        // listed twice would be bound twice. Registration with panels is not done here.
        foreach (var stateClass in StateClasses) container.Bind(stateClass).AsSingle();
    }
}
