using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
namespace Cartridge.Tests.Core;

/// <summary>The game controller with the screen changes recorded and the panels a test hands it.</summary>
public sealed class RecordingController : GameController
{
    public List<string> StateChanges { get; } = new();

    public List<object> Panels { get; } = new();

    /// <summary>The enter parameter of each recorded change, in order.</summary>
    public List<object> EnterParams { get; } = new();

    public override void ChangeStateNoFade(string stateName, object onEnterParams = null)
    {
        StateChanges.Add(stateName);
        EnterParams.Add(onEnterParams);
    }

    private readonly Dictionary<Type, object> _panelsByType = new();

    /// <summary>Serves the panel, a recording subclass for instance, as the loaded panel of type T.</summary>
    public void SetPanel<T>(T panel) where T : class => _panelsByType[typeof(T)] = panel;

    public override T GetUIPanel<T>() =>
        _panelsByType.TryGetValue(typeof(T), out var panel) ? panel as T : Panels.FirstOrDefault(p => p.GetType() == typeof(T)) as T;
}
