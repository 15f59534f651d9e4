using Cartridge.Core.Notifications;
using Cartridge.Core.Startup;
using Cartridge.Tests.Common;
using Cartridge.Tutorial.Guides;
using Cartridge.Tutorial.Screens;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The tutorial card over the office: its delay and wait, pages, closing by click and Escape, pause and queue.</summary>
[Collection(SerialCollection.Name)]
public sealed class TutorialOverlayTests : IDisposable
{
    private readonly OfficeFixture _office = new(tutorial: true);

    public TutorialOverlayTests()
    {
        // The new company's welcome came to the card before the fixture took the messages away.
        _office.Script.Until(() => !Card.IsMessagePending, 120);
        Card.Dismiss();
        // Clicks reach the screens half a second after the card has gone.
        _office.Script.Frames(60);
    }

    public void Dispose() => _office.Dispose();

    private PanelTutorial Card => _office.Panel<PanelTutorial>();

    private bool SystemPaused => _office.Game.Controller.gameManager.isPaused(true);

    private static List<Notification> Pages(string id, params string[] texts) =>
        texts.Select(t => new Notification("Heading", t) { id = id, isOverlayTutorial = true, iconType = NotificationIconType.Tutorial }).ToList();

    [Fact]
    public void PagesCountUpAndTheLastClickClosesAndResumesTheGame()
    {
        var script = _office.Script;
        Card.ShowMessageDelayed(Pages("x", "one", "two", "three"));
        Assert.True(Card.IsMessagePending);
        // Half a second of real time first.
        script.Frames(3).Expect(() => !Card.IsVisible).Until(() => Card.IsVisible, 120);
        Assert.False(Card.IsMessagePending);
        Assert.True(SystemPaused);
        Assert.Equal(FrameRate.Default, _office.Game.Controller.FrameRate);
        foreach (string count in new[] { "1/3", "2/3", "3/3" })
        {
            script.Expect(count, () => script.TextAt(Card.textPage)).Expect(() => Card.textTapToContinue.GameObject.ActiveSelf);
            script.Click(Card.buttonContinue).Frames(1);
        }
        Assert.False(Card.IsVisible);
        Assert.False(SystemPaused);

        Card.ShowMessage(Pages("x", "alone"));
        script.Frames(1).Expect(() => !Card.textPage.GameObject.ActiveSelf).Expect("alone", () => script.TextAt(Card.textMessage));
    }

    // A side card and the sales cards are overlays built after the card's screen: raised while it shows, the card and
    // its dim lie over them and take the clicks there. The status bar follows it up, above the dim, as over a message.
    [Fact]
    public void TheCardLiesOverTheSideAndSalesCardsAndTakesTheirClicksUnderTheStatusBar()
    {
        var side = _office.Panel<PanelSideNotifications>().SpawnImmediate(new Notification("News", "Something happened"), skipFadeIn: true);
        _office.Script.Frames(2);
        var cardRect = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_office.Game.Runtime, side.button.GameObject.RectTransform);
        var middle = new System.Numerics.Vector2(cardRect.X + cardRect.Width / 2, cardRect.Y + cardRect.Height / 2);
        Assert.Equal(side.button.GameObject, Kestrune.Engine.Hosting.ElementProbe.FrontAt(_office.Game.Runtime, middle));

        Card.ShowMessage(Pages("x", "over the cards"));
        _office.Script.Frames(2);
        Assert.Equal(Card.buttonContinue.GameObject, Kestrune.Engine.Hosting.ElementProbe.FrontAt(_office.Game.Runtime, middle));
        var siblings = Card.Transform.Parent.Children.ToList();
        foreach (var overlay in new Kestrune.Common.Panels.AbstractUIPanel[] { _office.Panel<PanelSideNotifications>(), _office.Panel<PanelGameEvents>() })
            Assert.True(siblings.IndexOf(Card.Transform) > siblings.IndexOf(overlay.Transform), overlay.GetType().Name + " is drawn over the card");
        var stats = _office.Panel<PanelStats>();
        Assert.True(stats.Transform.GetSiblingIndex() > Card.Transform.GetSiblingIndex(), "the status bar lies under the card's dim");

