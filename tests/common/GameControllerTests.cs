/*
 * Drives a game controller through a ScreenFixture host, frame by frame, and checks its delayed
 * calls, language codes, state changes, screenshot key and build info. xUnit makes a new instance
 * for each test, so the constructor starts the fixture and runs one frame before the test body,
 * and Dispose tears it down afterwards. The tests of delayed calls hand Note() callbacks to the
 * controller, advance the host and then look at the frame numbers gathered in _calls. Instance,
 * UtcClock, Loca and ApplicationPaths are static, so the class belongs to the serial collection.
 */
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Xunit;
using static Cartridge.Tests.Common.ScreenFixture;

namespace Cartridge.Tests.Common;

[Collection(SerialCollection.Name)]
public sealed class GameControllerTests : IDisposable
{
    /// <summary>
    /// A frame lasts 0.1 s, which turns delays in seconds into frame counts: 0.25 s is not reached
    /// after two frames (0.2 s) but is after three (0.3 s).
    /// </summary>
    private readonly ScreenFixture _f = new(frameSeconds: 0.1);
    private readonly List<int> _calls = new();

    public GameControllerTests()
    {
        _f.Start();
        _f.Host.Frame();
    }

    public void Dispose() => _f.Dispose();

    private int Frame => _f.Host.Runtime.Time.FrameCount;

    /// <summary>
    /// Frame is read when the callback runs, not when Note() is called, so each entry in _calls
    /// tells the frame in which the controller made the call.
    /// </summary>
    private Action Note() => () => _calls.Add(Frame);

    [Fact]
    public void ImmediateCasesRunBeforeTheCallReturns()
    {
        var game = _f.Game;
        // No frame is run between these calls and the count, so all five callbacks must have run
        // synchronously: zero or negative delays, a condition that already holds, and a null
        // condition.
        game.InvokeDelayedByFrames(Note(), 0);
        game.InvokeDelayedBySeconds(Note(), 0);
        game.InvokeDelayedBySecondsRealTime(Note(), -1);
        game.InvokeDelayedByCondition(Note(), () => true);
        game.InvokeDelayedByCondition(Note(), null);
        Assert.Equal(5, _calls.Count);
    }

    [Theory]
    [InlineData(1u, 1)]
    [InlineData(2u, 2)]
    [InlineData(5u, 5)]
    public void FramesCountFromTheCall(uint frames, int later)
    {
        int start = Frame;
        _f.Game.InvokeDelayedByFrames(Note(), frames);
        // Eight frames go past the longest delay of five, so a callback that ran a second time
        // would add an entry and fail the comparison.
        _f.Host.Frames(8);
        Assert.Equal(new[] { start + later }, _calls);
    }

    [Fact]
    public void EngineSecondsStopWithTheTimeScaleAndRealSecondsDoNot()
    {
        // With a time scale of 0 engine time stands still, while real time still gains 0.1 s per
        // frame.
        _f.Host.Runtime.Time.TimeScale = 0;
        bool engine = false, real = false;
        _f.Game.InvokeDelayedBySeconds(() => engine = true, 0.25f);
        _f.Game.InvokeDelayedBySecondsRealTime(() => real = true, 0.25f);
        _f.Host.Frames(2);
        Assert.False(real);
        _f.Host.Frame();
        Assert.True(real);
        _f.Host.Frames(20);
        Assert.False(engine);
        // The engine delay is still pending after 23 frames at scale 0. Once time moves again,
        // three frames bring it to 0.3 s, past the 0.25 s it waits for.
        _f.Host.Runtime.Time.TimeScale = 1;
        _f.Host.Frames(3);
        Assert.True(engine);
    }

    [Fact]
    public void ConditionIsTestedEveryFrameOrEveryIntervalOfRealTime()
    {
        int tests = 0;
        bool holds = false;
        _f.Game.InvokeDelayedByCondition(Note(), () => { tests++; return holds; });
        // The condition is tested once inside the call itself and then once per frame, so three
        // more frames make four tests.
        Assert.Equal(1, tests);
        _f.Host.Frames(3);
        Assert.Equal(4, tests);
        holds = true;
        _f.Host.Frame();
        Assert.Single(_calls);

        int slow = 0;
        _f.Game.InvokeDelayedByCondition(() => { }, () => { slow++; return false; }, 0.5f);
        _f.Host.Frames(10);
        Assert.Equal(3, slow); // at once, after 0.5 s and after 1 s
    }

