/*
 * Runs the controller that loads a list of scenes from a start scene, and checks what loads, in
 * which frame progress is reported and when loading finishes. Start registers four small scenes
 * and the start scene, then loads the start scene, whose callback builds and configures the
 * controller. The controller's two events are written to one list as value and frame number, and
 * the tests step the headless host frame by frame before comparing that list. The three load modes
 * differ in their timing, so the frame numbers are part of what is checked.
 */
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Common.Scenes;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Common;

public sealed class MultiSceneControllerTests
{
    private sealed class ScenePanel : AbstractUIPanel;

    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();
    /// <summary>
    /// Assigned by the start scene's callback, so it is null until Start has run.
    /// </summary>
    private MultiSceneController _controller;

    private int Frame => _host.Runtime.Time.FrameCount;

    /// <summary>
    /// The path field is the same dummy text in every entry, so only scenePath can tell the
    /// controller what to load.
    /// </summary>
    private static string Setup(params string[] paths) =>
        "{\"sceneSetupData\":[" + string.Join(",", paths.Select(p => "{\"path\":\"x\",\"scenePath\":\"" + p + "\"}")) + "]}";

    /// <summary>
    /// Loads the start scene at once. Code after this call sees the state before the first frame,
    /// and given, when not null, competes with the text in setup.
    /// </summary>
    private void Start(MultiSceneLoadMode mode, string setup, string activeScene = null, MultiSceneSetupData given = null)
    {
        foreach (var name in new[] { "scenes/s1", "scenes/s2", "scenes/s3", "scenes/s4" })
        {
            _host.Runtime.Scenes.Register(name, _ =>
            {
                var panel = new GameObject(name.Replace("scenes/", "panel_"));
                // Panels stay inactive, so the tests must pass includeInactive to find them.
                panel.SetActive(false);
                panel.AddComponent<ScenePanel>();
            });
        }
        _host.Runtime.Scenes.Register("main_multi_start", _ =>
        {
            var go = new GameObject("multi");
            // The object is switched off while the component is added and configured, so its
            // start-up code first runs at SetActive(true), with the mode, data and listeners all
            // in place.
            go.SetActive(false);
            _controller = go.AddComponent<MultiSceneController>();
            _controller.loadMode = mode;
            _controller.multiSceneData = setup;
            _controller.multiSceneSetup = given;
            _controller.activeScene = activeScene;
            _controller.OnAsyncLoadingProgressChanged += p => _events.Add($"{p:0.##}@{Frame}");
            _controller.OnLoadingFinished += () => _events.Add($"finished@{Frame}");
            go.SetActive(true);
        });
        _host.Runtime.Scenes.Load("main_multi_start");
    }

    private const string Four = "Assets/scenes/s1.scene|Assets/scenes/s2.scene|Assets/scenes/main_multi_start.scene|Assets/scenes/s3.scene|Assets/scenes/s4.scene";

