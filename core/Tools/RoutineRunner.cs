using Kestrune.Common.Controllers;
using Kestrune.Engine;

namespace Cartridge.Core.Tools;

/// <summary>
/// A scene object of its own for routines whose owner comes and goes: a screen's object is switched off on every
/// state change, which would stop a request it was waiting for.
/// </summary>
public sealed class RoutineRunner : CachedComponentsBehaviour
{
    /// <summary>A new object named <paramref name="runnerName"/>, kept across scene loads, carrying a runner.</summary>
    public static RoutineRunner CreateNewRunner(string runnerName)
    {
        var go = new GameObject(runnerName);
        go.Runtime.Scenes.KeepAcrossLoads(go);
        return go.AddComponent<RoutineRunner>();
    }
}
