/*
 * Steps a headless host frame by frame and checks in which frame a routine resumes, and what stops
 * it. StartRoutine runs the body at once up to its first yield, so a routine started before any
 * frame logs its beginning at frame 0. Most tests feed a wait to Steps, which writes the frame
 * count before and after it into the shared log, and then compare those entries. Each frame lasts
 * 0.1 seconds, and the expected frame numbers follow from that.
 */
using System.Collections;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Engine;

public class RoutineTests
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);
    private readonly Component _owner;
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        // The host's field initializer has already run here, so its runtime exists before the
        // first GameObject is made.
        _owner = new GameObject("owner").AddComponent<Recorder>();
    }

    /// <summary>
    /// The wait is yielded as it is, so null, a wait object or another routine's handle all take
    /// the same path. The id keeps entries apart when several routines share the log.
    /// </summary>
    private IEnumerator Steps(object wait, string id = "x")
    {
        _log.Add(id + ".begin@" + _host.Runtime.Time.FrameCount);
        yield return wait;
        _log.Add(id + ".end@" + _host.Runtime.Time.FrameCount);
    }

    /// <summary>
    /// A timed wait ends in the first frame whose elapsed time reaches it: 0.25 s has not passed
    /// after two frames (0.2) but has after three (0.3). A wait of 0 seconds still takes until
    /// frame 1, just like null.
    /// </summary>
    public static TheoryData<string, object, int> Waits() => new()
    {
        // The routine starts before frame 1 (frame count 0); each wait ends in the frame given.
        { "null", null, 1 },
        { "frames 3", new WaitForFrames(3), 3 },
        { "seconds 0.25", new WaitForSeconds(0.25), 3 },
        { "seconds 0", new WaitForSeconds(0), 1 },
        { "realtime 0.3", new WaitForSecondsRealtime(0.3), 3 },
        { "end of frame", WaitForEndOfFrame.Instance, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void WaitEndsInTheExpectedFrame(string name, object wait, int frame)
    {
        _owner.StartRoutine(Steps(wait));
        Assert.Equal(new[] { "x.begin@0" }, _log);
        _host.Frames(5);
        Assert.True(_log.Count == 2, name);
        Assert.Equal("x.end@" + frame, _log[1]);
    }

    [Fact]
    public void ScaledWaitFollowsTheTimeScaleAndRealTimeDoesNot()
    {
        // At half scale a frame adds 0.05 scaled seconds, so 0.2 takes four frames, while real
        // time adds 0.1 and needs two.
        _host.Runtime.Time.TimeScale = 0.5;
        _owner.StartRoutine(Steps(new WaitForSeconds(0.2), "scaled"));
        _owner.StartRoutine(Steps(new WaitForSecondsRealtime(0.2), "real"));
        _host.Frames(5);
        Assert.Contains("scaled.end@4", _log);
        Assert.Contains("real.end@2", _log);
    }

    [Fact]
    public void EndOfFrameWaitRunsAfterTheGuiPass()
    {
        var order = new List<string>();
        _host.Runtime.GuiPass += () => order.Add("gui");
        IEnumerator R()
        {
            yield return null;
            order.Add("routine");
            yield return WaitForEndOfFrame.Instance;
            order.Add("end");
        }
        _owner.StartRoutine(R());
        // One frame covers all three entries: the null wait ends before the GUI pass and the
        // end-of-frame wait after it.
        _host.Frame();
        Assert.Equal(new[] { "routine", "gui", "end" }, order);
    }

    [Fact]
    public void ConditionAndOtherRoutineWaits()
    {
        bool flag = false;
        var inner = _owner.StartRoutine(Steps(new WaitForFrames(2), "inner"));
        _owner.StartRoutine(Steps(inner, "outer"));
        _owner.StartRoutine(Steps(new WaitUntil(() => flag), "until"));
        _host.Frames(3);
        Assert.Contains("inner.end@2", _log);
        Assert.Contains("outer.end@2", _log); // resumes in the frame its routine ended
        Assert.DoesNotContain(_log, l => l.StartsWith("until.end"));
        // The condition turns true between frames 3 and 4, and the routine notices it in the next
        // frame that runs.
        flag = true;
        _host.Frame();
        Assert.Contains("until.end@4", _log);
    }

    [Fact]
    public void NestedIteratorRunsInsideItsParent()
    {
        IEnumerator Child()
        {
            _log.Add("child");
            yield return null;
            _log.Add("child-done");
        }
        IEnumerator Parent()
        {
            yield return Child();
            _log.Add("parent-done@" + _host.Runtime.Time.FrameCount);
        }
        var h = _owner.StartRoutine(Parent());
        // The child has already run to its first yield inside StartRoutine, before any frame.
        Assert.Equal(new[] { "child" }, _log);
        _host.Frame();
        // The parent goes on in the same frame its child ends, with no extra frame for the
        // nesting.
        Assert.Equal(new[] { "child", "child-done", "parent-done@1" }, _log);
        Assert.True(h.IsFinished);
    }

    [Fact]
    public void StopByHandleNameOwnerTagAndAll()
    {
        var other = new GameObject("other").AddComponent<Recorder>();
        var byHandle = _owner.StartRoutine(Steps(null, "h"));
        _owner.StartRoutine(Steps(null, "n"), name: "named");
        other.StartRoutine(Steps(null, "o"));
        _owner.StartRoutine(Steps(null, "t"), tag: "screen");
        var survivor = other.StartRoutine(Steps(new WaitForFrames(5), "s"));

        _owner.StopRoutine(byHandle);
        _owner.StopRoutine("named");
        _host.Runtime.Routines.StopByTag("screen");
        // Stops both routines owned by the other component, "o" and the one held in survivor,
        // whose longer wait makes no difference.
        _host.Runtime.Routines.StopOwnedBy(other);
        Assert.True(survivor.IsFinished && survivor.WasStopped);
        _host.Frames(2);
        Assert.DoesNotContain(_log, l => l.Contains(".end"));

        var last = _owner.StartRoutine(Steps(null, "a"));
        _host.Runtime.Routines.StopAll();
        // WasStopped tells a routine that was cut off from one that ran to its end; IsFinished is
        // true for a stopped one too.
        Assert.True(last.WasStopped);
        Assert.Equal(0, _host.Runtime.Routines.Count);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var h1 = _owner.StartRoutine(Steps(new WaitForFrames(3), "a"));
        _owner.GameObject.SetActive(false);
        Assert.True(h1.IsFinished);
        // Reactivating the owner does not bring the routine back: four frames pass, and the entry
        // due in frame 3 must not appear.
        _owner.GameObject.SetActive(true);
        _host.Frames(4);
        Assert.DoesNotContain("a.end@3", _log);

        var h2 = _owner.StartRoutine(Steps(new WaitForFrames(3), "b"));
        _host.Runtime.Destroy(_owner.GameObject);
        _host.Frame();
        Assert.True(h2.IsFinished);
        // Starting on a destroyed owner still returns a handle, already finished, so the caller
        // need not expect null.
        Assert.True(_owner.StartRoutine(Steps(null, "late")).IsFinished, "a destroyed owner starts nothing");
    }

    [Fact]
    public void DisablingTheComponentKeepsItsRoutinesRunning()
    {
        _owner.StartRoutine(Steps(new WaitForFrames(2), "a"));
        // Enabled belongs to the component alone; unlike deactivating its GameObject, clearing it
        // leaves the routine to end on time.
        _owner.Enabled = false;
        _host.Frames(2);
        Assert.Contains("a.end@2", _log);
    }

    [Fact]
    public void HidingOneObjectStopsOnlyWhatItsComponentsOwn()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var parentOwner = parent.AddComponent<Recorder>();
        var childOwner = child.AddComponent<Recorder>();
        var childSecond = child.AddComponent<Recorder>();
        var kept = parentOwner.StartRoutine(Steps(new WaitForFrames(2), "p"));
        var stopped = childOwner.StartRoutine(Steps(new WaitForFrames(2), "c1"));
        var stoppedToo = childSecond.StartRoutine(Steps(new WaitForFrames(2), "c2"));
        Assert.Equal(3, _host.Runtime.Routines.Count);

        child.SetActive(false);

        Assert.True(stopped.WasStopped && stoppedToo.WasStopped);
        Assert.False(kept.IsFinished);
        // The count falls from 3 to 1 without a frame in between, so stopped routines leave the
        // scheduler at once.
        Assert.Equal(1, _host.Runtime.Routines.Count);
        _host.Frames(2);
        Assert.Contains("p.end@2", _log);
        Assert.Equal(0, _host.Runtime.Routines.Count);
    }

    [Fact]
    public void ARoutineStoppedOrStartedDuringAPassDoesNotRunInThatPass()
    {
        var other = new GameObject("other").AddComponent<Recorder>();
        RoutineHandle victim = null;
        IEnumerator Stopper()
        {
            yield return null;
            _log.Add("stopper@" + _host.Runtime.Time.FrameCount);
            _host.Runtime.Routines.Stop(victim);
            other.StartRoutine(Steps(null, "late"));
        }
        _owner.StartRoutine(Stopper());
        // Assigned only after Stopper has started, which works because Stopper yields before it
        // reads the variable. Stopper, started first, also resumes first in frame 1, when the
        // victim's wait would end too.
        victim = other.StartRoutine(Steps(null, "victim"));

        _host.Frame();
        // The late routine begins at once, in the middle of the pass, but its null wait is not
        // ended by that same pass and lasts until frame 2.
        Assert.Equal(new[] { "victim.begin@0", "stopper@1", "late.begin@1" }, _log);
        _host.Frame();
        Assert.Contains("late.end@2", _log);
        Assert.DoesNotContain("victim.end@1", _log);
        Assert.Equal(0, _host.Runtime.Routines.Count);
    }
}