    /// <summary>
    /// Five entries are given, but the start scene does not count, so progress moves in quarters.
    /// Several scenes may complete between two reports, so steps may be skipped, but no value may
    /// repeat or fall and the last must be 1.
    /// </summary>
    [Fact]
    public void AsyncProgressRisesInWholeScenesAndFinishesOneFrameAfterTheLast()
    {
        Start(MultiSceneLoadMode.AllAtOnceAsync, Setup(Four.Split('|')));
        _host.Frames(8);

        var progress = _events.Where(e => !e.StartsWith("finished")).ToList();
        Assert.NotEmpty(progress);
        var values = progress.Select(e => float.Parse(e.Split('@')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.All(values, v => Assert.Contains(v, new[] { 0.25f, 0.5f, 0.75f, 1f }));
        Assert.Equal(values.OrderBy(v => v).Distinct(), values);
        Assert.Equal(1f, values[^1]);
        int lastReport = int.Parse(progress[^1].Split('@')[1]);
        Assert.Equal($"finished@{lastReport + 1}", _events[^1]);
        Assert.Equal(4, _host.Runtime.FindObjectsOfType<ScenePanel>(includeInactive: true).Count);
        Assert.Single(_host.Runtime.Scenes.LoadedScenes, s => s.Name == "main_multi_start"); // its own entry is skipped
    }

    /// <summary>
    /// One request is made per frame: 1/3 in frame 1, 2/3 in frame 2, 1 in frame 3, and the end is
    /// announced a frame later.
    /// </summary>
    [Fact]
    public void OneByOneReportsEachRequestInConsecutiveFrames()
    {
        Start(MultiSceneLoadMode.OneByOne, Setup("Assets/scenes/s1.scene", "Assets/scenes/s2.scene", "Assets/scenes/s3.scene"));
        _host.Frames(6);
        Assert.Equal(new[] { "0.33@1", "0.67@2", "1@3", "finished@4" }, _events);
    }

    /// <summary>
    /// With nothing left to load there is no progress report at all, only the finish.
    /// AllAtOnceAsync takes one frame more than the other two modes to get there.
    /// </summary>
    [Theory]
    [InlineData(MultiSceneLoadMode.AllAtOnceAsync, 2)]
    [InlineData(MultiSceneLoadMode.OneByOne, 1)]
    [InlineData(MultiSceneLoadMode.AllAtOnce, 1)]
    public void SetUpOfOnlyTheStartSceneStillFinishes(MultiSceneLoadMode mode, int frame)
    {
        Start(mode, Setup("Assets/main_multi_start.scene"));
        _host.Frames(4);
        Assert.Equal(new[] { $"finished@{frame}" }, _events);
    }

    /// <summary>
    /// Unusable text is treated as an empty list: no exception, no progress, and the finish comes
    /// in frame 2 as for a list that holds just the start scene.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    public void EmptyOrBrokenSetUpLoadsNothingAndFinishes(string setup)
    {
        using var log = PlatformLog.BeginCapture();
        Start(MultiSceneLoadMode.AllAtOnceAsync, setup);
        _host.Frames(4);
        Assert.Equal(new[] { "finished@2" }, _events);
    }

    /// <summary>
    /// The null entry and the start scene are both left out of the count, so two loads remain and
    /// the first reports 0.5. The text names s2 and s4, and neither may appear.
    /// </summary>
    [Fact]
    public void SetUpGivenAsItStandsLoadsAsItsTextWouldAndOverridesTheText()
    {
        var given = new MultiSceneSetupData
        {
            sceneSetupData = new[] { "Assets/scenes/s1.scene", "Assets/main_multi_start.scene", null, "Assets/scenes/s3.scene" }
                .Select(p => p == null ? null : new MultiSceneSetupHelper { scenePath = p })
                .ToArray(),
        };
        Start(MultiSceneLoadMode.OneByOne, Setup("Assets/scenes/s2.scene", "Assets/scenes/s4.scene"), given: given);
        _host.Frames(4);
        Assert.Equal(new[] { "0.5@1", "1@2", "finished@3" }, _events);
        var loaded = _host.Runtime.FindObjectsOfType<ScenePanel>(includeInactive: true).Select(p => p.GameObject.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(new[] { "panel_s1", "panel_s3" }, loaded);
    }

    /// <summary>
    /// In this mode the panels already exist when Start returns, but the finish event still waits
    /// for the first frame. The active scene is given by its registered name, without the Assets
    /// folder or the extension.
    /// </summary>
    [Fact]
    public void AllAtOnceLoadsAtCreationAndPanelsAndKeptObjectsSurviveALaterLoad()
    {
        _host.Runtime.Scenes.Register("next", _ => new GameObject("next_thing"));
        var kept = new GameObject("kept");
        kept.AddComponent<KeepAcrossScenes>();
        Start(MultiSceneLoadMode.AllAtOnce, Setup("Assets/scenes/s1.scene", "Assets/scenes/s2.scene"), activeScene: "scenes/s2");
        Assert.Equal(2, _host.Runtime.FindObjectsOfType<ScenePanel>(includeInactive: true).Count);
        Assert.Empty(_events);

        _host.Frame();
        Assert.Equal(new[] { "finished@1" }, _events);
        Assert.Equal("scenes/s2", _host.Runtime.Scenes.ActiveScene.Name);

        _host.Runtime.Scenes.Load("next");
        Assert.Equal(2, _host.Runtime.FindObjectsOfType<ScenePanel>(includeInactive: true).Count);
        Assert.False(kept.IsDestroyed);
        // The controller is an ordinary object of the start scene and goes with it. The panels
        // from the loaded scenes and the object with KeepAcrossScenes stay.
        Assert.True(_controller.IsDestroyed);
    }

    /// <summary>
    /// No frame has run, so the report carries frame 0. The list is cleared first so that nothing
    /// from start-up can mix with it.
    /// </summary>
    [Fact]
    public void ProgressSetterStoresAndReports()
    {
        Start(MultiSceneLoadMode.OneByOne, Setup());
        _events.Clear();
        _controller.AsyncLoadingProgress = 0.4f;
        Assert.Equal(0.4f, _controller.AsyncLoadingProgress);
        Assert.Equal(new[] { "0.4@0" }, _events);
    }
}
