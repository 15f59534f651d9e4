/*
 * Checks how scenes are loaded, stacked and unloaded. The constructor registers three scenes by
 * name, each as a callback that creates its objects when the scene is loaded, and every test case
 * gets a fresh host with these registrations. Tests then load by name and read the result from the
 * list of loaded scenes, the active scene and path lookups.
 */
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Engine;

public class SceneManagerTests
{
    private readonly HeadlessHost _host = new();
    private SceneManager Scenes => _host.Runtime.Scenes;

    public SceneManagerTests()
    {
        Scenes.Register("start", s => new GameObject("controller").AddComponent<Recorder>());
        Scenes.Register("ui", s =>
        {
            var ui = new GameObject("UI2D");
            new GameObject("panel", ui.Transform).AddComponent<Recorder>();
        });
        Scenes.Register("office", s => new GameObject("stage"));
    }

    [Fact]
    public void AdditiveLoadsKeepEarlierScenesAndObjectsGoToTheLoadingScene()
    {
        var start = Scenes.Load("start");
        var ui = Scenes.Load("ui", additive: true);
        Assert.Equal(new[] { "start", "ui" }, Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(start, Scenes.ActiveScene);
        Assert.Equal("UI2D", Assert.Single(ui.Roots).Name);
        Assert.Equal(2, _host.Runtime.FindObjectsOfType<Recorder>().Count);

        var loose = new GameObject("loose");
        // An additive load leaves the active scene as it was, and an object made outside a load
        // goes to the active scene.
        Assert.Same(start, loose.Scene);
        Scenes.SetActiveScene(ui);
        Assert.Same(ui, new GameObject("later").Scene);
    }

    [Fact]
    public void AsyncLoadReportsProgressThenDone()
    {
        Scenes.Load("start");
        var op = Scenes.LoadAsync("ui");
        int completedAt = -1;
        op.Completed += o => completedAt = _host.Runtime.Time.FrameCount;
        Assert.False(op.IsDone);
        _host.Frame();
        // The first frame only brings the load to 0.9. The second finishes it and raises
        // Completed, hence frame count 2 below.
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress);
        _host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(2, completedAt);
        Assert.NotNull(_host.Runtime.Find("/UI2D/panel"));
    }

    [Fact]
    public void SingleLoadUnloadsOthersButKeepsSurvivors()
    {
        Scenes.Load("start");
        var controller = _host.Runtime.Find("/controller");
        var ui = Scenes.Load("ui", additive: true);
        _host.Runtime.KeepAcrossLoads(controller);
        var panel = _host.Runtime.Find("/UI2D");

        Scenes.Load("office");
        // The local still holds its reference, so this relies on GameObject's own == treating a
        // destroyed object as null. Assert.Null would test the bare reference.
        Assert.True(panel == null);
        Assert.False(ui.IsLoaded);
        Assert.True(controller != null && controller.ActiveInHierarchy);
        // The kept controller lives on in a scene of its own, listed after the new one and not
        // active.
        Assert.Equal(new[] { "office", SceneManager.SurvivorSceneName }, Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("office", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void UnknownSceneIsLoggedNotThrown()
    {
        var log = new List<string>();
        var host = new HeadlessHost(log: new ListLog(log));
        Assert.Null(host.Runtime.Scenes.Load("nowhere"));
        var op = host.Runtime.Scenes.LoadAsync("nowhere");
        // A failed load needs no frames: the operation comes back already done, without a scene.
        // Each of the two attempts logs the name once.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Assert.Equal(2, log.Count(l => l.Contains("nowhere")));
    }
}
