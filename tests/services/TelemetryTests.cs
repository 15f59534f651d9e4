/*
 * Checks which events AnalyticsEventManager sends to its two channels, the publisher's telemetry
 * and a second analytics log, and with what data. Publisher names are dotted paths, while the
 * second channel uses plain names and carries a property dictionary. Each test makes _set current
 * before sending, then reads back what the set recorded.
 */
using Cartridge.Services.Publisher;
using Cartridge.Services.Telemetry;
using Xunit;

namespace Cartridge.Tests.Services;

public sealed class TelemetryTests
{
    /// <summary>
    /// Built with keepTelemetry so that sent events can be read back. xUnit creates the class anew
    /// for each table row, so both logs start empty.
    /// </summary>
    private readonly PublisherServiceSet _set = new(keepTelemetry: true);

    private IReadOnlyList<string> Publisher => _set.telemetry.Names;
    private IReadOnlyList<string> Second => _set.secondAnalyticsLog.Names;

    /// <summary>
    /// Each row holds a call, the names expected on the publisher channel and those on the second;
    /// an empty array means that channel must stay silent. Some publisher names carry a year
    /// rounded down, so 42 and 33 both give y30, though officeUpgrade_lv2 keeps 7 as y7. The pairs
    /// 100/101 and 50/51 sit on either side of an upper limit: beyond it the publisher gets
    /// nothing, while Time_Year still reaches the second channel. The two names may also differ, as
    /// with bankruptLoanA_devil.
    /// </summary>
    public static TheoryData<Action, string[], string[]> Events => new()
    {
        { () => AnalyticsEventManager.officeUpgrade_lv3(42), new[] { "majorAction.officeUpgrade_lv3.officeUpgrade_lv3_y30" }, new[] { "officeUpgrade" } },
        { () => AnalyticsEventManager.officeUpgrade_lv2(7), new[] { "majorAction.officeUpgrade_lv2.officeUpgrade_lv2_y7" }, new[] { "officeUpgrade" } },
        { () => AnalyticsEventManager.Bankrupt_Num(101), new string[0], new string[0] },
        { () => AnalyticsEventManager.Bankrupt_Num(100), new[] { "majorAction.Bankrupt_Num.Bankrupt_Num_100" }, new string[0] },
        { () => AnalyticsEventManager.Time_Year(51), new string[0], new[] { "Time_Year" } },
        { () => AnalyticsEventManager.Time_Year(50), new[] { "majorAction.Time_Year.Time_Year50" }, new[] { "Time_Year" } },
        { () => AnalyticsEventManager.contractAd_active(1), new[] { "contractAd.contractAd_active" }, new[] { "contractAd_active" } },
        { () => AnalyticsEventManager.loanAd_click(), new[] { "gameCraft.loanAd_click" }, new[] { "loanAd_click" } },
        { () => AnalyticsEventManager.bankruptLoanA_devil(), new[] { "iap.bankruptLoanA_devil" }, new[] { "bankruptLoan_devil" } },
        { () => AnalyticsEventManager.reviewAd_good(), new[] { "reviewAd.reviewAd_good" }, new string[0] },
        { () => AnalyticsEventManager.unlockLabDate(33), new[] { "majorAction.unlockLabDate.unlockLabDate_y30" }, new string[0] },
        { () => AnalyticsEventManager.genreLevel(), new[] { "task.genreLevel" }, new string[0] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EventsReachTheirChannelsUnderTheirNames(Action send, string[] publisher, string[] second)
    {
        using var scope = PublisherServices.Use(_set);
        send();
        Assert.Equal(publisher, Publisher);
        Assert.Equal(second, Second);
    }

    [Fact]
    public void TheSecondServiceGetsTheBasePropertiesThenTheEventsOwn()
    {
        using var scope = PublisherServices.Use(_set);
        AnalyticsEventManager.gameScore(7, 2, 1);

        Assert.Equal(new[] { "gameCraft.gameScore_7" }, Publisher);
        var sent = Assert.Single(_set.secondAnalyticsLog.Entries);
        Assert.Equal("gameScore", sent.name);
        // The three arguments arrive in order as text. The publisher has no such dictionary in
        // this check and carries only the category, inside the event name.
        Assert.Equal(("7", "2", "1"), (sent.data["gameScoreCategory"], sent.data["topicTier"], sent.data["topicHeat"]));
        // Nothing refreshed yet: the start values.
        Assert.Equal(("1", "0", "1"), (sent.data["officeLv"], sent.data["yearInGame"], sent.data["totalGameLap"]));
        // Key order is part of the expectation: base properties lead, from totalGameLap on, and
        // the event's own keys follow.
        var keys = sent.data.Keys.ToList();
        Assert.Equal("totalGameLap", keys[0]);
        Assert.True(keys.IndexOf("abtest_team") < keys.IndexOf("gameScoreCategory"));
    }

    [Fact]
    public void OnlyBasePropertyKeysAreKept()
    {
        using var scope = PublisherServices.Use(_set);
        AnalyticsEventManager.AddUserProperty("officeLv", 3);
        AnalyticsEventManager.AddUserProperty("favouriteColour", 9);
        // abtest_team is a base key too, but the 5 given here does not come back: it still reads 0
        // below, while yearInGame takes its 12.
        AnalyticsEventManager.SetBaseProperties(new Dictionary<string, int> { ["yearInGame"] = 12, ["abtest_team"] = 5 });

        var properties = AnalyticsEventManager.BaseProperties();
        Assert.Equal(3, properties["officeLv"]);
        Assert.Equal(12, properties["yearInGame"]);
        Assert.Equal(0, properties["abtest_team"]);
        Assert.False(properties.ContainsKey("favouriteColour"));
        // Changing properties must not send an event by itself.
        Assert.Empty(Publisher);
    }
}
