using Kestrune.Engine;

namespace Kestrune.Common.States;

/// <summary>Switches between whole scenes, remembering the one left.</summary>
public static class SceneFSM
{
    public static string PreviousState { get; private set; } = string.Empty;

    /// <summary>Loads the scene in place of the loaded ones, with the time scale back at 1.</summary>
    public static void SwitchState(string targetState)
    {
        var runtime = Runtime.Current;
        PreviousState = runtime.Scenes.ActiveScene?.Name ?? string.Empty;
        runtime.Time.TimeScale = 1;
        runtime.Scenes.Load(targetState);
    }

    /// <summary>Loads the scene left last and remembers the one it replaces; the time scale stays.</summary>
    public static void SwitchToPreviousState()
    {
        var runtime = Runtime.Current;
        string current = runtime.Scenes.ActiveScene?.Name ?? string.Empty;
        runtime.Scenes.Load(PreviousState);
        PreviousState = current;
    }
}
