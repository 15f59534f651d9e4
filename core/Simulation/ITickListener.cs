namespace Cartridge.Core.Simulation;

/// <summary>Anything the game clock drives.</summary>
public interface ITickListener
{
    /// <summary>True: ticked with game time (scaled by the speed, skipped while paused); false: with real time.</summary>
    bool isGameTime { get; }

    /// <summary>Advances the listener by the delta in milliseconds.</summary>
    void tick(double delta);
}
