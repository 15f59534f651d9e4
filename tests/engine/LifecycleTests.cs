/*
 * Checks when component hooks fire: on activation, within a frame and on destruction. Recorder
 * components write lines such as "r.update" into the shared _log, which tests clear between
 * phases, so the expected arrays state the exact order of hooks. HeadlessHost.Frame advances the
 * runtime by one frame. Runtime.Destroy only queues an object; its disable and destroy hooks run
 * at the end of that frame.
 */
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host and the log start fresh.
    /// The host exists before a test body makes its first GameObject.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Log is attached after AddComponent returns, so "create" and "enable" are recorded only if
    /// the object is inactive at this point and activated later.
    /// </summary>
    private Recorder Add(GameObject go, string id = "r")
    {
        var r = go.AddComponent<Recorder>();
        r.Log = _log;
        r.Id = id;
        return r;
    }

    [Fact]
    public void HooksRunInFrameOrderAndDestructionAtEndOfFrame()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Hooks before the log is attached are not recorded: creation runs inside AddComponent.
        r.Log = _log;
        _host.Frame();
        Assert.Equal(new[] { "r.start", "r.update", "r.late", "r.gui" }, _log);

        _log.Clear();
        var order = new List<string>();
        _host.Runtime.BeforeUpdate += () => order.Add("before-update");
        _host.Runtime.AfterLateUpdate += () => order.Add("after-late");
        _host.Runtime.GuiPass += () => order.Add("gui-pass");
        _host.Frame();
        Assert.Equal(new[] { "r.update", "r.late", "r.gui" }, _log);
        Assert.Equal(new[] { "before-update", "after-late", "gui-pass" }, order);

        _log.Clear();
        _host.Runtime.Destroy(go);
        Assert.True(go != null, "still there until the end of the frame");
        _host.Frame();
        Assert.Equal(new[] { "r.update", "r.late", "r.gui", "r.disable", "r.destroy" }, _log);
        // The variable still holds its reference; the comparison is true because the engine's
        // equality treats a destroyed object as null. The conversion to bool below follows the
        // same rule.
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.False(go);
    }

    [Fact]
    public void ComponentIsCreatedWhenItsObjectIsFirstActive()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        Add(child, "c");
        _host.Frames(2);
        Assert.Empty(_log);

        parent.SetActive(true);
        // Activating the parent runs create and enable at once, inside SetActive, while start
        // waits for the next frame.
        Assert.Equal(new[] { "c.create", "c.enable" }, _log);
        _log.Clear();
        _host.Frame();
        Assert.Equal(new[] { "c.start", "c.update", "c.late", "c.gui" }, _log);

        _log.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "c.disable" }, _log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameStepsAndStartsWhenEnabled()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var r = Add(go);
        // Disabling the component while its object is inactive means that activation creates it
        // but does not enable it, so "r.create" stays the only entry until Enabled is set.
        r.Enabled = false;
        go.SetActive(true);
        Assert.Equal(new[] { "r.create" }, _log);
        _host.Frames(3);
        Assert.Equal(new[] { "r.create" }, _log);

        r.Enabled = true;
        _host.Frame();
        Assert.Equal(new[] { "r.create", "r.enable", "r.start", "r.update", "r.late", "r.gui" }, _log);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var go = new GameObject("a");
        var r = Add(go);
        _host.Runtime.Destroy(r);
        _host.Frame();
        Assert.True(r == null);
        Assert.True(go != null);
        Assert.Null(go.GetComponent<Recorder>());
    }

    [Fact]
    public void ThrowingComponentIsReportedAndOthersStillRun()
    {
        var messages = new List<string>();
        // GameObject takes no host argument, and the objects below run in this host rather than in
        // _host, so it must be constructed before them.
        var host = new HeadlessHost(log: new ListLog(messages));
        // With rethrowing off, the exception is counted and logged instead of leaving Frame, which
        // lets the second object's update run.
        host.Runtime.RethrowExceptions = false;
        new GameObject("bad").AddComponent<Thrower>();
        var ok = new GameObject("ok").AddComponent<Recorder>();
        ok.Log = _log;
        host.Frame();
        Assert.Contains("r.update", _log);
        Assert.Equal(1, host.Runtime.ExceptionCount);
        Assert.Contains(messages, m => m.Contains("Thrower") && m.Contains("boom"));
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class TakesAlong : Component
    {
        public GameObject other;

        /// <summary>
        /// Queues another object while the flush is already running, so the flush must also pick up
        /// entries added during its own work.
        /// </summary>
        protected override void OnDestroyed() => Runtime.Destroy(other);
    }

    [Fact]
    public void ObjectsQueuedTwiceOrByADestroyHookGoInTheSameFlush()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");
        Add(first, "a");
        Add(second, "b");
        first.AddComponent<TakesAlong>().other = second;

        // The test never destroys second directly; it goes through the hook on first. Queuing
        // first twice must still give a single "a.destroy".
        _host.Runtime.Destroy(first);
        _host.Runtime.Destroy(first);
        _host.Frame();

        Assert.True(first == null && second == null);
        Assert.Single(_log, line => line == "a.destroy");
        Assert.Single(_log, line => line == "b.destroy");
    }
}
