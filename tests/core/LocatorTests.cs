/*
 * Checks how services reach the code that needs them: a locator component that keeps one instance,
 * errors logged for services it lacks, and bindings made by installers. The constructor clears the
 * static locator and starts a log capture, and Dispose ends the capture, then the host, and clears
 * the locator again. Tests on a bare host read that capture, while those that need real scene
 * objects or states start a StartedGame and use its container and log.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Office.Stage;
using Cartridge.Tests.Common;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Injection;
using Xunit;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Tests.Core;

[Collection(SerialCollection.Name)]
public sealed class LocatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log;

    public LocatorTests()
    {
        // Instance is static, so a locator left from an earlier test would make the first one
        // created here the duplicate.
        SingleInjectPre.ResetForTests();
        _log = PlatformLog.BeginCapture();
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        SingleInjectPre.ResetForTests();
    }

    private static SingleInjectPre NewLocator(string name) => new GameObject(name).AddComponent<SingleInjectPre>();

    [Fact]
    public void ASecondLocatorDestroysItselfAndLeavesTheFirstAsTheInstance()
    {
        var first = NewLocator("first");
        var second = NewLocator("second");
        // One frame runs before the checks, so a destruction that is queued until the frame ends
        // also counts.
        _host.Frame();

        Assert.Same(first, SingleInjectPre.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(nameof(SingleInjectPre.GameTaskManager), "gameTaskManager Inject null!")]
    [InlineData(nameof(SingleInjectPre.Container), "Container Inject null!")]
    [InlineData(nameof(SingleInjectPre.GameCamera), "GameCamera Inject null!")]
    public void ReadingAMissingServiceLogsItsNameAndGivesNothing(string property, string expected)
    {
        var locator = NewLocator("locator");

        // Reading the getter is what writes the log entry, and reflection lets one test body serve
        // all three properties.
        object value = typeof(SingleInjectPre).GetProperty(property).GetValue(locator);

        Assert.Null(value);
        Assert.Equal(new[] { (LogSeverity.Error, expected) }, _log.Entries);
    }

    [Fact]
    public void ADestroyedSceneObjectCountsAsMissing()
    {
        using var game = new StartedGame();
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var camera = game.Container.Resolve<GameCamera>();
        var locator = SingleInjectPre.Instance;
        // Start-up may already have logged problems, so the last check skips this many and
        // compares just the later ones.
        int before = game.Log.Problems.Count;
        Assert.Same(camera, locator.GameCamera);
        Assert.Equal(before, game.Log.Problems.Count);

        // References such as camera stay non-null after this call, so a plain null test on one
        // would not notice the loss.
        game.Runtime.DestroyImmediate(camera.GameObject);
        _ = locator.GameCamera;

        Assert.Equal(new[] { "GameCamera Inject null!" }, game.Log.Problems.Skip(before));
    }

    [Fact]
    public void EachReceiverOfALoggerGetsOneMadeForItsOwnType()
    {
        var container = new DiContainer();
        var installer = new GameLogicInstaller { UnitTestContainer = container };
        installer.InstallBindings();

        // The installer lets go of the container once it has bound into it, which is why the test
        // keeps its own reference.
        Assert.Null(installer.UnitTestContainer);
        var first = container.Instantiate<FirstLoggerUser>();
        var second = container.Instantiate<SecondLoggerUser>();
        Assert.NotSame(first.log, second.log);
        Assert.Equal(typeof(FirstLoggerUser), first.log.BoundType);
        Assert.Equal(typeof(SecondLoggerUser), second.log.BoundType);
        // The installer was given no object templates: each is reported rather than bound.
        Assert.Equal(12, _log.Lines.Count(line => line.Contains("is not set; it is not bound")));
    }

    [Fact]
    public void TheStateInstallerBindsEveryStateClassOnce()
    {
        using var game = new StartedGame();
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var container = game.Container;

        foreach (var stateClass in ScreenTable.StateClasses)
        {
            // A binding that made a new object per request would give two different objects here.
            Assert.Same(container.Resolve(stateClass), container.Resolve(stateClass));
        }
        Assert.Equal(ScreenTable.StateClasses.Count, ScreenTable.StateClasses.Distinct().Count());
    }

    /// <summary>
    /// Differs from SecondLoggerUser in its type alone, which is what BoundType has to tell apart.
    /// </summary>
    public class FirstLoggerUser
    {
        [Inject] public Logger log;
    }

    public class SecondLoggerUser
    {
        [Inject] public Logger log;
    }
}
