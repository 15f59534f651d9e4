using Cartridge.Core.Config;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Tools;
using Kestrune.Common;
using Xunit;

namespace Cartridge.Tests.Core;

public class SettingsTypeTests
{
    [Fact]
    public void ANewRecordIsWrittenWithItsDefaultsInFieldOrder()
    {
        string expected = Fixtures.Compact("settings_new.json").Replace("{min}", Fixtures.LocalOffset(DateTime.MinValue));

        string text = RecordJson.Serialize(new SettingsType());

        Assert.Equal(expected, text);
        var read = RecordJson.Deserialize<SettingsType>(text);
        Assert.Equal(DateTime.MinValue.Ticks, read.nextDateTime.Ticks);
        Assert.Equal(-1, read.cleanerMission_timer);
        Assert.Equal(text, RecordJson.Serialize(read));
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
        var settings = new SettingsType { notificationPopupSettings = null };

        Assert.Equal(expected, settings.GetIsAutoPopupNotification(category));
        Assert.Equal(expected, settings.notificationPopupSettings[category]);
    }

    [Fact]
    public void StoredSwitchesWinOverTheDefaultsAndAreWrittenByCategoryName()
    {
        var settings = RecordJson.Deserialize<SettingsType>("{\"notificationPopupSettings\":{\"PlatformNews\":false}}");

        settings.SetIsAutoPopupNotification(NotificationCategory.SalesReports, true);

        Assert.False(settings.GetIsAutoPopupNotification(NotificationCategory.PlatformNews));
        Assert.True(settings.GetIsAutoPopupNotification(NotificationCategory.SalesReports));
        Assert.EndsWith("\"notificationPopupSettings\":{\"PlatformNews\":false,\"SalesReports\":true}}", RecordJson.Serialize(settings));
    }

    [Fact]
    public void SubRecordsWithoutTheirOwnTypeYetPassThroughUnchanged()
    {
        const string achievements = "{\"achieved\":[{\"id\":\"firstGame\",\"score\":10,\"time\":\"2026-01-01T00:00:00Z\"}]}";
        const string applicants = "[{\"staffType\":2,\"specialUnLock\":true}]";

        var read = RecordJson.Deserialize<SettingsType>("{\"achievements\":" + achievements + ",\"specialStaffApplicants\":" + applicants + "}");
        string written = RecordJson.Serialize(read);

        Assert.Contains("\"achievements\":" + achievements + ",", written);
        Assert.Contains("\"specialStaffApplicants\":" + applicants + ",", written);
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
        string saved = folder.Read("settings");
        Assert.Contains("\"tutorialMode\":\"never\"", saved);

        using (var log = PlatformLog.BeginCapture())
        {
            gameplay.setTutorialMode(3);
            Assert.Equal("[Cartridge.Core.Saves.SettingsGameplay](Channel3): Unknown tutorial mode 3", Assert.Single(log.Problems));
        }
        Assert.Equal("never", gameplay.getTutorialMode());
        Assert.Equal(saved, folder.Read("settings"));

        gameplay.setTutorialMode(1);
        Assert.True(gameplay.alwaysShowTutorials());
        store.settings.animationMode = "performance";
        Assert.True(gameplay.isFrameSkipEnabled());
        store.settings.animationMode = null;
        flags.SKIP_FRAME = true;
        Assert.True(gameplay.isFrameSkipEnabled());
    }
}
