using Kestrune.Common;
using Xunit;

namespace Cartridge.Tests.Common;

[Collection(SerialCollection.Name)]
public class ApplicationConfigurationTests : IDisposable
{
    private sealed class TestConfig : AbstractConfig
    {
        public int width = 800;
        public string title = "default";
        public List<string> modes = new() { "a", "b" };
        public string Ignored { get; set; } = "property";

        protected override string ConfigFileName => "game_config.json";
    }

    private sealed class RecordingStart : ApplicationStartHelper
    {
        public readonly List<string> Steps = new();

        protected override void SetCursorVisible(bool visible) => Steps.Add("cursor " + visible);

        protected override void LockCursor() => Steps.Add("lock");

        protected override void Instantiate(object template) => Steps.Add("make " + template);
    }

    private readonly TempFolder _folder = new();
    private readonly string _previousDataPath = ApplicationPaths.ApplicationDataPath;
    private readonly string _dataFolder;

    public ApplicationConfigurationTests()
    {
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
        _folder.Dispose();
    }

    [Fact]
    public void ConfigLivesBesideTheDataFolderAndIsWrittenBeforeTheFirstRead()
    {
        var config = new TestConfig { width = 1024 };
        Assert.True(config.OverwriteWithValuesFromDisk());

        var file = _folder.File("game_config.json");
        Assert.True(File.Exists(file));
        Assert.Empty(Directory.GetFiles(_dataFolder));
        Assert.Equal(1024, config.width);
        var written = File.ReadAllText(file);
        Assert.Contains("\n", written);
        Assert.DoesNotContain("Ignored", written);

        File.WriteAllText(file, "{\"width\":640,\"modes\":[\"c\"],\"unknown\":1}");
        var other = new TestConfig();
        Assert.True(other.OverwriteWithValuesFromDisk());
        Assert.Equal((640, "default"), (other.width, other.title));
        Assert.Equal(new[] { "c" }, other.modes);
    }

    [Fact]
    public void BrokenConfigFileIsReportedNotThrown()
    {
        File.WriteAllText(_folder.File("game_config.json"), "{\"width\":");
        using var capture = PlatformLog.BeginCapture();
        var config = new TestConfig();
        Assert.False(config.OverwriteWithValuesFromDisk());
        Assert.Equal(800, config.width);
        Assert.Contains(capture.Entries, e => e.Severity == LogSeverity.Error);
    }

    [Fact]
    public void FirstBuildInfoIsTheInstance()
    {
        var first = new BuildInfo { bundleVersion = "1.2" };
        var second = new BuildInfo();
        Assert.True(first.OnCreated());
        Assert.False(second.OnCreated());
        Assert.Same(first, BuildInfo.Instance);
    }

    [Fact]
    public void StartHelperRunsOncePerRun()
    {
        var first = new RecordingStart { showCursor = true, lockCursor = true, templatesToInstantiate = new object[] { "x", "y" } };
        var later = new RecordingStart { templatesToInstantiate = new object[] { "z" } };
        first.OnStarted();
        later.OnStarted();
        Assert.Equal(new[] { "cursor True", "lock", "make x", "make y" }, first.Steps);
        Assert.Empty(later.Steps);
        Assert.True(ApplicationStartHelper.Initialized);
    }

    [Fact]
    public void MissingTemplatesAreLoggedAndStillCountAsStarted()
    {
        using var capture = PlatformLog.BeginCapture();
        var start = new RecordingStart();
        start.OnStarted();
        Assert.Equal(new[] { "cursor False" }, start.Steps);
        Assert.Contains((LogSeverity.Error, "[Kestrune.Common.ApplicationStartHelper](Channel3): Cannot instantiate templates - null"), capture.Entries);
        Assert.True(ApplicationStartHelper.Initialized);
    }

    [Fact]
    public void ParametersByKey()
    {
        Assert.Null(ApplicationParameters.GetValue("absent"));
        Assert.Null(ApplicationParameters.GetValue(null));
        ApplicationParameters.Parameters = new Dictionary<string, string> { ["mode"] = "demo" };
        Assert.Equal("demo", ApplicationParameters.GetValue("mode"));
        ApplicationParameters.Parameters = null;
        Assert.Empty(ApplicationParameters.Parameters);
    }
}
