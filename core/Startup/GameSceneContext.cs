using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Persistence;
using Cartridge.Core.Tools;
using Cartridge.UI.Framework.Panels;

namespace Cartridge.Core.Startup;

/// <summary>
/// The game scene's context: when created, it binds what the host provides (the real-time clock, the wall clock and
/// the data folder), runs the three installers, starts the container and builds the screens' panels.
/// </summary>
public class GameSceneContext : Component
{
    /// <summary>The folder name of the game's data when the host names no data folder.</summary>
    public const string DataFolderName = "cartridge-company";

    public GameSettingsInstaller settingsInstaller;
    public GameLogicInstaller logicInstaller;
    public GameStateInstaller stateInstaller;

    /// <summary>The wall clock for dates and clock seeds; the machine's own unless the scene sets another.</summary>
    public IWallClock wallClock = new SystemWallClock();

    /// <summary>Whether the scene builds the registered panels into the screens' canvas.</summary>
    public bool buildScreens = true;

    /// <summary>The game's container; none before the scene is created.</summary>
    public DiContainer Container { get; private set; }

    protected override void OnCreate()
    {
        Container = new DiContainer(new SceneSingletonInstantiator(Runtime));
        Container.Bind<IClock>().FromInstance(Runtime.Clock);
        Container.Bind<IWallClock>().FromInstance(wallClock);
        Container.Bind<DataFolder>().FromInstance(DataFolder.Locate(DataFolderName, Runtime.DataPath, null));
        Container.Install(settingsInstaller, logicInstaller, stateInstaller);
        Container.Start();
        // The screens scene is loaded first but holds only the canvas: its panels are built here, once the container
        // exists, so each one is injected before its creation hooks run. The controller binds them to their states
        // when the loading has finished.
        var canvas = Runtime.Find(GameScenes.ScreensCanvasPath);
        if (canvas != null && buildScreens) ScreenLayouts.Build(canvas.Transform, GameTheme.Load(Runtime), Container);
    }
}
