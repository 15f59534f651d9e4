/*
 * Tests the start-up pieces of an application on a headless host: the config file on disk, the
 * build info instance, the start helper and the keyed parameters. Each test gets a fresh host and
 * temporary folder, and the constructor points the static data path into that folder. Components
 * are made on game objects, and tests that depend on scene loads or start-up step the host by a
 * frame before they assert. Dispose puts the static state back, so one test's path or instance
 * does not reach the next.
 */
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Common;

/// <summary>
/// The data path is static, and xUnit does not run classes of one collection in parallel with each
/// other.
/// </summary>
[Collection(SerialCollection.Name)]
public class ApplicationConfigurationTests : IDisposable
{
    /// <summary>
    /// A config with one field of each kind the tests need: number, text, list and float. The
    /// initial values matter, because the tests tell a field left alone from one that was read by
    /// comparing with them.
    /// </summary>
    private sealed class TestConfig : AbstractConfig
    {
        public int width = 800;
        public string title = "default";
        public List<string> modes = new() { "a", "b" };
        public float scale = 1;
        /// <summary>
        /// A property among the fields, there to show that it is not written to the file.
        /// </summary>
        public string Ignored { get; set; } = "property";

        protected override string ConfigFileName => "game_config.json";
    }

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the path as it was before
    /// the constructor changes it.
    /// </summary>
    private readonly string _previousDataPath = ApplicationPaths.ApplicationDataPath;
    private readonly string _dataFolder;

    public ApplicationConfigurationTests()
    {
        // The data folder lies one level below the temporary folder, because the config file is
        // expected beside it, in the parent.
        _dataFolder = Path.Combine(_folder.Path, "data");
        Directory.CreateDirectory(_dataFolder);
        ApplicationPaths.ApplicationDataPath = _dataFolder;
        BuildInfo.ResetForTests();
        ApplicationStartHelper.ResetForTests();
    }

    public void Dispose()
    {
        ApplicationPaths.ApplicationDataPath = _previousDataPath;
        BuildInfo.ResetForTests();
        ApplicationStartHelper.ResetForTests();
        _host.Dispose();
        _folder.Dispose();
    }

    private static TestConfig NewConfig() => new GameObject("config").AddComponent<TestConfig>();

    private static ApplicationStartHelper NewStartHelper(bool showCursor, bool lockCursor, params GameObject[] templates)
    {
        var start = new GameObject("start").AddComponent<ApplicationStartHelper>();
        start.showCursor = showCursor;
        start.lockCursor = lockCursor;
        start.templatesToInstantiate = templates;
        return start;
    }

    [Fact]
    public void ConfigLivesBesideTheDataFolderAndIsWrittenBeforeTheFirstRead()
    {
        var config = NewConfig();
        config.width = 1024;
        // No file exists yet, so the call first writes the current values and then reads them
        // back: the 1024 set in code survives and does not fall back to 800.
        Assert.True(config.OverwriteWithValuesFromDisk());

        var file = _folder.File("game_config.json");
        Assert.True(File.Exists(file));
        Assert.Empty(Directory.GetFiles(_dataFolder));
        Assert.Equal(1024, config.width);
        var written = File.ReadAllText(file);
        // A line break in the text shows that the file is written indented, for people to edit.
        Assert.Contains("\n", written);
        Assert.DoesNotContain("Ignored", written);

        // A partial file: width is taken from it, title keeps its default, the list is replaced by
        // the single "c" rather than added to, and the unknown key does no harm.
        File.WriteAllText(file, "{\"width\":640,\"modes\":[\"c\"],\"unknown\":1}");
        var other = NewConfig();
        Assert.True(other.OverwriteWithValuesFromDisk());
        Assert.Equal((640, "default"), (other.width, other.title));
        Assert.Equal(new[] { "c" }, other.modes);
    }

    [Fact]
    public void BrokenConfigFileIsReportedNotThrown()
    {
        File.WriteAllText(_folder.File("game_config.json"), "{\"width\":");
        using var capture = PlatformLog.BeginCapture();
        var config = NewConfig();
        Assert.False(config.OverwriteWithValuesFromDisk());
        Assert.Equal(800, config.width);
        Assert.Contains(capture.Entries, e => e.Severity == LogSeverity.Error);
    }

