using Cartridge.Services.Adverts;
using Cartridge.Services.Publisher;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Services;

/// <summary>The advert levels' thresholds and the bonuses they add to the office video's rewards.</summary>
public sealed class AdvertLevelTests
{
    /// <summary>
    /// Values are set before ConnectParameters is called. With no values the defaults apply; the
    /// caller must dispose the result to end the use of this set.
    /// </summary>
    private static IDisposable Remote(params (string Key, string Value)[] values)
    {
        var set = new PublisherServiceSet();
        foreach (var (key, value) in values) set.remote.Set(key, value);
        set.ConnectParameters();
        return PublisherServices.Use(set);
    }

    [Theory]
    // Office level, advert level, monthly costs, cash paid: level 1 has no bonus, 2 and 3 the lower one, 4 on the higher.
    [InlineData(1, 1, 10000, 10000)]
    [InlineData(1, 3, 10000, 13000)]
    [InlineData(1, 4, 10000, 16000)]
    [InlineData(1, 7, 10000, 16000)]
    // Far past what 32 bits hold: the game's cash type keeps it.
    [InlineData(1, 4, 5e9, 8e9)]
    public void ACashRewardIsTheMonthlyCostsWithTheLevelsBonusInWholeUnits(int office, int level, double costs, double paid)
    {
        using var _ = Remote(("NEWvideoAd_reward_cash_lv" + office, "1"));
        Assert.Equal(paid, AdvertLevels.Cash(office, level, costs));
    }

    [Theory]
    // The default points are 20 per office level; level 6 adds 10 %, level 7 30 %, in single precision and rounded down.
    [InlineData(2, 5, 40)]
    [InlineData(2, 6, 44)]
    [InlineData(2, 7, 52)]
    [InlineData(3, 6, 66)]
    public void APointsRewardGrowsFromLevelSix(int office, int level, int points)
    {
        using var _ = Remote();
        Assert.Equal(points, AdvertLevels.Points(office, level));
    }

    [Fact]
    public void TheThresholdsComeFromTheRemoteListAndAShortOrBrokenListFallsBackWithAWarning()
    {
        using (Remote())
        {
            Assert.Equal([0, 1, 3, 13, 33, 63, 113, 113], AdvertLevels.Thresholds());
            // Level n spans entries n − 1 and n, counted from zero, so level 3 runs from 3 to 13.
            // The last two entries are equal, which gives level 7 a span without width.
            Assert.Equal((3, 13), AdvertLevels.Span(3));
            Assert.Equal((113, 113), AdvertLevels.Span(7));
        }
        using (Remote(("NEWvideoAd_levelUp", "0_2_4_6_8_10_12_14")))
            Assert.Equal((2, 4), AdvertLevels.Span(2));
        foreach (var broken in new[] { "0_1_3", "0_1_3_x_33_63_113_113" })
        {
            using var _ = Remote(("NEWvideoAd_levelUp", broken));
            using var log = PlatformLog.BeginCapture();
            // Level 7 needs entries 6 and 7, which the three-entry list does not have. The second
            // list is long enough but holds a part that is no number.
            Assert.Equal((113, 113), AdvertLevels.Span(7));
            Assert.Contains(log.Entries, e => e.Severity == LogSeverity.Warning && e.Line.Contains(broken));
        }
    }

    [Theory]
    [InlineData(1, "+30%")]
    [InlineData(3, "+60%")]
    [InlineData(5, "+10%")]
    [InlineData(6, "+30%")]
    [InlineData(7, "")]
    public void TheLevelWidgetNamesTheNextLevelsBonus(int level, string shown)
    {
        using var _ = Remote();
        var record = new AdReviewDataType { leve1 = level, msgContext = level < 7 ? "next {0}" : string.Empty };
        // The bonus shown belongs to the level after the record's: level 3 shows the 60 % of level
        // 4. The first function turns "next {0}" into "next +{0}%" and the second fills in the
        // number, giving "next +60%". Level 7 has no next level and gives empty text.
        string text = AdvertLevels.NextLevelText(record, key => key.Replace("{0}", "+{0}%"), (format, value) => format.Replace("{0}", value.ToString()));
        Assert.Equal(shown.Length == 0 ? "" : "next " + shown, text);
    }

    [Fact]
    public void TheStandInPlaysOnTheSponsorCardOrFailsOrHasNoVideo()
    {
        var set = new PublisherServiceSet();
        var card = new RecordingCard();
        set.videoCard = card;
        using var _ = PublisherServices.Use(set);
        var adverts = (LocalAdvertStandIn)set.adverts;
        var results = new List<bool>();

        adverts.ShowVideoAd(results.Add);
        Assert.Equal([false], results);
        Assert.Equal(0, card.Plays);

        adverts.videoReady = true;
        adverts.ShowVideoAd(results.Add);
        Assert.Equal(1, card.Plays);
        // A second request while the card is up is refused rather than stacked.
        adverts.ShowVideoAd(results.Add);
        Assert.Equal([false, false], results);
        // The refusal was answered at once, while the first request stays open until its card
        // ends. This true is therefore the first request's answer, arriving last.
        card.End(true);
        Assert.Equal([false, false, true], results);

        adverts.fails = true;
        adverts.ShowVideoAd(results.Add);
        Assert.Equal([false, false, true, false], results);
        Assert.Equal(1, card.Plays);
    }

    private sealed class RecordingCard : IVideoCard
    {
        private Action<bool> _onEnd;

        public int Plays { get; private set; }

        public bool IsPlaying => _onEnd != null;

        public void Play(bool rewarded, double seconds, Action<bool> onEnd)
        {
            Plays++;
            _onEnd = onEnd;
        }

        public void End(bool watched)
        {
            // The field is cleared before the callback runs, so IsPlaying is already false inside
            // it and a callback that starts a new video does not have it wiped out. Play must have
            // come first, or there is no callback to call.
            var onEnd = _onEnd;
            _onEnd = null;
            onEnd(watched);
        }
    }
}
