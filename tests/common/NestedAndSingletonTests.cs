/*
 * Tests how nested controllers find injected objects, how singleton components come to exist, how
 * an event relay reports, and how ignore lists remove objects by build configuration. Every test
 * gets a new headless host and a new log capture, because several results are visible only as log
 * lines or as the absence of them. Nested loads wait for their object across frames, so those
 * tests inject it late and step the host. Singletons and build information are static, hence the
 * serial collection and the reset in Dispose.
 */
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Common;

[Collection(SerialCollection.Name)]
public sealed class NestedAndSingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = PlatformLog.BeginCapture();

    public void Dispose()
    {
        _log.Dispose();
        BuildInfo.ResetForTests();
    }

    /// <summary>
    /// Passes calls on to lookup helpers inherited from the base class, so the tests can drive them
    /// directly.
    /// </summary>
    private sealed class Nested : NestedControllerBehaviour
    {
        public T Component<T>(string name) where T : class => GetInjectedComponent<T>(name);

        public void LoadObject(string name, IWrappedRef<GameObject> holder) => LoadNestedGO(name, holder);
    }

    private sealed class Facade : SingletonBehaviourComponent<Facade>
    {
        /// <summary>
        /// The base class leaves Instance to the subclass. Lazy sets nothing here, so it gets its
        /// object through CreatInstance.
        /// </summary>
        protected override void OnCreate() => Instance = this;
    }

    private sealed class Lazy : SingletonBehaviourComponent<Lazy>;

    /// <summary>
    /// Injecting the same object twice keeps one entry. An object that is there but lacks the
    /// component gives null without a word, while a missing object logs once for the object and
    /// once for the component.
    /// </summary>
    [Fact]
    public void InjectedObjectWithoutTheComponentGivesNoneSilentlyAndAMissingObjectLogsTwice()
    {
        var nested = new GameObject("panel").AddComponent<Nested>();
        var child = new GameObject("button");
        nested.Inject(child);
        nested.Inject(child);
        Assert.Single(nested.injectedGOs);
        Assert.Null(nested.Component<RoutineOwner>("button"));
        Assert.Empty(_log.Lines);

        Assert.Null(nested.Component<RoutineOwner>("label"));
        Assert.Equal(new[]
        {
            "[Kestrune.Common.Controllers.NestedControllerBehaviour](Main): Failed to find injected scene object of name 'label'.",
            "[Kestrune.Common.Controllers.NestedControllerBehaviour](Main): Failed to find component of type 'Cartridge.Tests.Common.RoutineOwner' on scene object of name 'label'.",
        }, _log.Lines);
    }

    /// <summary>
    /// Both loads start before their objects exist and keep trying. After the two objects are
    /// injected, a single frame is enough to fill both holders.
    /// </summary>
    [Fact]
    public void NestedLoadsFillTheHolderOnceTheObjectAppears()
    {
        var nested = new GameObject("panel").AddComponent<Nested>();
        var component = new NestedComponentRef<RoutineOwner>("icon");
        component.LoadRef(nested);
        var go = new WrappedRef<GameObject>("later");
        nested.LoadObject("later", go);
        Assert.Null(component.SceneObject);
        component.SetActive(false); // nothing loaded yet: nothing to switch
        _host.Frames(2);
        Assert.DoesNotContain(_log.Lines, l => l.Contains("'icon'")); // the component load retries silently
        Assert.Equal(2, _log.Lines.Count(l => l.Contains("'later'"))); // the object load logs every miss

        var icon = new GameObject("icon");
        var owner = icon.AddComponent<RoutineOwner>();
        nested.Inject(icon);
        var later = new GameObject("later");
        nested.Inject(later);
        _host.Frame();
        Assert.Same(owner, component.Reference);
        Assert.Same(icon.Transform, component.Transform);
        Assert.Same(later, go.Reference);

        // A null holder is logged and ignored rather than thrown on.
        nested.LoadNested<RoutineOwner>(null);
        Assert.Contains("[Kestrune.Common.Controllers.NestedControllerBehaviour](Main): refObject == null", _log.Lines);
    }

    /// <summary>
    /// The first call makes a game object named after the full type name, and the second finds the
    /// same one, so just one Lazy exists in the scene.
    /// </summary>
    [Fact]
    public void SingletonIsWhatTheSubclassSetAndCreatingFindsOrMakesOne()
    {
        Assert.Null(Facade.Instance);
        var facade = new GameObject("services").AddComponent<Facade>();
        Assert.Same(facade, Facade.Instance);

        var made = Lazy.CreatInstance();
        Assert.Same(made, Lazy.CreatInstance());
        Assert.Single(_host.Runtime.FindObjectsOfType<Lazy>());
        Assert.Equal(typeof(Lazy).FullName, made.GameObject.Name);
    }

    /// <summary>
    /// The first report has no subscriber, where invoking a null delegate directly would throw.
    /// </summary>
    [Fact]
    public void ReportWithoutListenersDoesNothing()
    {
        var relay = new EventController<int>();
        relay.Report(1);
        int got = 0;
        relay.OnEvent += v => got = v;
        relay.Report(7);
        Assert.Equal(7, got);
    }

    /// <summary>
    /// A plain list destroys its objects when the current configuration is named in it, and a white
    /// list destroys them when it is not. An empty white list therefore matches nothing and
    /// destroys its objects. Names are not trimmed after the split.
    /// </summary>
    [Theory]
    [InlineData("Release, Debug", false, "Debug", false)] // " Debug" is not "Debug"
    [InlineData("Release;Debug", false, "Debug", true)]
    [InlineData("Release", true, "Debug", true)]
    [InlineData("Release,Debug", true, "Debug", false)]
    [InlineData("", true, "Debug", true)]
    public void IgnoreListsDestroyByBuildConfiguration(string configurations, bool whiteList, string current, bool destroyed)
    {
        // The current configuration comes from this component, so it has to exist before the list
        // is applied.
        new GameObject("info").AddComponent<BuildInfo>().buildConfiguration = current;
        var target = new GameObject("debug_button");
        var list = new PanelIgnoreList { buildConfiguration = configurations, isWhiteList = whiteList, sceneObjects = { target } };
        PanelIgnoreList.ApplyIgnoreList(new List<PanelIgnoreList> { list });
        // Destruction is checked after a frame has run, not straight after the call.
        _host.Frame();
        Assert.Equal(destroyed, target.IsDestroyed);
        // Applying a list also rewrites its own configuration string, so that no comma is left in
        // it.
        Assert.DoesNotContain(',', list.buildConfiguration);
    }
}
