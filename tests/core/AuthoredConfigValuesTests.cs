/*
 * Checks how JSON written by the authors is laid over built-in configuration values.
 * ApplyAuthoredValues takes the text, a source name for its messages and optionally a function
 * that finds pictures. For tuning and work item records, RecordJson reads the numbers first and
 * AuthoredRanges.Mend then puts back those outside their range. A bad value costs its own field
 * while the rest of the text still applies, but text that does not parse changes nothing. The last
 * test walks the number fields by reflection, so a new one without a range fails.
 */
using System.Reflection;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Rules.Development;
using Cartridge.Rules.Serialization;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The plain values of the authors' configuration file over the built-in ones.</summary>
public class AuthoredConfigValuesTests
{
    [Fact]
    public void PlainValuesAreTakenAndAValueOfTheWrongKindKeepsTheBuiltInOne()
    {
        var config = new GameConfig();
        // The text "many" cannot become a number, so 35 stays. A path given for balancingResearch
        // leaves it null, and the unknown key is passed over without an exception.
        config.ApplyAuthoredValues(
            """{ "notificationLifeTime": 12.5, "isNewGameInterviewSystem": false, "gameNameCharacterLimit": "many", "balancingResearch": "data/x", "noSuchField": 3 }""",
            "data/gameConfig");

        Assert.Equal(12.5f, config.notificationLifeTime);
        Assert.False(config.isNewGameInterviewSystem);
        Assert.Equal(35, config.gameNameCharacterLimit);
        Assert.Null(config.balancingResearch);
    }

    [Fact]
    public void APictureIsTakenByItsPathAndOneNotShippedIsReportedWhileIconNamesAreLeft()
    {
        var config = new GameConfig();
        var cake = new Kestrune.Engine.Rendering.Sprite(new Kestrune.Engine.Rendering.Image(1, 1, new byte[4]), name: "cake");
        using var log = PlatformLog.BeginCapture();

        // The finder knows one path. The unknown path is logged with its key and source and leaves
        // the field null, and the number at the end shows that reading goes on after it.
        config.ApplyAuthoredValues("""{ "spriteCake": "images/misc/cake", "spriteHollowmere": "images/none", "simpileChinese": "logo_simplified_chinese", "notificationLifeTime": 12 }""", "data/gameConfig",
            path => path == "images/misc/cake" ? cake : null);

        Assert.Same(cake, config.spriteCake);
        Assert.Null(config.spriteHollowmere);
        Assert.Null(config.simpileChinese);
        Assert.Equal(12f, config.notificationLifeTime);
        Assert.Contains(log.Entries, entry => entry.Severity == LogSeverity.Error && entry.Line.Contains("'images/none' that 'spriteHollowmere' of 'data/gameConfig'"));
    }

    [Fact]
    public void AFileThatDoesNotReadChangesNothing()
    {
        var config = new GameConfig();
        // The text breaks off after a complete pair, so this also shows that the 3 read before the
        // break is not kept.
        config.ApplyAuthoredValues("{ \"notificationLifeTime\": 3, ", "data/gameConfig");
        Assert.Equal(30f, config.notificationLifeTime);
    }

    /// <summary>
    /// 1e+39 is beyond the largest float, about 3.4e38, so it turns into Infinity and is reported
    /// as such instead of with the range.
    /// </summary>
    [Theory]
    [InlineData("defaultGameLengthModifier", "1e+39", "is Infinity")]
    [InlineData("defaultGameLengthModifier", "0", "is 0, outside 0.5 to 4")]
    [InlineData("defaultGameLengthModifier", "-1", "is -1, outside 0.5 to 4")]
    [InlineData("targetFrameRateHigh", "-60", "is -60, outside 1 to 240")]
    [InlineData("targetFrameRateDefault", "0", "is 0, outside 1 to 240")]
    [InlineData("companyNameCharacterLimit", "-3", "is -3, outside 1 to 256")]
    public void ANumberOutsideItsRangeIsReportedByFileAndKeyAndTheBuiltInOneStays(string key, string value, string reported)
    {
        var config = new GameConfig();
        // The key serves as both JSON name and C# field name, so a renamed field breaks these
        // rows. The built-in value is read before the text is applied.
        var field = typeof(GameConfig).GetField(key)!;
        object builtIn = field.GetValue(config);
        using var log = PlatformLog.BeginCapture();

        config.ApplyAuthoredValues("{ \"" + key + "\": " + value + ", \"notificationLifeTime\": 12 }", "data/gameConfig");

        Assert.Equal(builtIn, field.GetValue(config));
        Assert.Equal(12f, config.notificationLifeTime);
        Assert.Contains(log.Entries, entry => entry.Severity == LogSeverity.Error && entry.Line.Contains("'" + key + "' of 'data/gameConfig' " + reported));
    }

    [Fact]
    public void TuningAndWorkItemNumbersOutsideTheirRangesAreReportedAndPutBack()
    {
        // Deserializing lets bad numbers through; 1e300 still fits a double. Mend changes the
        // object it is given and returns the names of the fields it put back.
        var flags = RecordJson.Deserialize<GameFlags>("""{ "MEDIUM_GAME_DURATION_FACTOR": -2, "AAA_GAME_POINTS_FACTOR": 1e300, "LARGE_GAME_DURATION_FACTOR": 4 }""");
        var work = RecordJson.Deserialize<MissionSettings>("""{ "BASE_DURATION": 0, "BASE_POINTS": 7 }""");
        using var log = PlatformLog.BeginCapture();

        Assert.Equal(new[] { "MEDIUM_GAME_DURATION_FACTOR", "AAA_GAME_POINTS_FACTOR" }, AuthoredRanges.Mend(flags, "data/gameFlags"));
        Assert.Equal(new[] { "BASE_DURATION" }, AuthoredRanges.Mend(work, "data/missionSettings"));

        // The two bad factors return to 2.0 and 1.8, while 4 lies inside its range and stays as
        // authored.
        Assert.Equal((2.0, 1.8, 4.0), (flags.MEDIUM_GAME_DURATION_FACTOR, flags.AAA_GAME_POINTS_FACTOR, flags.LARGE_GAME_DURATION_FACTOR));
        Assert.Equal((1800, 7), (work.BASE_DURATION, work.BASE_POINTS));
        Assert.Contains(log.Entries, entry => entry.Line.Contains("'BASE_DURATION' of 'data/missionSettings' is 0, outside 100 to 60000; the built-in one (1800) stays."));
    }

    /// <summary>
    /// A further configuration type has to be added here by hand to be covered.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameConfig))]
    [InlineData(typeof(GameFlags))]
    [InlineData(typeof(MissionSettings))]
    public void EveryAuthoredNumberHasARangeHoldingItsBuiltInValue(Type type)
    {
        object builtIn = Activator.CreateInstance(type);
        var fields = AuthoredRanges.NumberFields(type).ToList();
        // Without this, a search that found no fields would let the loop pass without checking
        // anything.
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            Assert.True(field.GetCustomAttribute<ValidRangeAttribute>() != null, type.Name + "." + field.Name + " has no range");
            // Problem returns null for a value in range. A built-in value outside its own range
            // would make the fallback as invalid as the number it replaces.
            Assert.Null(AuthoredRanges.Problem(field, field.GetValue(builtIn)));
        }
    }
}
