/*
 * Drives the publisher services through real files in a temporary folder: the settings file that
 * the SDK component reads on Init, and the telemetry file that AnalyticsEventManager's events end
 * up in. OnlineManager and AnalyticsEventManager are called statically, so each test first makes
 * its own _set current with PublisherServices.Use. A settings file has to be written before Init
 * runs. xUnit builds a new instance of the class for each test case, so host, folder and set start
 * fresh each time.
 */
using Cartridge.Services.Publisher;
using Cartridge.Services.Remote;
using Cartridge.Services.Telemetry;
using Cartridge.Tests.Common;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Persistence;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Services;

public sealed class PublisherFilesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly PublisherServiceSet _set = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Builds the SDK component without starting it. The object is made inactive before the
    /// component is added, and the memory preferences and the data folder are assigned before the
    /// caller runs Init, so Init finds both in place.
    /// </summary>
    private ABVQuenbySDK Facade()
    {
        var go = new GameObject("publisher");
        go.SetActive(false);
        var facade = go.AddComponent<ABVQuenbySDK>();
        facade.preferences = new Cartridge.Core.Storage.MemoryPreferenceStore();
        facade.UseDataFolder(DataFolder.Locate("cartridge-company", _folder.Path, null), null);
        return facade;
    }

    [Fact]
    public void TheDataFoldersPublisherFileGivesTheKeysAndTheRemoteSettings()
    {
        // The values cover an integer, a word and a fraction, plus an array that cannot serve as a
        // single setting. The array should cost only a log line naming "broken" while its
        // neighbours still apply.
        File.WriteAllText(_folder.File(PublisherSettings.FileName),
            "{ \"appKey\": \"abc123\", \"remote\": { \"NEWtopicCost\": 35, \"NEWadSwitch_all\": \"yes\", \"NEWtrainingAd_reward\": 0.75, \"broken\": [1] } }");
        using var scope = PublisherServices.Use(_set);
        using var log = PlatformLog.BeginCapture();

        var facade = Facade();
        facade.Init();

        Assert.Equal("abc123", facade.appKey);
        // 35 and 0.75 differ from the built-in 50 and 0.5, so these checks pass only if the file's
        // values arrived.
        Assert.Equal(35, OnlineManager.topicCost());
        Assert.True(OnlineManager.AdSwitchAll());
        Assert.Equal(0.75, OnlineManager.trainingAd_reward());
        Assert.Contains(log.Lines, line => line.Contains("broken"));
    }

    /// <summary>
    /// Three ways to be unusable: text that is not JSON, valid JSON whose root is an array instead
    /// of an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void AnUnreadablePublisherFileLeavesTheBuiltInSettings(string text)
    {
        File.WriteAllText(_folder.File(PublisherSettings.FileName), text);
        using var scope = PublisherServices.Use(_set);
        using var log = PlatformLog.BeginCapture();

        var facade = Facade();
        facade.Init();

        Assert.Equal("", facade.appKey);
        Assert.Equal(50, OnlineManager.topicCost());
        Assert.Contains(log.Lines, line => line.Contains(PublisherSettings.FileName));
    }

    [Fact]
    public void EveryEventIsOneJsonLineWithTheBasePropertiesAndTheFileRotates()
    {
        using var scope = PublisherServices.Use(_set);
        var time = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The fixed clock keeps time out of the result, and the 4096-byte limit is small enough
        // for a few events to pass it.
        _set.telemetryFile = new TelemetryFile(_folder.Path, () => time, maxBytes: 4096);

        AnalyticsEventManager.AddUserProperty("officeLv", 2);
        AnalyticsEventManager.gameScore(7, 2, 1);

        var lines = File.ReadAllLines(_folder.File(TelemetryFile.FileName)).Select(JObject.Parse).ToList();
        // One gameScore call writes two lines, the publisher's first and then the analytics one,
        // and both carry the officeLv set before the call.
        Assert.Equal(new[] { "publisher", "analytics" }, lines.Select(line => (string)line["channel"]));
        Assert.Equal(new[] { "gameCraft.gameScore_7", "gameScore" }, lines.Select(line => (string)line["event"]));
        Assert.All(lines, line => Assert.Equal(2, (int)line["properties"]["officeLv"]));
        Assert.Equal(7, (int)lines[1]["properties"]["gameScoreCategory"]);

        for (int i = 0; i < 20; i++) AnalyticsEventManager.videoAd_active();
        Assert.True(File.Exists(_folder.File(TelemetryFile.OlderFileName)));
        Assert.True(new FileInfo(_folder.File(TelemetryFile.FileName)).Length < 4096);
    }

    [Fact]
    public void AnUnwritableTelemetryFileIsReportedOnceAndTheGameGoesOn()
    {
        using var scope = PublisherServices.Use(_set);
        // A directory that already has the telemetry file's name makes opening that file fail.
        Directory.CreateDirectory(_folder.File(TelemetryFile.FileName));
        _set.telemetryFile = new TelemetryFile(_folder.Path, () => DateTime.UtcNow);
        using var log = PlatformLog.BeginCapture();

        AnalyticsEventManager.videoAd_active();
        AnalyticsEventManager.videoAd_active();

        // Both events meet the same failure, so a single line shows that the second one was
        // neither reported again nor thrown to the caller.
        Assert.Single(log.Lines, line => line.Contains("could not be written"));
    }
}
