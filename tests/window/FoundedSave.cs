using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Tests.Core;

namespace Cartridge.Tests.Window;

/// <summary>The autosave of a company founded and named, written with the game's own code, for a window test to continue.</summary>
public static class FoundedSave
{
    /// <summary>Founds the company, lets <paramref name="prepare"/> stock it, and waits for its autosave in <paramref name="data"/>.</summary>
    public static void Write(string data, string companyName, Action<Company, SingleInjectPre> prepare)
    {
        using var founded = new StartedGame(dataPath: data);
        founded.Activate();
        var s = SingleInjectPre.Instance;
        s.GameManager.startNewGame();
        var company = s.GameManager.company;
        company.name = companyName;
        company.flags.hasCustomName = true;
        // Told of the virtual-reality task already: its notice would open the task screen over the office.
        company.maintask_movelevel2 = true;
        prepare(company, s);
        // A save whose company-name entry is still due reopens the new-company screen over the office on continuing.
        company.notifications.Clear();
        company.activeNotifications.Clear();
        s.GameManager.transitionToState(GameManagerState.Idle);
        // The tutorial's cards and guides would cover the office the test plays.
        s.DataStore.settings.tutorialMode = Cartridge.Core.Saves.SettingsGameplay.tutorialModeDisabled;
        s.DataStore.saveSettings();
        bool saved = false;
        s.GameManager.autoSave(() => saved = true);
        if (!Cartridge.Tests.Office.OfficeViewControllerTests.RunUntilDone(founded, () => saved)) throw new Xunit.Sdk.XunitException("the prepared company was not saved");
    }
}
