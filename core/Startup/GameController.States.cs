using Cartridge.Services;
using Cartridge.Tutorial;
using Cartridge.UI.Development;
using Cartridge.UI.Framework;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common;
using Kestrune.Engine.Injection;
using Cartridge.Core.States;
using Cartridge.Tutorial.Screens;

namespace Cartridge.Core.Startup;

public partial class GameController
{
    /// <summary>The own panel of each registered state, in registration order (the state's name without "GameState" is the panel's without "Panel").</summary>
    public static readonly IReadOnlyList<Type> ScreenPanelTypes = new[]
    {
        typeof(PanelContractWork), typeof(PanelCreateCustomEngine), typeof(PanelCreateNewCompany), typeof(PanelDevelopmentStage),
        typeof(PanelDevelopNewGame), typeof(PanelFindStaff), typeof(PanelFireEmployee), typeof(PanelGameComplete), typeof(PanelGameConvention),
        typeof(PanelGameHistory), typeof(PanelHireStaff), typeof(PanelLoading), typeof(PanelMain), typeof(PanelMainMenu), typeof(PanelResearch),
        typeof(PanelReviews), typeof(PanelTraining), typeof(PanelWelcomeNewGame), typeof(PanelSplashScreen), typeof(PanelMarketing),
        typeof(PanelStaffList), typeof(PanelGameConventionBooth), typeof(PanelProject), typeof(PanelConsole), typeof(PanelGameEnd),
        typeof(PanelTutorial), typeof(PanelBankruptcy), typeof(PanelAdvert), typeof(PanelSpecialStaffList), typeof(PanelSpringFestival),
        typeof(PanelTask),
    };

    /// <summary>The overlays every registered state shows on top of its own panel, in order.</summary>
    public static readonly IReadOnlyList<Type> OverlayPanelTypes = new[]
    {
        typeof(PanelNotifications), typeof(PanelStats), typeof(PanelGameEvents), typeof(PanelGameStats), typeof(PanelSideNotifications),
        typeof(PanelSaveGamesView), typeof(PanelPromptYesNo), typeof(PanelAchievements), typeof(PanelNoviceGuidance),
    };

    /// <summary>
    /// Registers every screen state with its one panel, then the overlays with every registered state. The achievements
    /// state is received but not registered: it has no panel, and the achievement toast is an overlay.
    /// </summary>
    [Inject]
    public void InitializeGameStates(GameStateCreateNewCompany createNewCompany, GameStateDevelopmentStage developmentStage,
        GameStateDevelopNewGame developNewGame, GameStateFindStaff findStaff, GameStateFireEmployee fireEmployee,
        GameStateGameComplete gameComplete, GameStateGameConvention gameConvention, GameStateGameHistory gameHistory,
        GameStateHireStaff hireStaff, GameStateLoading loading, GameStateMain main, GameStateMainMenu mainMenu, GameStateResearch research,
        GameStateReviews reviews, GameStateTraining training, GameStateWelcomeNewGame welcomeNewGame, GameStateContractWork contractWork,
        GameStateCreateCustomEngine createCustomEngine, GameStateMarketing marketing, GameStateStaffList staffList,
        GameStateGameConventionBooth gameConventionBooth, GameStateSplashScreen splashScreen, GameStateProject project,
        GameStateConsole console, GameStateGameEnd gameEnd, GameStateTutorial tutorial, GameStateAchievements achievements,
        GameStateBankruptcy bankruptcy, GameStateAdvert advert, GameStateSpecialStaffList specialStaffList,
        GameStateSpringFestival springFestival, GameStateTask task)
    {
        AbstractFSMState[] registered =
        {
            contractWork, createCustomEngine, createNewCompany, developmentStage, developNewGame, findStaff, fireEmployee, gameComplete,
            gameConvention, gameHistory, hireStaff, loading, main, mainMenu, research, reviews, training, welcomeNewGame, splashScreen,
            marketing, staffList, gameConventionBooth, project, console, gameEnd, tutorial, bankruptcy, advert, specialStaffList,
            springFestival, task,
        };
        for (int i = 0; i < registered.Length; i++) RegisterGameStateWithPanels(registered[i], ScreenPanelTypes[i]);
        foreach (var overlay in OverlayPanelTypes) AddPanelToAllStates(overlay);
    }
}
