using Cartridge.Core.Simulation;
using Kestrune.Engine;

namespace Cartridge.Tests.Core;

/// <summary>Drives the game manager's per-frame loop from a scene object, as the game controller does every frame.</summary>
public sealed class GameLoopDriver : Component
{
    public GameManager GameManager { get; set; }

    protected override void OnUpdate() => GameManager?.drawLoop();
}
