/*
 * Starts the game on a temporary data folder, quits it by disposing it, and then looks at what the
 * folder holds, either by searching its files or by starting a second game on the same path. The
 * folder is declared outside the game's using block, so it outlives the quit. ToOffice takes a
 * started game through the splash screen, and the caller waits for the state that follows.
 */
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>Closing the game keeps what was played since the last autosave, and saves nothing before a company is founded; the log file.</summary>
[Collection(SerialCollection.Name)]
public sealed class QuitSaveTests
{
    /// <summary>
    /// The splash panel is fetched only once its state is reached, and the login button is clicked
    /// only after loading completes. A folder with a save then leads to the main state, an empty
    /// one to the new-game welcome.
    /// </summary>
    private static ScreenScript ToOffice(StartedGame game)
    {
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var splash = game.Controller.GetUIPanel<PanelSplashScreen>();
        return new ScreenScript(game.Host).Until(() => splash.IsLoadComplete, 300).Click(splash.quenby_loginBtn);
    }

    [Fact]
    public void QuittingInTheOfficeSavesTheWeeksPlayedSinceTheAutosave()
    {
        using var data = new TempFolder();
        double weekAtQuit, cashAtQuit;
        using (var office = new OfficeFixture(dataFolder: data.Path))
        {
            var company = office.Company;
            double saved = company.currentWeek;
            // Plays half a week beyond the starting point, and the cash is set just before
            // quitting, so only a save made at the quit can hold both values.
            office.Script.Until(() => company.currentWeek > saved + 0.5, 600);
            company.cash = 4321;
            weekAtQuit = company.currentWeek;
            cashAtQuit = company.cash;
        }

        using var again = new StartedGame(dataPath: data.Path);
        ToOffice(again).Until(() => again.CurrentState == GameStateMain.staticStateName, 400);
        var loaded = again.Controller.gameManager.company;
        Assert.Equal(cashAtQuit, loaded.cash);
        // The week is compared to three decimals, while the cash must match exactly.
        Assert.Equal(weekAtQuit, loaded.currentWeek, 3);
    }

    [Fact]
    public void QuittingBeforeTheCompanyIsNamedLeavesNoSave()
    {
        using var data = new TempFolder();
        using (var game = new StartedGame(dataPath: data.Path))
        {
            ToOffice(game).Until(() => game.CurrentState == GameStateWelcomeNewGame.staticStateName);
        }

        Assert.Empty(Directory.GetFiles(data.Path, "*slot_auto*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AskedForALogFileTheGameWritesItsLogInTheDataFolderAndOtherwiseNone()
    {
        using var data = new TempFolder();
        try
        {
            using (var game = new StartedGame(new Cartridge.Core.Startup.GameStartOptions { LogFile = true }, dataPath: data.Path))
            {
                ToOffice(game).Until(() => game.CurrentState == GameStateWelcomeNewGame.staticStateName);
            }
            string log = Path.Combine(data.Path, "log0.txt");
            Assert.True(File.Exists(log));
            Assert.Contains("[", File.ReadAllText(log));
        }
        finally
        {
            // This flag is static and outlives the game, so it is cleared even when an assertion
            // fails; the game started below must begin without it.
            Kestrune.Common.Logging.Logger.enableLogFile = false;
        }

        // A separate folder keeps the first game's log0.txt out of the search below.
        using var other = new TempFolder();
        using (var game = new StartedGame(dataPath: other.Path))
        {
            ToOffice(game).Until(() => game.CurrentState == GameStateWelcomeNewGame.staticStateName);
        }
        Assert.Empty(Directory.GetFiles(other.Path, "log*.txt"));
    }
}
