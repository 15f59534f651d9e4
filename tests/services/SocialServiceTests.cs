/*
 * Tests SocialManagerSocialImpl between the game's achievement ids and a platform's own. The
 * nested Mapping and Platform classes are plugged in as its two collaborators, and the last test
 * leaves both out to see the default behaviour. Platform calls back before its methods return, so
 * the tests can check answers straight after each call.
 */
using Cartridge.Services.Social;
using Cartridge.World;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Services;

public sealed class SocialServiceTests
{
    /// <summary>
    /// Converts by a visible prefix, "firstGame" to "native.firstGame" and back, so a missed or
    /// doubled conversion shows up in the compared ids.
    /// </summary>
    private sealed class Mapping : AchievementMapping
    {
        public override string GetNativeId(string id) => "native." + id;

        public override string GetIdFromNativeId(string nativeId) => nativeId.Replace("native.", "");
    }

    /// <summary>
    /// Records progress reports in call order and answers each with the value of accepts, which
    /// lets a test choose success or refusal.
    /// </summary>
    private sealed class Platform : IPlatformSocialService
    {
        public bool accepts;
        public readonly List<(string Id, double Progress)> reports = new();

        public bool IsLocalUserAuthenticated => true;

        public void AuthenticateLocalUser(Action<bool, string> callback) => callback(true, "");

        public void ReportProgress(string nativeId, double progress, Action<bool> callback)
        {
            reports.Add((nativeId, progress));
            callback(accepts);
        }

        public void LoadAchievements(Action<List<PlatformAchievement>> callback) =>
            callback(new List<PlatformAchievement> { new() { id = "native.firstGame", percentCompleted = 100 } });

        public void ShowAchievementsUI() { }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnlockAndRevealReportProgressUnderThePlatformsIdAndLogTheGamesOnFailure(bool accepts)
    {
        var platform = new Platform { accepts = accepts };
        var social = new SocialManagerSocialImpl { platform = platform, achievementMapping = new Mapping() };
        var answers = new List<bool>();
        using var log = PlatformLog.BeginCapture();

        social.UnlockAchievement("firstGame", answers.Add);
        social.RevealAchievement("bigHit", answers.Add);

        // Unlocking is reported as progress 100 and revealing as 0, both under the native id.
        Assert.Equal(new[] { ("native.firstGame", 100.0), ("native.bigHit", 0.0) }, platform.reports);
        Assert.Equal(new[] { accepts, accepts }, answers);
        // The log line appears only on refusal and names the game's id, not the native one.
        Assert.Equal(!accepts, log.Lines.Any(line => line.Contains("Unable to unlock achievement firstGame")));
        Assert.Equal(!accepts, log.Lines.Any(line => line.Contains("Unable to reveal achievement bigHit")));
    }

    [Fact]
    public void LoadedAchievementsCarryTheGamesIds()
    {
        var social = new SocialManagerSocialImpl { platform = new Platform(), achievementMapping = new Mapping() };
        List<PlatformAchievement> loaded = null;
        social.LoadAchievements(list => loaded = list);
        Assert.Equal("firstGame", Assert.Single(loaded).id);
    }

    [Fact]
    public void ResetIsRefusedWithALogLineAndAFalseAnswerAndSignOutChangesNothing()
    {
        var social = new SocialManagerSocialImpl { platform = new Platform(), achievementMapping = new Mapping() };
        // Starts as null so that a callback that never runs fails the check below, which accepts
        // only false.
        bool? answer = null;
        using var log = PlatformLog.BeginCapture();

        social.ResetAchievements(ok => answer = ok);
        social.SignOut();

        Assert.False(answer);
        Assert.Contains(log.Lines, line => line.Contains("ResetAchievements not implemented for Platform"));
        // The platform still reports its user as signed in, and SignOut does not override that.
        Assert.True(social.IsAuthenticated);
    }

    [Fact]
    public void ThisMachineHasNobodySignedIn()
    {
        // No platform is assigned, so the answer comes from the default. Its message also proves
        // that the callback ran, since the initial tuple holds a null text.
        var social = new SocialManagerSocialImpl();
        (bool, string) answer = default;
        social.Authenticate((ok, error) => answer = (ok, error));
        Assert.False(social.IsAuthenticated);
        Assert.Equal((false, LocalSocialService.NoServiceMessage), answer);
    }
}