    [Fact]
    public void PendingCallsDieWithTheControllersObjectAndMissingCallbacksWarn()
    {
        // A null callback is accepted without an exception, and one frame later the log holds the
        // warning exactly once.
        _f.Game.InvokeDelayedByFrames(null, 1);
        _f.Host.Frame();
        Assert.Single(_f.Log.Lines, "System.Action.InvokeSafe(): Callback was null. Make sure this was intended.");

        _f.Game.InvokeDelayedByFrames(Note(), 2);
        _f.Game.InvokeDelayedBySecondsRealTime(Note(), 0.1f);
        // Deactivating the object drops both pending calls for good. The ten frames that follow
        // are well past both delays, and reactivating the object does not bring the calls back.
        _f.Game.GameObject.SetActive(false);
        _f.Host.Frames(5);
        _f.Game.GameObject.SetActive(true);
        _f.Host.Frames(5);
        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData("", "en-US", ExtendedSystemLanguage.English)]
    [InlineData("d", "en-US", ExtendedSystemLanguage.English)]
    [InlineData("DE-at", "de-at", ExtendedSystemLanguage.German)]
    [InlineData("zh", "zh", ExtendedSystemLanguage.Chinese)]
    public void LanguageCodes(string code, string locale, ExtendedSystemLanguage language)
    {
        // An accepted code is stored in lower case, so DE-at becomes de-at. A code that is too
        // short, such as d, is replaced by en-US, which keeps its capitals.
        _f.Game.SetLanguage(code);
        Assert.Equal((locale, language), (_f.Game.Locale, Loca.CurrentLanguage));
    }

    [Fact]
    public void CreationStepSetsTheInstanceAndEnglish()
    {
        Assert.Same(_f.Game, Controller.Instance);
        Assert.Equal("en-us", _f.Game.Locale);
        Assert.Equal(ExtendedSystemLanguage.English, Loca.CurrentLanguage);
        Assert.Equal("Studio", Loca.Get("title"));
    }

    [Fact]
    public void ScreenshotKeyAsksTheHostForAPngNamedByTheUtcFileTime()
    {
        var requests = new List<(string Path, int Size)>();
        _f.Host.Runtime.ScreenshotRequested += (path, size) => requests.Add((path, size));
        ApplicationPaths.PersistentDataPath = "/data";
        var at = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        Controller.UtcClock = () => at;
        try
        {
            // screenshotPath is not set yet, so the first press falls back to PersistentDataPath.
            // The second uses the path set below, and the third adds no request because
            // screenshots are disabled by then.
            _f.Game.screenshotSuperSize = 2;
            _f.Host.PressKey(Key.F9);
            _f.Game.screenshotPath = "/shots";
            _f.Host.PressKey(Key.F9);
            _f.Game.isScreenshotEnabled = false;
            _f.Host.PressKey(Key.F9);
        }
        finally
        {
            // Both values are static and would leak into later tests, so they are reset even when
            // a key press throws.
            Controller.UtcClock = () => DateTime.UtcNow;
            ApplicationPaths.PersistentDataPath = null;
        }
        string name = at.ToFileTimeUtc() + ".png";
        Assert.Equal(new[] { ("/data/" + name, 2), ("/shots/" + name, 2) }, requests);
    }

    [Fact]
    public void MissingBuildInfoIsMadeOnceWithItsDefaults()
    {
        var info = _f.Game.BuildInfo;
        // The second read must return the same object, and the single logged problem below
        // confirms that only one was created.
        Assert.Same(info, _f.Game.BuildInfo);
        Assert.Equal(("unknown", "1.0"), (info.subversionRevision, info.bundleVersion));
        Assert.Same(info, BuildInfo.Instance);
        Assert.Equal("build_info", info.GameObject.Name);
        Assert.Single(_f.Problems, "[Kestrune.Common.Controllers.AbstractGameController<Cartridge.Tests.Common.ScreenFixture+Controller>](Channel3): BuildInfo not found, creating an empty one");
    }

    [Fact]
    public void ChangeBeforeTheMachineExistsIsLoggedAndIgnored()
    {
        // A separate fixture is needed because the constructor has already run a frame on _f. Here
        // Start has run but no frame has, so the state machine does not exist yet.
        var f = new ScreenFixture();
        try
        {
            f.Start();
            f.Game.ChangeStateNoFade("B");
            Assert.Single(f.Problems, l => l.Contains("Change to state 'B' ignored"));
            f.Host.Frame();
            // The request for B was dropped and not queued: the first frame enters A as usual.
            Assert.Equal("A", f.Machine.CurrentStateName);
        }
        finally
        {
            f.Dispose();
        }
    }
}
