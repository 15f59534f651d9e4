using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;

namespace Cartridge.Tests.UI;

/// <summary>A started game with a new company, in the office screen, and a screen script on it.</summary>
public sealed class OfficeFixture : IDisposable
{
    /// <summary>The data folder, when the fixture made its own.</summary>
    public readonly TempFolder Data;
    public readonly StartedGame Game;
    public readonly ScreenScript Script;

    /// <param name="dataFolder">A data folder the caller keeps; a temporary one of the fixture's own by default.</param>
    public OfficeFixture(int width = 1334, int height = 750, string dataFolder = null, bool tutorial = false)
    {
        if (dataFolder == null) Data = new TempFolder();
        Game = new StartedGame(dataPath: dataFolder ?? Data.Path, width: width, height: height, tutorial: tutorial);
        Game.RunUntilState(GameStateSplashScreen.staticStateName);
        var splash = Game.Controller.GetUIPanel<PanelSplashScreen>();
        Script = new ScreenScript(Game.Host)
            .Until(() => splash.IsLoadComplete, 300)
            .Click(splash.quenby_loginBtn)
            .Until(() => Game.CurrentState == GameStateWelcomeNewGame.staticStateName);
        // As the new-company screen does: its messages are answered, the company is named and saved.
        Game.Controller.gameManager.company.notifications.Clear();
        Game.Controller.gameManager.company.activeNotifications.Clear();
        Game.Controller.gameManager.company.name = "Pixel Forge";
        Game.Controller.gameManager.company.slot = Cartridge.Core.Simulation.GameManager.AutoSaveSlot;
        Game.Controller.gameManager.autoSave();
        Game.ChangeState(GameStateMain.staticStateName);
        // The office takes clicks once it has been on screen a moment.
        Script.Frames(12);
    }

    public Cartridge.Core.Model.Company Company => Game.Controller.gameManager.company;

    public T Panel<T>() where T : Kestrune.Common.Panels.AbstractUIPanel => Game.Controller.GetUIPanel<T>();

    /// <summary>A big office with the labs given, paused and drawn anew, the camera in the zone given.</summary>
    public void BigOffice(int level = 4, bool hw = true, bool rnd = true, int zone = 1)
    {
        var company = Company;
        company.currentLevel = level;
        company.maxStaff = 7;
        company.cash = 50_000_000;
        company.flags.hwLabUnlocked = hw;
        company.flags.rndLabUnlocked = rnd;
        company.flags.hwBudget = 0.5;
        company.flags.rndBudget = 0.25;
        company.flags.currentZone = zone;
        Game.Controller.gameManager.pause(true);
        Game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        Cartridge.Core.Startup.SingleInjectPre.Instance.VisualsManager.reset();
        Script.Frames(4);
    }

    public void Dispose()
    {
        Game.Dispose();
        Data?.Dispose();
    }
}