        // A message dialog raises itself over the status bar as it shows; the bar follows it.
        Card.Dismiss();
        var dialog = _office.Panel<PanelNotifications>();
        dialog.ShowNotification("News", "Something happened", null, false, Cartridge.Core.Notifications.NotificationIconType.Info, null);
        _office.Script.Frames(2);
        Assert.True(dialog.IsNotificationVisible);
        Assert.True(stats.Transform.GetSiblingIndex() > dialog.Transform.GetSiblingIndex(), "the status bar lies under the message's dim");
    }

    [Fact]
    public void ADelayedShowWaitsForTheMessageDialogToClose()
    {
        var script = _office.Script;
        var dialog = _office.Panel<PanelNotifications>();
        dialog.ShowNotification("News", "Something happened", null, false, NotificationIconType.Info, null);
        Card.ShowMessageDelayed(Pages("x", "after the dialog"));
        script.Frames(60).Expect(() => !Card.IsVisible && Card.IsMessagePending);
        script.Click(dialog.buttons[0]).Until(() => Card.IsVisible, 120);
    }

    // The guide's mask would lie over the card and take its clicks: the card comes once the guide is done, and is not
    // counted as on its way meanwhile (the side stack's taps, which a guide may point at, stay open).
    [Fact]
    public void ADelayedShowWaitsForARunningGuideToEnd()
    {
        var script = _office.Script;
        var guides = _office.Game.Container.Resolve<NoviceGuidanceManager>();
        guides.startGuide(guides.fristDevGame, GuideTarget.Figure(0));
        Card.ShowMessageDelayed(Pages("x", "after the guide"));
        script.Frames(60).Expect(() => !Card.IsVisible && !Card.IsMessagePending);
        Assert.True(guides.Complete(NoviceGuidanceId.fristDevGame));
        script.Until(() => Card.IsVisible, 120).Expect("after the guide", () => script.TextAt(Card.textMessage));
    }

    [Fact]
    public void EscapeOnTheFirstPageOfTheWelcomeClosesAllPagesAndArmsTheFirstGuide()
    {
        var script = _office.Script;
        var tutorial = _office.Game.Controller.tutorial;
        var guides = _office.Game.Container.Resolve<NoviceGuidanceManager>();
        Card.ShowMessage(Pages(tutorial.m.createdCompany.id, "page one", "page two"));
        script.Frames(1).Key(Key.Escape).Frames(2);
        Assert.False(Card.IsVisible);
        Assert.True(guides.Guides.First(g => g.id == NoviceGuidanceId.fristDevGame).active);
    }

    [Fact]
    public void ASecondShowWaitsForTheFirstAndTheGameResumesOnlyAfterBoth()
    {
        var script = _office.Script;
        Card.ShowMessage(Pages("a", "first 1", "first 2"));
        Card.ShowMessage(Pages("b", "second"));
        script.Frames(1).Expect("first 1", () => script.TextAt(Card.textMessage)).Expect("1/2", () => script.TextAt(Card.textPage));
        script.Click(Card.buttonContinue).Click(Card.buttonContinue).Frames(1);
        script.Expect(() => Card.IsVisible).Expect("second", () => script.TextAt(Card.textMessage));
        Assert.True(SystemPaused);
        script.Click(Card.buttonContinue).Frames(1);
        Assert.False(Card.IsVisible);
        Assert.False(SystemPaused);
    }

    [Fact]
    public void APauseThatWasThereBeforeStaysAndAnOpenMenuClosesFirst()
    {
        var script = _office.Script;
        var main = _office.Panel<PanelMain>();
        _office.Game.Controller.gameManager.transitionToState(Cartridge.Core.Simulation.GameManagerState.Idle);
        _office.Game.Host.Click(new System.Numerics.Vector2(400, 300));
        script.Frames(5).Expect(() => main.isMenuOpen());
        Card.ShowMessage(Pages("x", "over the menu"));
        script.Frames(1).Expect(() => !main.isMenuOpen() && SystemPaused);
        script.Click(Card.buttonContinue).Frames(1).Expect(() => !SystemPaused);

        _office.Game.Controller.gameManager.pause(true, false);
        Card.ShowMessage(Pages("x", "while paused"));
        script.Frames(1).Click(Card.buttonContinue).Frames(1).Expect(() => SystemPaused);
    }
}
