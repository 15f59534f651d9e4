using Cartridge.Core.States;
using Kestrune.Common.Tools;

namespace Cartridge.Core.Startup;

public partial class GameController
{
    // Screens on which no company is being played yet or any more: a save there would stand for a game never founded,
    // or overwrite one the start screen could not read.
    private static readonly HashSet<string> statesWithoutPlay = new(StringComparer.Ordinal)
    {
        GameStateSplashScreen.staticStateName, GameStateWelcomeNewGame.staticStateName, GameStateCreateNewCompany.staticStateName,
        GameStateLoading.staticStateName, GameStateGameEnd.staticStateName, GameStateBankruptcy.staticStateName,
    };

    private bool isQuitSaveSubscribed;

    // Up to eight game weeks lie between autosaves; a player closing the window expects to find them again.
    private void SubscribeSaveOnQuit()
    {
        if (isQuitSaveSubscribed || Runtime == null) return;
        isQuitSaveSubscribed = true;
        Runtime.Quitting += SaveBeforeQuit;
    }

    /// <summary>Autosaves a company in play and waits for the file, so that nothing played since the last autosave is lost at quit.</summary>
    public void SaveBeforeQuit()
    {
        if (IsDestroyed || gameManager?.company == null || dataStore == null) return;
        string state = FsmSystem?.CurrentStateName;
        if (state == null || statesWithoutPlay.Contains(state)) return;
        log.Info(Kestrune.Common.Logging.Logger.User.Main, "Saving before quitting.");
        gameManager.autoSave();
        dataStore.flushWrites();
    }
}
