using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;

namespace Cartridge.Tests.Core;

/// <summary>A company founded headless, made as a test needs it and autosaved with the tutorial off, for a game started
/// on its data folder to continue.</summary>
public static class PreparedCompany
{
    /// <summary>A new company of that name in the data folder, made as <paramref name="prepare"/> says and autosaved.</summary>
    public static void Save(string data, string companyName, Action<SingleInjectPre, Company> prepare)
    {
        using var founded = new StartedGame(dataPath: data);
        founded.Activate();
        var s = SingleInjectPre.Instance;
        s.GameManager.startNewGame();
        var company = s.GameManager.company;
        company.name = companyName;
        prepare(s, company);
        // The tutorial's cards and guides would cover the office the test plays.
        s.DataStore.settings.tutorialMode = SettingsGameplay.tutorialModeDisabled;
        s.DataStore.saveSettings();
        bool saved = false;
        s.GameManager.autoSave(() => saved = true);
        if (!Cartridge.Tests.Office.OfficeViewControllerTests.RunUntilDone(founded, () => saved)) throw new Xunit.Sdk.XunitException("the prepared company was not saved");
    }
}
