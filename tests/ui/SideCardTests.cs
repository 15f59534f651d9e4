/*
 * Puts Notification messages on the office's side panel and checks what the cards draw, how they
 * age, and what happens to them when clicked or when another screen opens. SpawnImmediate places a
 * card directly, while Spawn sends the message through the queue. The pause state steers most of
 * this: tests pause to look at a card that stands still, and resume to let one slide in or open by
 * itself. Where a card has to age under a paused game, the test adds to gameTime by hand.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The office's side cards by clicks: every card answers a click, and no card lies over another screen.</summary>
[Collection(SerialCollection.Name)]
public sealed class SideCardTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelSideNotifications Side => _office.Panel<PanelSideNotifications>();

    // Placed in its slot at once; while the game stands still the card does not age, so a mandatory one waits for the click.
    private WidgetSideNotification StandingCard(Notification message)
    {
        _office.Game.Controller.gameManager.pause(true, false);
        var card = Side.SpawnImmediate(message, true);
        _office.Script.Frames(2);
        return card;
    }

    /// <summary>
    /// The folder decides: a picture under images/platforms counts as a platform's, while another
    /// image path or a bare word does not.
    /// </summary>
    [Theory]
    [InlineData("images/platforms/superb/coin-op.png", true)]
    [InlineData("images/hollowmere.png", false)]
    [InlineData("Survival", false)]
    public void ACardShowsAPlatformPictureOnlyForAPlatformsImageAndLogsNothingForOthers(string image, bool platform)
    {
        // The count is taken before the card appears, so problems logged while the office started
        // do not matter.
        int problems = _office.Game.Problems.Count;
        var card = StandingCard(new Notification("News", "Something happened.") { image = image });
        Assert.Equal(platform, card.goPlatformContainer.ActiveSelf);
        Assert.Equal(problems, _office.Game.Problems.Count);
    }

    [Fact]
    public void AClickOnAMandatoryCardOpensItsMessageAndDoesNotReachTheOffice()
    {
        var card = StandingCard(new Notification("Game Review", "The first reviews came in!") { isMandatory = true });
        var dialog = _office.Panel<PanelNotifications>();
        _office.Script.Click(card.button).Until(() => dialog.IsNotificationVisible, 120);
        Assert.Equal("Game Review", dialog.CurrentNotification.header);
        // The click must stop at the card; had it reached the office behind, the office menu could
        // have opened.
        Assert.False(_office.Panel<PanelMain>().isMenuOpen());
        _office.Script.Click(dialog.buttons[0].Button).Until(() => !dialog.IsNotificationVisible, 20).Frames(10);
        // A closed card may stay in Cards while it fades out, and a card may have no message,
        // hence the null check and the exception for fading ones.
        Assert.DoesNotContain(Side.Cards, c => c.Notification?.header == "Game Review" && !c.IsFadingOut);
    }

    [Fact]
    public void CardsAreNotDrawnOverTheMainMenuAndAreBackInTheOfficeAfterIt()
    {
        StandingCard(new Notification("Stale card", "Still here."));
        // StandingCard left the game paused, so it is resumed to open the menu from a running
        // office.
        _office.Game.Controller.gameManager.resume(true, false);
        // The card is first seen drawn in the office; otherwise its absence over the menu would
        // prove nothing.
        _office.Script.Expect(() => _office.Script.IsDrawn("Stale card"))
            .Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 10).Frames(2)
            .Expect(() => !_office.Script.IsDrawn("Stale card"))
            .Click(_office.Panel<Cartridge.UI.Management.PanelMainMenu>().buttonContinue)
            .Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 10).Frames(2)
            .Expect(() => _office.Script.IsDrawn("Stale card"));
        Assert.Contains(Side.Cards, c => c.Notification.header == "Stale card");
    }

    [Fact]
    public void ACardStillSlidingInWhenAnotherScreenOpensSettlesBackInTheOfficeAndOpensWhenMandatory()
    {
        Manager.resume(true, false);
        // With false the card slides in from outside, unlike the cards of StandingCard, which are
        // in their slot at once.
        var card = Side.SpawnImmediate(new Notification("Game finished", "Well done.") { isMandatory = true }, false);
        // The tasks screen opens over the office at once, before the card reached its slot.
        _office.Game.Controller.ChangeStateNoFade(GameStateTask.staticStateName);
        _office.Script.Until(() => _office.Game.CurrentState == GameStateTask.staticStateName, 10).Frames(5);
        // Confirms that the slide really was interrupted; with a card already in its slot the rest
        // would test nothing.
        Assert.False(card.FadeInFinished);
        _office.Game.Controller.ChangeStateNoFade(GameStateMain.staticStateName);
        var dialog = _office.Panel<PanelNotifications>();
        // Nothing is clicked here: in the running game a mandatory card opens its message by
        // itself once it has settled.
        _office.Script.Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 10)
            .Until(() => dialog.IsNotificationVisible, 600);
        Assert.Equal("Game finished", dialog.CurrentNotification.header);
    }

    [Fact]
    public void TheColumnStartsUnderTheProjectCardItsResearchCounterAndTheMenuKey()
    {
        var card = StandingCard(new Notification("First card", "At the top of the column."));
        _office.Script.Frames(2);
        var runtime = _office.Game.Runtime;
        // The card and the elements above it have different parents, so their places are compared
        // in window coordinates, where Y grows downwards.
        var top = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, card.GameObject.RectTransform);
        var stats = _office.Panel<PanelGameStats>();
        var covered = new[]
        {
            stats.goContent, stats.transformResearchPoints, _office.Panel<PanelMain>().buttonMainMenu.GameObject.RectTransform,
        };
        // The card has to start at or below the bottom edge of each element, not just of the
        // lowest one expected; the message names the one that reaches too far.
        foreach (var element in covered)
        {
            var below = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, element);
            Assert.True(top.Y >= below.Y + below.Height, element.GameObject.Name + " ends at " + (below.Y + below.Height) + ", the first card starts at " + top.Y);
        }
    }

    private Cartridge.Core.Simulation.GameManager Manager => _office.Game.Controller.gameManager;

    [Theory]
    [InlineData("plain", true)]
    [InlineData("mandatory", false)]
    [InlineData("decision", false)]
    public void ACardShowsItsTitleAndFirstLinesAndOnlyOneThatRunsOutItsTimeBar(string kind, bool timed)
    {
        // The line break inside the first page becomes a space in the card's text, and {n} begins
        // a second page, which the card leaves out.
        var message = new Notification("New platform", "The Gameling handheld\nis out today.{n}A second page.")
        {
            isMandatory = kind == "mandatory",
            options = kind == "decision" ? new List<string> { "Yes", "No" } : null,
        };
        var card = StandingCard(message);
        Assert.Equal("The Gameling handheld is out today.", card.BodyText);
        Assert.True(_office.Script.IsDrawn("New platform") && _office.Script.IsDrawn("The Gameling"));
        Assert.DoesNotContain("second page", card.BodyText);
        Assert.Equal(timed, card.goTimeBar.ActiveInHierarchy);
        if (!timed)
        {
            // Null, not zero, marks a card that does not run out because it waits for a click or a
            // decision.
            Assert.Null(card.TimeLeft);
            return;
        }
        Assert.Equal(1f, card.TimeLeft);
        // Two fifths of its 30 seconds gone.
        Manager.gameTime += 12_000;
        // The game is paused, so its time has moved by the added 12,000 alone; the frame lets the
        // card take it in. 12,000 of 30,000 leaves 0.6.
        _office.Script.Frames(1);
        Assert.Equal(0.6f, card.TimeLeft.Value, 0.02f);
    }

    [Fact]
    public void ALongTextEndsCutShortInsideItsCard()
    {
        // Six repeats are far more than the two lines a card has room for.
        var card = StandingCard(new Notification("Member 1", string.Concat(Enumerable.Repeat("Boss, we would like to stage an internal coding contest! ", 6))));
        // The label may hold several text graphics, so the last active one is taken as the one
        // being drawn.
        var drawn = card.textBody.GameObject.GetComponentsInChildren<Kestrune.Engine.UI.TextGraphic>().Last(t => t.IsActiveAndEnabled);
        var layout = drawn.Layout;
        Assert.True(layout.Truncated && layout.LineCount <= 2, $"{layout.LineCount} lines, cut {layout.Truncated}");
        // The drawn text is spread over runs, which are joined before looking for the ellipsis
        // that marks the cut.
        Assert.EndsWith("\u2026", string.Concat(layout.Runs.Select(r => r.Text)).TrimEnd());
        var runtime = _office.Game.Runtime;
        var face = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, card.button.GameObject.RectTransform);
        var text = Kestrune.Engine.Hosting.ElementProbe.WindowRect(runtime, drawn.RectTransform);
        Assert.True(text.Y >= face.Y && text.Y + text.Height <= face.Y + face.Height, $"the text's box {text.Y}..{text.Y + text.Height}, the card {face.Y}..{face.Y + face.Height}");
    }

    [Theory]
    [InlineData("Engine Reminder", "Engine Reminder", false)]
    [InlineData("Member 1", "Security Upgrade", true)]
    public void APreviewLineThatWouldRepeatTheTitleIsLeftOutAndTheTextFollowsThePreview(string header, string preview, bool previewShown)
    {
        var side = Side;
        var message = Notification.Localised(Cartridge.Core.Localisation.LocalizedText.KeyWithComment(header, "heading"),
            Cartridge.Core.Localisation.LocalizedText.Literal("Don't forget creating custom game engines."));
        message.previewTextLocaKey = preview;
        // This message goes through the queue, so the game must run until its card has slid in.
        side.Spawn(message);
        Manager.resume(true, false);
        WidgetSideNotification card = null;
        // The condition also stores the card it finds. While the message is still queued there is
        // no card, and the pattern is false for null, so the wait goes on.
        _office.Script.Until(() => (card = side.GetWidget(c => c.Notification == message)) is { FadeInFinished: true }, 300);
        // Pausing at once keeps the preview from running out before it is checked.
        Manager.pause(true, false);
        _office.Script.Frames(15);
        // Preview and body take turns, so exactly one of them shows. A preview equal to the title
        // is skipped and the body shows from the start.
        Assert.Equal((previewShown, !previewShown), (card.IsTextPreviewEnabled, card.textBody.GameObject.ActiveInHierarchy));
        if (previewShown) Assert.True(_office.Script.IsDrawn(Cartridge.Core.Tools.ABVExtensions.localize(preview, "heading")));

        // 6,500 is enough to end the preview, so in both rows the body is what shows afterwards.
        Manager.gameTime += 6_500;
        _office.Script.Frames(30);
        Assert.False(card.IsTextPreviewEnabled);
        Assert.True(_office.Script.IsDrawn("Don't forget"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void TheLowestCardShowsUpToTwoPlatesBehindItForTheMessagesWaitingForASlot(int waiting, int plates)
    {
        var side = Side;
        Manager.pause(true, false);
        // The number of slots is read from the panel instead of being fixed here, so the test
        // still fills the column if the room changes.
        int room = side.VisibleCapacity;
        for (int i = 0; i < room; i++) side.SpawnImmediate(new Notification("Card " + i, "On screen."), true);
        // With each slot taken and the game paused, these messages stay in the queue, which the
        // count below confirms.
        for (int i = 0; i < waiting; i++) side.Spawn(new Notification("Waiting " + i, "In the queue."));
        _office.Script.Frames(3);
        Assert.Equal(waiting, side.Queue.Count);
        // The plates follow the queue up to two: 1 waiting gives 1, and 3 waiting still give 2.
        Assert.Equal(plates, side.Cards[^1].WaitingBehind);
        Assert.Equal(plates >= 1, side.Cards[^1].goBehindNear.ActiveInHierarchy);
        // The cards above the lowest must show no plates, whatever the length of the queue.
        Assert.All(side.Cards.Take(room - 1), card => Assert.Equal(0, card.WaitingBehind));
    }
}
