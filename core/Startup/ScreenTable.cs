using Cartridge.Core.States;
using Cartridge.Tutorial.Screens;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.Services;
using static Cartridge.Core.Startup.FrameRate;
using static Cartridge.Core.Startup.ScreenRow;

namespace Cartridge.Core.Startup;

/// <summary>
/// Every screen of the game, one row each: the states are bound, registered with their panels and given their frame
/// rates, and the panels built from their trees, all from here. The screens are registered and built in row order, the
/// overlays after them, so the order is the order of the panels on the canvas.
/// </summary>
public static class ScreenTable
{
    public static readonly IReadOnlyList<ScreenRow> Rows =
    [
        Screen<GameStateContractWork, PanelContractWork>(PanelContractWork.Tree, High),
        Screen<GameStateCreateCustomEngine, PanelCreateCustomEngine>(PanelCreateCustomEngine.Tree, High),
        Screen<GameStateCreateNewCompany, PanelCreateNewCompany>(PanelCreateNewCompany.Tree),
        Screen<GameStateDevelopmentStage, PanelDevelopmentStage>(PanelDevelopmentStage.Tree),
        Screen<GameStateDevelopNewGame, PanelDevelopNewGame>(PanelDevelopNewGame.Tree),
        Screen<GameStateFindStaff, PanelFindStaff>(PanelFindStaff.Tree),
        Screen<GameStateFireEmployee, PanelFireEmployee>(PanelFireEmployee.Tree),
        Screen<GameStateGameComplete, PanelGameComplete>(PanelGameComplete.Tree, High),
        Screen<GameStateGameConvention, PanelGameConvention>(PanelGameConvention.Tree),
        Screen<GameStateGameHistory, PanelGameHistory>(PanelGameHistory.Tree, High),
        Screen<GameStateHireStaff, PanelHireStaff>(PanelHireStaff.Tree, High),
        Screen<GameStateLoading, PanelLoading>(PanelLoading.Tree),
        Screen<GameStateMain, PanelMain>(PanelMain.Tree, High),
        Screen<GameStateMainMenu, PanelMainMenu>(PanelMainMenu.Tree),
        Screen<GameStateResearch, PanelResearch>(PanelResearch.Tree, High),
        Screen<GameStateReviews, PanelReviews>(PanelReviews.Tree, High),
        Screen<GameStateTraining, PanelTraining>(PanelTraining.Tree, High),
        Screen<GameStateWelcomeNewGame, PanelWelcomeNewGame>(PanelWelcomeNewGame.Tree),
        Screen<GameStateSplashScreen, PanelSplashScreen>(PanelSplashScreen.Tree),
        Screen<GameStateMarketing, PanelMarketing>(PanelMarketing.Tree, High),
        Screen<GameStateStaffList, PanelStaffList>(PanelStaffList.Tree, High),
        Screen<GameStateGameConventionBooth, PanelGameConventionBooth>(PanelGameConventionBooth.Tree, High),
        Screen<GameStateProject, PanelProject>(PanelProject.Tree, High),
        Screen<GameStateConsole, PanelConsole>(PanelConsole.Tree, High),
        Screen<GameStateGameEnd, PanelGameEnd>(PanelGameEnd.Tree),
        Screen<GameStateTutorial, PanelTutorial>(PanelTutorial.Tree),
        // The achievement toast is an overlay of every state; the achievements state has no panel of its own.
        WithoutPanel<GameStateAchievements>(),
        Screen<GameStateBankruptcy, PanelBankruptcy>(PanelBankruptcy.Tree),
        Screen<GameStateAdvert, PanelAdvert>(PanelAdvert.Tree),
        Screen<GameStateSpecialStaffList, PanelSpecialStaffList>(PanelSpecialStaffList.Tree, High),
        Screen<GameStateSpringFestival, PanelSpringFestival>(PanelSpringFestival.Tree),
        Screen<GameStateTask, PanelTask>(PanelTask.Tree),

        Overlay<PanelNotifications>(PanelNotifications.Tree),
        Overlay<PanelStats>(PanelStats.Tree),
        Overlay<PanelGameEvents>(PanelGameEvents.Tree),
        Overlay<PanelGameStats>(PanelGameStats.Tree),
        Overlay<PanelSideNotifications>(PanelSideNotifications.Tree),
        Overlay<PanelSaveGamesView>(PanelSaveGamesView.Tree),
        Overlay<PanelPromptYesNo>(PanelPromptYesNo.Tree),
        Overlay<PanelAchievements>(PanelAchievements.Tree),
        Overlay<PanelNoviceGuidance>(PanelNoviceGuidance.Tree),
        Overlay<Cartridge.Services.Adverts.PanelSponsorVideo>(Cartridge.Services.Adverts.PanelSponsorVideo.Tree),
    ];

    /// <summary>Every state class, in row order; each is bound as a single.</summary>
    public static IReadOnlyList<Type> StateClasses { get; } = Rows.Where(r => r.State != null).Select(r => r.State).ToArray();

    /// <summary>The rows whose state is registered with its own panel, in registration order.</summary>
    public static IReadOnlyList<ScreenRow> RegisteredScreens { get; } = Rows.Where(r => r.IsRegistered).ToArray();

    /// <summary>The overlays every registered state shows on top of its own panel, in order.</summary>
    public static IReadOnlyList<Type> OverlayPanelTypes { get; } = Rows.Where(r => r.IsOverlay).Select(r => r.Panel).ToArray();

    /// <summary>Every panel type of the screens scene, in building order: the states' own, then the overlays.</summary>
    public static IReadOnlyList<Type> PanelTypes { get; } = InBuildingOrder(Rows).Select(r => r.Panel).ToArray();

    /// <summary>The rows with a panel, the states' own first, then the overlays, each in row order.</summary>
    public static IEnumerable<ScreenRow> InBuildingOrder(IEnumerable<ScreenRow> rows) => rows.Where(r => r.Panel != null).OrderBy(r => r.IsOverlay);

    /// <summary>Throws one error naming every panel of the rows that could not be built.</summary>
    public static void ThrowIfUnbuildable(IEnumerable<ScreenRow> rows)
    {
        var problems = rows.Select(r => r.Problem).Where(p => p != null).ToList();
        if (problems.Count > 0) throw new InvalidOperationException("The screen table cannot be built:\n" + string.Join("\n", problems));
    }
}
