/*
 * Pins down how a remote string becomes a game setting. Raw strings go into set.remote, ExParam
 * picks the variant for the player's team, and OnlineManager turns it into a number, switch or
 * text, or falls back to a built-in default. Remote values count only after ConnectParameters has
 * run on the set, and the static classes see the set only inside PublisherServices.Use. The
 * preference store carries the test group and team from one launch to the next.
 */
using Cartridge.Core.Storage;
using Cartridge.Services.Publisher;
using Cartridge.Services.Remote;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Services;

public sealed class RemoteSettingsTests
{
    /// <summary>
    /// Each call stands for one launch of the game. Passing the same store twice acts out two
    /// launches of one installation; passing none gives a first launch with empty preferences.
    /// </summary>
    private static PublisherServiceSet Connected(MemoryPreferenceStore preferences = null) =>
        new PublisherServiceSet().ConnectParameters(preferences ?? new MemoryPreferenceStore());

    /// <summary>
    /// The value "5,7,9" holds the ordinary value first and the team variants after it. Inside a
    /// test, m_team 0 reads the second item, 7, and m_team 1 the third, 9. From m_team 2 on there
    /// is no item left, so the first one is used, as it is outside a test.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "5")]
    [InlineData(true, 0, "7")]
    [InlineData(true, 1, "9")]
    [InlineData(true, 2, "5")]
    [InlineData(true, 23, "5")]
    public void AVariantBelongsToTheTeamOnlyInsideTheTest(bool inTest, int team, string expected)
    {
        var set = new PublisherServiceSet();
        set.remote.Set("NEWinterstitialAd_trigger", "5,7,9");
        if (inTest) set.remote.Set(ExParam.ONLINE_GROUP_KEY, "spring");
        set.ConnectParameters();
        using var scope = PublisherServices.Use(set);
        Assert.Equal(inTest ? "spring" : ExParam.ERROR_GROUP_CODE, ExParam.Group);
        // Set after ConnectParameters, because connecting with empty preferences draws a team of
        // its own, which would make the cases random.
        set.exParam.m_team = team;

        Assert.Equal(inTest, ExParam.IsTest);
        Assert.Equal(expected, ExParam.Get("NEWinterstitialAd_trigger", ""));
        Assert.Equal(int.Parse(expected), OnlineManager.interstitialAd_trigger());
    }

    /// <summary>
    /// Besides numbers other than zero, the words tried here that switch on are "YES" and "on".
    /// "true" is not one of them, and a missing value reads as off.
    /// </summary>
    [Theory]
    [InlineData("YES", true)]
    [InlineData("on", true)]
    [InlineData("2", true)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("off", false)]
    [InlineData("true", false)]
    [InlineData(null, false)]
    public void SwitchesReadOnYesAndNonZeroNumbersOnly(string remote, bool expected)
    {
        var set = Connected();
        using var scope = PublisherServices.Use(set);
        set.remote.Set("NEWadSwitch_all", remote);
        Assert.Equal(expected, OnlineManager.AdSwitchAll());
    }

    [Fact]
    public void EverySettingIsItsDefaultUntilTheSdkHasStarted()
    {
        // ConnectParameters is left out on purpose: the values set below are present in remote,
        // yet the reads must ignore them, so topicCost stays 50 and not 15.
        var set = new PublisherServiceSet();
        using var scope = PublisherServices.Use(set);
        set.remote.Set("NEWadSwitch_all", "1");
        set.remote.Set("NEWtopicCost", "15");

        Assert.False(ABVQuenbySDK.OnLineBoolValue("NEWadSwitch_all"));
        Assert.Equal(50, OnlineManager.topicCost());
        Assert.Equal(60, OnlineManager.videoAd_reward_point_lv(3));
        Assert.Equal("0_1_3_13_33_63_113_113", OnlineManager.videoAd_levelUp());
    }

    [Fact]
    public void PerLevelKeysEndInTheLevelAndListsComeBackUnsplit()
    {
        var set = Connected();
        using var scope = PublisherServices.Use(set);
        // The level is part of the key, so this value reaches level 3 alone and level 2 keeps its
        // default of 40. Lists join their items with underscores, since commas separate team
        // variants.
        set.remote.Set("NEWvideoAd_reward_point_lv3", "75");
        set.remote.Set("NEWvideoAd_levelUp", "4_9");

        Assert.Equal(75, OnlineManager.videoAd_reward_point_lv(3));
        Assert.Equal(40, OnlineManager.videoAd_reward_point_lv(2));
        Assert.Equal("4_9", OnlineManager.videoAd_levelUp());
    }

