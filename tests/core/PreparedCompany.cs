using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;

namespace Cartridge.Tests.Core;

/// <summary>A company founded headless, made as a test needs it and autosaved with the tutorial off, for a game started
/// on its data folder to continue.</summary>
public static class PreparedCompany
{
    /// <summary>
    /// A new company of that name in the data folder, made as <paramref name="prepare"/> says and autosaved. Unless
    /// <paramref name="founded"/>, its opening messages (the welcome and the name entry) are still due, so continuing it
    /// leads through the new-company screen as for a new player; founded, it is named, told of the virtual-reality task,
    /// and continues straight into its office.
    /// </summary>
    public static void Save(string data, string companyName, Action<SingleInjectPre, Company> prepare, bool founded = false)
    {
        using var game = new StartedGame(dataPath: data);
        // The new company draws its seed and its start from the engine's source: seeded, it is the same company
        // whichever tests ran before in the process.
        Kestrune.Engine.EngineRandom.Seed(companyName.Length);
        game.Activate();
        var s = SingleInjectPre.Instance;
        s.GameManager.startNewGame();
        var company = s.GameManager.company;
        company.name = companyName;
        if (founded)
        {
            company.flags.hasCustomName = true;
            // Told of the virtual-reality task already: its notice would open the task screen over the office.
            company.maintask_movelevel2 = true;
        }
        prepare(s, company);
        if (founded)
        {
            // A save whose company-name entry is still due reopens the new-company screen over the office on continuing.
            company.notifications.Clear();
            company.activeNotifications.Clear();
            s.GameManager.transitionToState(GameManagerState.Idle);
        }
        // The tutorial's cards and guides would cover the office the test plays.
        s.DataStore.settings.tutorialMode = SettingsGameplay.tutorialModeDisabled;
        s.DataStore.saveSettings();
        bool saved = false;
        s.GameManager.autoSave(() => saved = true);
        if (!Cartridge.Tests.Office.OfficeViewControllerTests.RunUntilDone(game, () => saved)) throw new Xunit.Sdk.XunitException("the prepared company was not saved");
    }
}
