using Cartridge.Core;

namespace Cartridge.Tests.Core;

/// <summary>The game controller with the screen changes recorded and the panels a test hands it.</summary>
public sealed class RecordingController : GameController
{
    public List<string> StateChanges { get; } = new();

    public List<object> Panels { get; } = new();

    public override void ChangeStateNoFade(string stateName, object onEnterParams = null) => StateChanges.Add(stateName);

    public override T GetUIPanel<T>() => Panels.FirstOrDefault(panel => panel.GetType() == typeof(T)) as T;
}