    /// <summary>
    /// Each text starts with a valid width and title and fails only later: cut off inside the list,
    /// an object where a list belongs, text where a number belongs, and a number too large for a
    /// float. A reader that assigned fields as it went would leave 640 and "half" behind.
    /// </summary>
    [Theory]
    [InlineData("{\"width\":640,\"title\":\"half\",\"modes\":[\"c\",")]
    [InlineData("{\"width\":640,\"title\":\"half\",\"modes\":{\"c\":1}}")]
    [InlineData("{\"width\":640,\"title\":\"half\",\"scale\":\"NaN\"}")]
    [InlineData("{\"width\":640,\"title\":\"half\",\"scale\":1e999}")]
    public void AConfigFileThatFailsPartWayChangesNoField(string text)
    {
        string file = _folder.File("game_config.json");
        File.WriteAllText(file, text);
        using var capture = PlatformLog.BeginCapture();
        var config = NewConfig();

        Assert.False(config.OverwriteWithValuesFromDisk());

        Assert.Equal((800, "default", 1f), (config.width, config.title, config.scale));
        Assert.Equal(new[] { "a", "b" }, config.modes);
        // A failed read leaves the player's file as it was, so a typing mistake can still be
        // corrected by hand.
        Assert.Equal(text, File.ReadAllText(file));
        Assert.Contains(capture.Entries, e => e.Severity == LogSeverity.Error && e.Line.Contains("no value of it was used"));

        // Writing replaces the file whole and leaves no temporary file behind.
        Assert.True(config.SaveToDisk());
        Assert.Contains("\"width\": 800", File.ReadAllText(file));
        Assert.Equal(new[] { "data", "game_config.json" }, Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void FirstBuildInfoIsTheInstanceAndOutlivesSceneLoads()
    {
        // An empty scene is enough here: loading it clears away whatever does not survive a scene
        // change.
        _host.Runtime.Scenes.Register("next", _ => { });
        var first = new GameObject("info").AddComponent<BuildInfo>();
        var second = new GameObject("other info").AddComponent<BuildInfo>();
        Assert.Same(first, BuildInfo.Instance);
        // Only the component that became the instance renames its object; the second keeps the
        // name it was given.
        Assert.Equal(("build_info", "other info"), (first.Name, second.Name));

        _host.Runtime.Scenes.Load("next");
        _host.Frame();
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.Equal(SceneManager.SurvivorSceneName, first.GameObject.Scene.Name);

        // Another runtime on its own thread has its own instance.
        BuildInfo elsewhere = null;
        // The result is carried out through a local variable and asserted after the join, on the
        // test's own thread. It stays null if the other runtime's instance is not the component
        // made there.
        var thread = new Thread(() =>
        {
            using var host = new HeadlessHost();
            var own = new GameObject("info").AddComponent<BuildInfo>();
            elsewhere = BuildInfo.Instance == own ? own : null;
            BuildInfo.ResetForTests();
        });
        thread.Start();
        thread.Join();
        Assert.NotNull(elsewhere);
        // The reset on the other thread cleared only that thread's instance.
        Assert.Same(first, BuildInfo.Instance);
    }

    [Fact]
    public void StartHelperRunsOncePerRunAndMakesItsTemplatesInOrder()
    {
        var scenes = _host.Runtime.Scenes;
        // Belongs to the second scene's helper, whose list must not be instantiated once the first
        // helper has run.
        var later = GameObject.CreateTemplate("later");
        scenes.Register("first", _ => NewStartHelper(false, true, GameObject.CreateTemplate("x"), GameObject.CreateTemplate("y")));
        scenes.Register("second", _ => NewStartHelper(true, false, later));
        // Starts opposite to what the first helper asks for, so a hidden cursor afterwards proves
        // that the helper set it.
        _host.Device.CursorVisible = true;

        scenes.Load("first");
        _host.Frame();
        Assert.True(ApplicationStartHelper.Initialized);
        Assert.Equal((false, true), (_host.Device.CursorVisible, _host.Device.CursorLocked));
        Assert.Equal(new[] { "start", "x", "y" }, scenes.ActiveScene.Roots.Select(r => r.Name));

        scenes.Load("second");
        _host.Frame();
        // The second helper asks for a visible, unlocked cursor, yet the first one's settings stay
        // and only its own object appears in the scene.
        Assert.Equal((false, true), (_host.Device.CursorVisible, _host.Device.CursorLocked));
        Assert.Equal(new[] { "start" }, scenes.ActiveScene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void MissingTemplatesAreLoggedAndStillCountAsStarted()
    {
        using var capture = PlatformLog.BeginCapture();
        _host.Device.CursorVisible = true;
        var start = NewStartHelper(false, false);
        // The list is cleared before the first frame, which is when the helper reads it. The
        // cursor settings still apply and the run still counts as started.
        start.templatesToInstantiate = null;
        _host.Frame();
        Assert.Equal((false, false), (_host.Device.CursorVisible, _host.Device.CursorLocked));
        Assert.Contains((LogSeverity.Error, "[Kestrune.Common.Controllers.ApplicationStartHelper](Channel3): Cannot instantiate templates - null"), capture.Entries);
        Assert.True(ApplicationStartHelper.Initialized);
    }

    [Fact]
    public void MissingTemplateInTheListIsSkipped()
    {
        // The null comes first, so the template after it is made only if the helper carries on
        // past the gap.
        var start = NewStartHelper(true, false, null, GameObject.CreateTemplate("y"));
        _host.Frame();
        Assert.True(ApplicationStartHelper.Initialized);
        Assert.Equal(new[] { "start", "y" }, start.GameObject.Scene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void ParametersByKey()
    {
        Assert.Null(ApplicationParameters.GetValue("absent"));
        Assert.Null(ApplicationParameters.GetValue(null));
        ApplicationParameters.Parameters = new Dictionary<string, string> { ["mode"] = "demo" };
        Assert.Equal("demo", ApplicationParameters.GetValue("mode"));
        // Setting null leaves an empty dictionary to read, not null.
        ApplicationParameters.Parameters = null;
        Assert.Empty(ApplicationParameters.Parameters);
    }
}
