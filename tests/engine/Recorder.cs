/*
 * Turns each lifecycle hook into an entry such as "r.create"; components that share one Log but
 * differ in Id let a test read the order of calls across them.
 */
using Kestrune.Engine;

namespace Cartridge.Tests.Engine;

/// <summary>A component that writes every hook it receives into a shared log.</summary>
public class Recorder : Component
{
    public List<string> Log;
    public string Id = "r";

    /// <summary>
    /// While Log is null entries are dropped, so hooks that run before it is set leave no trace.
    /// </summary>
    private void Add(string what) => Log?.Add(Id + "." + what);

    protected override void OnCreate() => Add("create");
    protected override void OnEnabled() => Add("enable");
    protected override void OnStart() => Add("start");
    protected override void OnUpdate() => Add("update");
    protected override void OnLateUpdate() => Add("late");
    protected override void OnGui() => Add("gui");
    protected override void OnDisabled() => Add("disable");
    protected override void OnDestroyed() => Add("destroy");
}
