/*
 * Drives the achievement toast in a running office, frame by frame, and checks its queue, its text
 * and its place. Achievements come either from the game's own check or straight through
 * ShowAchievements, after which the tests wait until Toast.Showing names the one they want. xUnit
 * builds the class anew for each case, so each has its own office, closed by Dispose. What is left
 * from the office's start may still be queued, hence the long waits before "cake" is up.
 */
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The achievement toast: newly earned achievements one after the other, six seconds each, and the way to the list.</summary>
[Collection(SerialCollection.Name)]
public sealed class AchievementToastTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelAchievements Toast => _office.Panel<PanelAchievements>();

    [Fact]
    public void AchievementsEarnedInOneCheckShowInTurnSixSecondsEachAndOpenTheList()
    {
        var game = _office.Game.Container.Resolve<Cartridge.Core.Model.Game.Factory>().Create(_office.Company);
        (game.score, game.nextSalesCash) = (8.5, 100);
        game.reviews.Add(new Cartridge.Rules.Releases.ReviewType { score = 8 });
        game.reviews.Add(new Cartridge.Rules.Releases.ReviewType { score = 9 });
        // The scored game has to be in the log before the check below, which is expected to earn
        // four achievements at once.
        _office.Company.gameLog.Add(game);
        _office.Game.Controller.gameManager.checkAchievements();

        var shown = new List<(string Id, double At)>();
        var host = _office.Game.Host;
        double start = host.Clock.Seconds;
        // Runs until four toasts were seen and none is up, so a fifth following directly would be
        // recorded too. The cap of 1800 frames is 30 seconds at 60 frames a second, against about
        // 24 for four toasts.
        for (int frame = 0; frame < 60 * 30 && (shown.Count < 4 || Toast.isShowingAchievement); frame++)
        {
            host.Frames(1);
            // Notes a toast only when its id differs from the last one noted, with the time of the
            // first frame it was seen in.
            if (Toast.Showing != null && (shown.Count == 0 || shown[^1].Id != Toast.Showing.id)) shown.Add((Toast.Showing.id, host.Clock.Seconds - start));
        }
        Assert.Equal(new[] { "startGame", "gameScore5", "gameScore8To9", "gameCraft1" }, shown.Select(s => s.Id));
        // Measured from one toast's start to the next, so the 0.2 seconds above six cover the
        // change between them.
        for (int i = 1; i < shown.Count; i++) Assert.InRange(shown[i].At - shown[i - 1].At, 6, 6.2);

        var again = _office.Game.Container.Resolve<Cartridge.World.Achievements>();
        Toast.ShowAchievements(new() { again.getWidthId("cake") });
        _office.Script.Until(() => Toast.Showing?.id == "cake", 60 * 40).Frames(40);
        // Clear of the keys: the toast stands in the top strip, above a screen's frame.
        var centre = _office.Script.CenterOf(Toast.content);
        Assert.True(centre.Y is > 0 and < 60, "toast centre at " + centre);
        _office.Script.Click(Toast.buttonContainer)
            .Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 10).Frames(2)
            .Expect(PanelMainMenu.pageAchievements, () => _office.Panel<PanelMainMenu>().CurrentPage);
    }

    [Fact]
    public void AToastUpDuringALanguageSwitchTakesTheNewLanguage()
    {
        var achievements = _office.Game.Container.Resolve<Cartridge.World.Achievements>();
        // Sets a known language before the toast is built, so the later switch is certain to be a
        // change.
        _office.Game.Controller.SetLanguageABV("en");
        Toast.ShowAchievements(new() { achievements.getWidthId("cake") });
        _office.Script.Until(() => Toast.Showing?.id == "cake", 60 * 40).Frames(2);
        string english = Toast.textTitle.Text;
        // The toast is not shown again after the switch; its title has to follow by itself within
        // one frame.
        _office.Game.Controller.SetLanguageABV("zh");
        _office.Game.Host.Frames(1);
        Assert.NotEqual(english, Toast.textTitle.Text);
        // At least one character from the block of CJK ideographs; a title merely different from
        // the English one would not do.
        Assert.Contains(Toast.textTitle.Text, c => c >= '\u4E00' && c <= '\u9FFF');
        _office.Game.Controller.SetLanguageABV("en");
        _office.Game.Host.Frames(1);
        Assert.Equal(english, Toast.textTitle.Text);
        // The counterpart to the check above: had the English title held such a character, finding
        // one after the switch would prove nothing.
        Assert.DoesNotContain(english, c => c >= '\u4E00' && c <= '\u9FFF');
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 2)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 2)]
    public void TheToastStandsClearOfAGuidesSkipKeyTheProjectTitleAndTheResearchCounter(bool project, bool guide, int place)
    {
        var stats = _office.Panel<Cartridge.UI.Office.PanelGameStats>();
        var guidance = _office.Panel<Cartridge.Tutorial.Screens.PanelNoviceGuidance>();
        var again = _office.Game.Container.Resolve<Cartridge.World.Achievements>();
        Toast.ShowAchievements(new() { again.getWidthId("cake") });
        _office.Script.Until(() => Toast.Showing?.id == "cake", 60 * 40).Frames(2);
        // Project and guide arrive while the toast is already up, so it has to move for them and
        // not just pick its place when it opens.
        if (project) _office.Company.currentGame = _office.Game.Container.Resolve<Cartridge.Core.Model.Game.Factory>().Create(_office.Company);
        if (guide)
        {
            guidance.GameObject.SetActive(true);
            guidance.goMask.SetActive(true);
        }
        _office.Script.Frames(30);
        // Confirms the setup before the place is judged: the card is unfolded only with a project,
        // the Skip key visible only with a guide.
        Assert.Equal((project, guide), (!stats.IsCompact, guidance.buttonSkip.GameObject.ActiveInHierarchy));

        Assert.Equal(place, Toast.PlaceIndex);
        var runtime = _office.Game.Runtime;
        var toast = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, Toast.content);
        // Right of the Skip key the toast stood over the research counter beside the plain card.
        foreach (var kept in new[] { stats.textGameName.RectTransform, guidance.buttonSkip.GameObject.RectTransform, stats.transformResearchPoints })
        {
            var other = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, kept);
            // Two rectangles are apart if one ends before the other begins on either axis.
            // Touching edges pass: a toast from 400 to 600 is apart from a key starting at 600.
            bool apart = toast.X + toast.Width <= other.X || other.X + other.Width <= toast.X || toast.Y + toast.Height <= other.Y || other.Y + other.Height <= toast.Y;
            // The title counts only with a project and the Skip key only with a guide, while the
            // research counter must stay free in all cases. A hidden element still has a
            // rectangle, but an overlap with it is let through.
            bool shown = kept == stats.textGameName.RectTransform ? project : kept == stats.transformResearchPoints || guide;
            Assert.True(apart || !shown, "toast " + toast + " over " + kept.GameObject.Name + " " + other);
        }
        // Still in the window and above the cash log at the left.
        Assert.InRange(toast.Y + toast.Height, 0, 130);
    }
}