    [Fact]
    public void AValueThatDoesNotParseGivesTheDefaultAndSaysSo()
    {
        var set = Connected();
        using var scope = PublisherServices.Use(set);
        set.remote.Set("NEWtopicCost", "lots");
        // .NET parses "NaN" as a valid double, so this case needs a refusal beyond a failed parse
        // to give 0.5.
        set.remote.Set("NEWtrainingAd_reward", "NaN");
        using var log = PlatformLog.BeginCapture();

        Assert.Equal(50, OnlineManager.topicCost());
        Assert.Equal(0.5, OnlineManager.trainingAd_reward());
        Assert.Contains(log.Lines, line => line.Contains("NEWtopicCost") && line.Contains("lots"));
    }

    [Fact]
    public void TheFirstLaunchDrawsATeamInTheErrorGroupAndTheNextLaunchKeepsIt()
    {
        var preferences = new MemoryPreferenceStore();
        using (PublisherServices.Use(Connected(preferences)))
        {
            int team = ExParam.Team;
            Assert.InRange(team, 1, ExParam.TEAM_MAX);
            Assert.Equal(ExParam.ERROR_GROUP_CODE, ExParam.Group);
            // The store keeps the zero-based team after the group, while ExParam.Team counts from
            // one: a stored 7 is read back as team 8 below.
            Assert.Equal($"abtestgroup_error;{team - 1}", preferences.GetString(ABVQuenbySDK.ExParamPreference, null));
        }

        preferences.SetString(ABVQuenbySDK.ExParamPreference, "abtestgroup_error;7");
        using (PublisherServices.Use(Connected(preferences)))
        {
            Assert.Equal(8, ExParam.Team);
        }

        // A team that is not a number must not stop the launch; the player still gets one within
        // the valid range.
        preferences.SetString(ABVQuenbySDK.ExParamPreference, "abtestgroup_error;x");
        using (PublisherServices.Use(Connected(preferences)))
        {
            Assert.InRange(ExParam.Team, 1, ExParam.TEAM_MAX);
        }
    }

    [Fact]
    public void InitNeedsItsSourceAndBothConfigurationCallbacks()
    {
        using var scope = PublisherServices.Use(new PublisherServiceSet());
        // The messages are compared whole, so passing a parameter name to ArgumentException would
        // break them, as .NET appends it to Message.
        var noSource = Assert.Throws<ArgumentException>(() => ExParam.Init(null, null, () => "", _ => { }));
        Assert.Equal("Param \"onLoadParam\" must be setted for get online param", noSource.Message);
        var noConfig = Assert.Throws<ArgumentException>(() => ExParam.Init(null, _ => "", null, _ => { }));
        Assert.Equal("Param \"onConfigSet/onConfigGet\" must be setted for config saving & loading", noConfig.Message);
    }

    [Fact]
    public void APlayerOfAnEarlierTestGroupIsOutsideTheCurrentOne()
    {
        var preferences = new MemoryPreferenceStore();
        // A player stored under "winter" arrives while "spring" is running. The group is replaced
        // but the team is kept: stored 3 is team 4, which reads the item at index 4, 44, and the
        // store is rewritten as "spring;3".
        preferences.SetString(ABVQuenbySDK.ExParamPreference, "winter;3");
        var set = new PublisherServiceSet();
        set.remote.Set(ExParam.ONLINE_GROUP_KEY, "spring");
        set.remote.Set("NEWtopicCost", "40,41,42,43,44");
        set.ConnectParameters(preferences);
        using var scope = PublisherServices.Use(set);

        Assert.Equal("spring", ExParam.Group);
        Assert.Equal(4, ExParam.Team);
        Assert.True(ExParam.IsTest);
        Assert.Equal(44, OnlineManager.topicCost());
        Assert.Equal("spring;3", preferences.GetString(ABVQuenbySDK.ExParamPreference, null));
    }
}
