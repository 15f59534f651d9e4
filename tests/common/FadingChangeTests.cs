/*
 * Tests state changes that are hidden behind a panel fade. `StartWithFader` builds the fader and
 * its groups inside the UI of the `ScreenFixture`; each test then requests a change and steps
 * frames of 0.1 s. The new state is applied at half the fade duration, while the fade itself, and
 * its block on further requests, lasts for the full duration. Disposing the class disposes the
 * fixture.
 */
using Kestrune.Common.States;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.Common;

[Collection(SerialCollection.Name)]
public sealed class FadingChangeTests : IDisposable
{
    private readonly ScreenFixture _f = new(frameSeconds: 0.1);
    private PanelFadeState _fader;
    private GameObject _group;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The child objects exist before `PanelFadeState` is added, and the closing frame lets the
    /// fader register them. "plain" has no fading group on purpose, to provoke the warning.
    /// </summary>
    private void StartWithFader(float duration = 2f)
    {
        _f.Start(addToUi: ui =>
        {
            var fader = new GameObject("fader", ui.Transform);
            _group = new GameObject("default", fader.Transform);
            _group.AddComponent<StateChangeFadingGroup>().totalFadeDuration = duration;
            new GameObject("plain", fader.Transform);
            _fader = fader.AddComponent<PanelFadeState>();
        });
        _f.Host.Frame();
    }

    [Fact]
    public void FaderRegistersItsGroupsAndHidesEveryChild()
    {
        StartWithFader();
        Assert.False(_group.ActiveSelf);
        Assert.False(_fader.Transform.Find("plain").GameObject.ActiveSelf);
        Assert.Contains("[Kestrune.Common.States.PanelFadeState](Main): plain does not have a StateChangeFadingGroup component attached. It will not work for fading.",
            _f.Problems);
        Assert.Equal(1f, _fader.GetHalfFadeDuration("default"));
        // An unknown group yields a duration of 0 and starts no fade, so a caller has nothing to
        // wait for.
        Assert.Equal(0f, _fader.Fade("missing"));
        Assert.False(_fader.IsFadeInProgress);
        Assert.Contains("[Kestrune.Common.States.PanelFadeState](Main): No fading group added for name missing", _f.Problems);
    }

    [Fact]
    public void FadingChangeWaitsHalfTheGroupInRealTimeWithTheGameStoppedAndBlocksRequestsUntilItsEnd()
    {
        StartWithFader();
        // With game time stopped, only a fade that runs on real time can get past the waits below.
        _f.Host.Runtime.Time.TimeScale = 0;

        _f.Game.FsmSystem.ChangeState("B", "", "param");
        Assert.True(_group.ActiveSelf);
        Assert.True(_f.Machine.GetIsFadeInProgress());
        _f.Host.Frames(9); // 0.9 s
        Assert.Equal("A", _f.Machine.CurrentStateName);
        _f.Host.Frame(); // 1.0 s: the half time is over, the change is recorded and applied in the same frame
        Assert.Equal("B", _f.Machine.CurrentStateName);
        Assert.Contains("B.enter(param)", _f.Journal);

        // The state is already B, but the second half of the fade is still running. This request
        // is dropped, not queued: B is still current when the fade ends, and the same call works
        // afterwards.
        _f.Game.ChangeStateNoFade("C");
        Assert.Contains("[Kestrune.Common.States.FSMSystem](Main): A state-change with fade is currently in progress. Any new state-change request is blocked until this fade has finished.",
            _f.Problems);
        _f.Host.Frames(9); // 1.9 s
        Assert.True(_f.Machine.GetIsFadeInProgress());
        _f.Host.Frame(); // 2.0 s
        Assert.False(_f.Machine.GetIsFadeInProgress());
        Assert.False(_group.ActiveSelf);
        Assert.Equal("B", _f.Machine.CurrentStateName);

        _f.Game.ChangeStateNoFade("C");
        _f.Host.Frame();
        Assert.Equal("C", _f.Machine.CurrentStateName);
        Assert.DoesNotContain(_f.Problems, l => l.Contains("PanelFadeState not found"));
    }

    [Fact]
    public void UnknownGroupChangesAtOnceWithoutFade()
    {
        StartWithFader();
        _f.Game.FsmSystem.ChangeState("B", "nope");
        Assert.False(_f.Machine.GetIsFadeInProgress());
        _f.Host.Frame();
        Assert.Equal("B", _f.Machine.CurrentStateName);
    }

    [Fact]
    public void StoppingTheMachinesRoutinesCancelsAWaitingFadingChange()
    {
        StartWithFader(duration: 1f);
        _f.Game.FsmSystem.ChangeState("B");
        _f.Machine.StopAllRoutines();
        // 1.5 s is longer than both the half time of 0.5 s and the whole fade of 1 s, so a change
        // that was still waiting would have been applied by now.
        _f.Host.Frames(15);
        Assert.Equal("A", _f.Machine.CurrentStateName);
        Assert.False(_f.Machine.GetIsFadeInProgress()); // the fader's own routine still ends the fade
    }
}
