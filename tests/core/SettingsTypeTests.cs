/*
 * Pins down the JSON form of SettingsType and what its switches and modes do once read. Most tests
 * pass a record through RecordJson and compare either single fields or the whole text. The time
 * zone tests use InZone instead, which fixes the zone so that the result does not hang on the
 * machine's own. The last test drives SettingsGameplay over a store and checks its answers against
 * the settings text in the folder.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Core;

public class SettingsTypeTests
{
    [Fact]
    public void ANewRecordIsWrittenWithItsDefaultsInFieldOrder()
    {
        // "Never" (the least date-time) is written without an offset: it exists in no zone east of UTC.
        string expected = Fixtures.Compact("settings_new.json").Replace("{min}", "");

        string text = RecordJson.Serialize(new SettingsType());

        Assert.Equal(expected, text);
        var read = RecordJson.Deserialize<SettingsType>(text);
        Assert.Equal(DateTime.MinValue.Ticks, read.nextDateTime.Ticks);
        Assert.Equal(-1, read.cleanerMission_timer);
        // Writing the read record again must give the same text, which covers the fields not
        // asserted one by one.
        Assert.Equal(text, RecordJson.Serialize(read));
    }

    /// <summary>
    /// Builds serializer settings whose dates are written and read as if the machine stood at the
    /// given offset.
    /// </summary>
    private static JsonSerializerSettings InZone(TimeSpan offset)
    {
        var settings = RecordJson.CreateSettings();
        // A custom zone made this way has no daylight saving, so the offset holds for every date.
        // It must be in whole minutes and within 14 hours of UTC.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test " + offset, offset, "test", "test");
        // Json.NET uses the first converter in the list that accepts a type, so this one has to
        // stand before any other date converter.
        settings.Converters.Insert(0, new RecordDateTimeConverter(zone));
        return settings;
    }

    [Fact]
    public void ARecordWrittenInOneTimeZoneReadsInAnyOtherWithTheSameMoments()
    {
        // The zones lie 25 hours 31 minutes apart, so 09:30 UTC is 23:01 on the 28th in the east
        // and 21:30 on the 27th in the west.
        var east = InZone(new TimeSpan(13, 31, 0));
        var west = InZone(TimeSpan.FromHours(-12));
        var moment = new DateTime(2026, 12, 28, 9, 30, 0, DateTimeKind.Utc);
        var written = new SettingsType { daily_reTime = moment, cleanerMissionMydt = DateTime.MaxValue, loginDays = 3 };

        string text = JsonConvert.SerializeObject(written, east);
        var read = JsonConvert.DeserializeObject<SettingsType>(text, west);

        Assert.Contains("\"daily_reTime\":\"2026-12-28T23:01:00+13:31\"", text);
        // The least and greatest dates must come back exactly. Shifting them like ordinary moments
        // could leave the range of DateTime.
        Assert.Equal(DateTime.MinValue, read.nextDateTime);
        Assert.Equal(DateTime.MaxValue, read.cleanerMissionMydt);
        Assert.Equal(moment.AddHours(-12), read.daily_reTime);
        Assert.Equal(3, read.loginDays);
        Assert.Equal(text, JsonConvert.SerializeObject(JsonConvert.DeserializeObject<SettingsType>(text, east), east));
    }

    /// <summary>
    /// An offset or Z marks a moment that is moved to the reading zone: 02:21:03+01:00 read at
    /// offset 0 gives 01:21:03. Without one the clock time stands as written, even at offset 5. The
    /// least and greatest dates keep their value whatever their offset.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:00+13:31", -12.0, "0001-01-01T00:00:00")]
    [InlineData("0001-01-01T00:00:00-12:00", 14.0, "0001-01-01T00:00:00")]
    [InlineData("9999-12-31T23:59:59.9999999-12:00", -12.0, "9999-12-31T23:59:59.9999999")]
    [InlineData("2026-12-18T02:21:03.1234567+01:00", 0.0, "2026-12-18T01:21:03.1234567")]
    [InlineData("2026-12-18T02:21:03Z", 2.0, "2026-12-18T04:21:03")]
    [InlineData("2026-12-18T02:21:03", 5.0, "2026-12-18T02:21:03")]
    [InlineData("2026-12-18 02:21:03.5", 0.0, "2026-12-18T02:21:03.5")]
    [InlineData("2026-12-18T02:21", 0.0, "2026-12-18T02:21:00")]
    public void DatesWrittenByEarlierVersionsInAnyZoneStillRead(string stored, double readingOffset, string expected)
    {
        var read = JsonConvert.DeserializeObject<SettingsType>("{\"nextDateTime\":\"" + stored + "\"}", InZone(TimeSpan.FromHours(readingOffset)));

        // The F digits drop trailing zeros, and the point too when nothing follows it, so a half
        // second prints as .5 and a whole second has no fraction.
        Assert.Equal(expected, read.nextDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(NotificationCategory.Default, false)]
    [InlineData(NotificationCategory.PlatformNews, true)]
    [InlineData(NotificationCategory.IndustryNews, false)]
    [InlineData(NotificationCategory.NewResearchAvailable, true)]
    [InlineData(NotificationCategory.CompanyMilestones, false)]
    [InlineData(NotificationCategory.SalesReports, false)]
    [InlineData(NotificationCategory.GameReports, false)]
    [InlineData(NotificationCategory.Events, true)]
    [InlineData(NotificationCategory.Others, false)]
    [InlineData((NotificationCategory)9, true)]
    public void ACategoryAskedForTheFirstTimeGetsItsDefaultStored(NotificationCategory category, bool expected)
    {
        // Starting from null makes the getter create the dictionary itself. The direct lookup
        // below then fails if the default was returned but not stored.
        var settings = new SettingsType { notificationPopupSettings = null };

        Assert.Equal(expected, settings.GetIsAutoPopupNotification(category));
        Assert.Equal(expected, settings.notificationPopupSettings[category]);
    }

    [Fact]
    public void StoredSwitchesWinOverTheDefaultsAndAreWrittenByCategoryName()
    {
        // False is the opposite of the default for PlatformNews, so the answer below can only come
        // from the stored switch.
        var settings = RecordJson.Deserialize<SettingsType>("{\"notificationPopupSettings\":{\"PlatformNews\":false}}");

        settings.SetIsAutoPopupNotification(NotificationCategory.SalesReports, true);

        Assert.False(settings.GetIsAutoPopupNotification(NotificationCategory.PlatformNews));
        Assert.True(settings.GetIsAutoPopupNotification(NotificationCategory.SalesReports));
        // Only the category that was read and the one that was set appear, so asking for a stored
        // switch adds no other defaults.
        Assert.EndsWith("\"notificationPopupSettings\":{\"PlatformNews\":false,\"SalesReports\":true}}", RecordJson.Serialize(settings));
    }

    [Fact]
    public void SubRecordsWithoutTheirOwnTypeYetPassThroughUnchanged()
    {
        const string applicants = "[{\"staffType\":2,\"specialUnLock\":true}]";

        var read = RecordJson.Deserialize<SettingsType>("{\"specialStaffApplicants\":" + applicants + "}");
        string written = RecordJson.Serialize(read);

        Assert.Contains("\"specialStaffApplicants\":" + applicants + ",", written);
    }

    [Fact]
    public void EarnedAchievementsAndEndingsAreReadBackWithWhatTheyKeep()
    {
        const string stored = "{\"achievements\":{\"achieved\":[{\"id\":\"gameCraft1\",\"score\":1,\"time\":\"2026-01-01T00:00:00Z\"}]}," +
                              "\"bankruptcys\":{\"bankruptcied\":[{\"id\":\"level2_cash\"}]}}";

        // The record is read, written and read again, so the values checked below have passed
        // through the writer as well.
        var again = RecordJson.Deserialize<SettingsType>(RecordJson.Serialize(RecordJson.Deserialize<SettingsType>(stored)));

        var earned = Assert.Single(again.achievements.achieved);
        // The time may be read as local time. Going back to UTC before taking the date keeps 1
        // January in every zone.
        Assert.Equal(("gameCraft1", 1f, new DateTime(2026, 1, 1)), (earned.id, earned.score, earned.time.ToUniversalTime().Date));
        Assert.Equal("level2_cash", Assert.Single(again.bankruptcys.bankruptcied).id);
    }

    [Fact]
    public void TutorialAndAnimationModesAreReadFromTheSettingsAndAnUnknownModeChangesNothing()
    {
        using var folder = new StoreFolder();
        var store = folder.Restart();
        var flags = new GameFlags();
        var gameplay = new SettingsGameplay(flags, store);

        Assert.False(gameplay.isFrameSkipEnabled());
        Assert.False(gameplay.isTutorialOff());
        gameplay.setTutorialMode(2);
        Assert.True(gameplay.isTutorialOff());
        // Nothing here calls saveSettings, so the text in the folder shows that setTutorialMode
        // stores the change itself.
        string saved = folder.Read("settings");
        Assert.Contains("\"tutorialMode\":\"never\"", saved);

        using (var log = PlatformLog.BeginCapture())
        {
            // Mode 3 is refused with one logged problem. The stored mode and the settings text
            // must both stay as mode 2 left them.
            gameplay.setTutorialMode(3);
            Assert.Equal("[Cartridge.Core.Saves.SettingsGameplay](Channel3): Unknown tutorial mode 3", Assert.Single(log.Problems));
        }
        Assert.Equal("never", gameplay.getTutorialMode());
        Assert.Equal(saved, folder.Read("settings"));

        gameplay.setTutorialMode(1);
        Assert.True(gameplay.alwaysShowTutorials());
        // The record is changed directly, behind the back of gameplay, so the next answer has to
        // be read from the settings at the time of the call.
        store.settings.animationMode = "performance";
        Assert.True(gameplay.isFrameSkipEnabled());
        // Clearing the mode first leaves the flag as the only reason for frames to be skipped.
        store.settings.animationMode = null;
        flags.SKIP_FRAME = true;
        Assert.True(gameplay.isFrameSkipEnabled());
    }
}
