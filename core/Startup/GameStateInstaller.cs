using Kestrune.Engine.Injection;

namespace Cartridge.Core.Startup;

/// <summary>Binds every state class of the screen table as a single; the container hands them to the game controller.</summary>
public class GameStateInstaller : Installer
{
    protected override void Install(DiContainer container)
    {
        foreach (var stateClass in ScreenTable.StateClasses) container.Bind(stateClass).AsSingle();
    }
}
