namespace Kestrune.Engine;

/// <summary>A running routine: stop it, or yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    /// <summary>A handle that is already finished (for routines that could not start).</summary>
    public static readonly RoutineHandle Finished = new(null, null, null, null) { IsFinished = true };

    internal readonly Stack<System.Collections.IEnumerator> Stack = new();
    internal object Wait;
    internal double WaitUntilTime;
    internal int WaitUntilFrame;

    internal RoutineHandle(Component owner, System.Collections.IEnumerator root, string name, string tag)
    {
        Owner = owner;
        Name = name;
        Tag = tag;
        if (root != null) Stack.Push(root);
    }

    public Component Owner { get; }
    public string Name { get; }
    public string Tag { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    public bool WasStopped { get; internal set; }
}
