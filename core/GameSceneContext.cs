using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.Core;

/// <summary>The game scene's context: when created, it runs the three installers and starts the container.</summary>
public class GameSceneContext : Component
{
    public GameSettingsInstaller settingsInstaller;
    public GameLogicInstaller logicInstaller;
    public GameStateInstaller stateInstaller;

    /// <summary>The game's container; none before the scene is created.</summary>
    public DiContainer Container { get; private set; }

    protected override void OnCreate()
    {
        Container = new DiContainer(new SceneSingletonInstantiator(Runtime));
        Container.Install(settingsInstaller, logicInstaller, stateInstaller);
        Container.Start();
    }
}
