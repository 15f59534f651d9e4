/*
 * Follows messages from dispatch to their end: as cards in the side stack, as a dialog with
 * answers, or as a screen opened by a tag. Each test builds its own MessageScreens, dispatches
 * notifications, moves time on with Frame, RunFor or RunUntil, and then checks the cards, the
 * dialog, the pause and the recorded answers. A card is opened after its fade-in has finished, and
 * the dialog follows once a growing frame has reached its size. Tests whose names begin with
 * Script take the same paths through clicks and keys on the screen instead of direct calls.
 */
using Xunit;
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Facade;
using Kestrune.Engine;

namespace Cartridge.Tests.UI;

[Collection(GameWorldCollection.Name)]
public class MessageFlowTests
{
    [Fact]
    public void APlainMessageSlidesIntoTheSideStackAppliesItselfAndExpiresWithoutPausing()
    {
        using var s = new MessageScreens();
        var message = new Notification("Local news", "A small article about us.") { previewTextLocaKey = "Local news" };
        message.adjustCash(500, "Article");
        // Taken before the dispatch, because the 500 must not arrive with the message: cash is
        // unchanged while the card blinks and higher once the card has expired.
        double cash = s.World.Company.cash;

        s.Dispatch(message);

        // A plain message goes to the side stack and not to the active list, which is why the game
        // keeps running.
        Assert.Empty(s.Active);
        Assert.False(s.IsPaused);
        s.Frame();
        var card = Assert.Single(s.Side.Cards);
        Assert.Same(message, card.Notification);
        Assert.True(s.RunUntil(() => card.FadeInFinished));
        // Brackets the start of the blinking between 24 and 26 seconds after the fade-in.
        s.RunFor(24);
        Assert.False(card.IsBlinking);
        s.RunFor(2);
        Assert.True(card.IsBlinking);
        Assert.Equal(cash, s.World.Company.cash);
        Assert.True(s.RunUntil(() => s.Side.Cards.Count == 0, 300));
        Assert.Equal(cash + 500, s.World.Company.cash);
        Assert.Empty(s.Answers);
    }

    [Fact]
    public void AnAutosaveThatFailsIsShownToThePlayerAsAWarning()
    {
        using var s = new MessageScreens();
        // NaN makes the company impossible to save, so the autosave fails and has to leave a
        // message behind.
        s.World.Company.cash = double.NaN;
        s.Manager.autoSave();
        s.Manager.showPendingNotifications();

        Assert.True(s.RunUntil(() => s.Dialog.goNotification.ActiveInHierarchy || s.Side.Cards.Count > 0, 200));
        // Either way of showing the warning is accepted, so the text is read from the dialog if it
        // is open and from the first card otherwise.
        string shown = s.Dialog.goNotification.ActiveInHierarchy ? s.Dialog.text.Text : s.Side.Cards[0].Notification.text;
        Assert.StartsWith("The game is not being saved: a value of the running game is broken (save.company.cash is NaN).", shown);
    }

    [Fact]
    public void CardsSpawnAQuarterSecondOfGameTimeApartAndAPausedGameHoldsThem()
    {
        using var s = new MessageScreens();
        s.Dispatch(new Notification("A", "a"), new Notification("B", "b"), new Notification("C", "c"));
        s.Frame();
        Assert.Single(s.Side.Cards);
        // The first card came with the first frame. After 0.24 s the second is still held back;
        // after 0.28 s it is past the quarter second and has to be there.
        s.RunFor(0.24);
        Assert.Single(s.Side.Cards);
        s.RunFor(0.04);
        Assert.Equal(2, s.Side.Cards.Count);

        // Spawning and fading both run on game time, so two paused seconds add no card and finish
        // no fade. The third card arrives soon after the resume.
        s.Manager.pause(true, false);
        s.RunFor(2);
        Assert.Equal(2, s.Side.Cards.Count);
        Assert.False(s.Side.Cards[0].FadeInFinished);
        s.Manager.resume(true, false);
        s.RunFor(0.3);
        Assert.Equal(new[] { "A", "B", "C" }, s.Side.Cards.Select(c => c.Notification.header));
    }

    [Fact]
    public void UserActionMessagesGoFirstAndATaggedMessageOpensItsScreenAndPauses()
    {
        using var s = new MessageScreens();
        var p = new Notification("P", "p");
        var research = new Notification(Notification.tagResearch);
        var q = new Notification("Q", "q");
        var training = new Notification(Notification.tagTraining);
        // Fills the active list directly, in an order that mixes plain and tagged messages, so the
        // sorting done by showNotifications becomes visible.
        s.Active.AddRange(new[] { p, research, q, training });

        s.Ui.showNotifications(null);

        Assert.Equal(new[] { GameStateTraining.staticStateName }, s.World.Controller.StateChanges);
        // The tagged messages move to the front with the last added first, while P and Q keep
        // their order. Just the front one, training, opens a screen, and it stays in the list
        // while that screen is entered.
        Assert.Equal(new[] { training, research, p, q }, s.Active);
        Assert.True(s.IsPaused);
        var entered = Assert.IsType<UIModalEnterParams>(s.World.Controller.EnterParams.Single());
        Assert.Same(training, entered.notification);
    }

    [Fact]
    public void AChosenOptionReachesTheDecisionAndTheGameResumes()
    {
        using var s = new MessageScreens();
        s.Dispatch(MessageScreens.Decision());
        Assert.True(s.RunUntil(() => s.Side.Cards.Count == 1 && s.Side.Cards[0].FadeInFinished));
        var card = s.Side.Cards[0];

        // Opening a card pauses at once, although the dialog is not visible yet; the pending flag
        // covers the time in between.
        card.OnButton();
        Assert.True(s.Side.IsNotificationPending);
        Assert.True(s.IsPaused);
        // The frame grows from the card's size towards the dialog's on the engine clock, the game paused.
        s.RunFor(0.5);
        var frame = s.Side.rectNotificationBackground;
        Assert.True(frame.GameObject.ActiveSelf);
        // A width between the two sizes shows that the frame is still growing, so the dialog must
        // not be visible yet.
        Assert.InRange(frame.SizeDelta.X, 200, 800);
        Assert.False(s.Dialog.IsNotificationVisible);
        Assert.True(s.RunUntil(() => s.Dialog.IsNotificationVisible, 200));
        Assert.False(frame.GameObject.ActiveSelf);
        Assert.False(s.Side.IsNotificationPending);
        Assert.Equal(2, s.Dialog.ButtonCount);
        Assert.Equal("What will you tell them?", s.Dialog.Text);

        s.Dialog.ClickButton(1);

        var answer = Assert.Single(s.Answers);
        Assert.Equal(1, answer.decision);
        Assert.False(answer.isAutoDismiss);
        Assert.False(s.Dialog.IsNotificationVisible);
        Assert.False(s.IsPaused);
    }

    [Fact]
    public void ADecisionNobodyOpenedWaitsInsteadOfBeingAnsweredForThePlayer()
    {
        using var s = new MessageScreens();
        s.Dispatch(MessageScreens.Decision());
        // Far beyond the 26 seconds after which a plain card blinks: a decision has no such time
        // limit.
        s.RunFor(70);
        Assert.Single(s.Side.Cards);
        Assert.Empty(s.Answers);
    }

    [Fact]
    public void MessagesBeyondTheSlotsInTheWindowWaitInTheQueueAndNoDecisionIsAnsweredForThePlayer()
    {
        using var s = new MessageScreens();
        // The number of slots depends on the layout of the window, so the test asks for it instead
        // of fixing a number.
        int fit = s.Side.VisibleCapacity;
        // Three at the reference window: the column stops above the office's hire key.
        Assert.InRange(fit, 3, 6);
        // Fills every slot with a decision, because decisions do not expire and so cannot free a
        // slot by themselves during the 40 seconds.
        for (int i = 0; i < fit; i++) s.Side.SpawnImmediate(MessageScreens.Decision("D" + i), true);
        s.Side.Spawn(new Notification("late", "waits"));
        s.RunFor(40);
        Assert.Equal(fit, s.Side.Cards.Count);
        Assert.Equal("late", Assert.Single(s.Side.Queue).header);
        Assert.Empty(s.Answers);

        // Answering one decision removes its card, and the freed slot lets the queued message in
        // as the newest card. The single answer at the end proves that the other decisions were
        // left alone.
        s.Side.Cards[0].OnButton();
        Assert.True(s.RunUntil(() => s.Dialog.IsNotificationVisible, 200));
        s.Dialog.ClickButton(0);
        Assert.True(s.RunUntil(() => s.Side.Queue.Count == 0, 100));
        Assert.Equal("late", s.Side.Cards[^1].Notification.header);
        Assert.Single(s.Answers);
    }

    [Fact]
    public void TheSideStackIsSavedAndRestoredWithTheGameKeepingTheAgesOfItsCards()
    {
        using var s = new MessageScreens();
        s.Dispatch(new Notification("old", "o"));
        s.RunFor(10);
        s.Dispatch(MessageScreens.Decision("young"));
        s.RunFor(3);
        s.Side.Spawn(new Notification("queued", "q"));
        // Stops game time, so that the ages measured here can be compared exactly with those after
        // loading, and the queued message stays in the queue.
        s.Manager.pause(true, false);
        var ages = s.Side.Cards.Select(c => s.Manager.gameTime - c.TimeGameAtFadeInFinish).ToList();

        // Goes through the JSON text, so whatever the text does not carry is lost. The stack is
        // then cleared, which means that the cards found later come from the record.
        string text = Cartridge.Core.Saves.RecordJson.Serialize(s.World.Company.save());
        s.Side.Clear();
        var record = Cartridge.Core.Saves.RecordJson.Deserialize<Cartridge.Core.Saves.SaveDataCompany>(text);
        var loaded = s.World.NewCompany();
        loaded.load(record);

        Assert.Equal(new[] { "old", "young" }, s.Side.Cards.Select(c => c.Notification.header));
        Assert.Equal(ages, s.Side.Cards.Select(c => s.Manager.gameTime - c.TimeGameAtFadeInFinish));
        Assert.All(s.Side.Cards, c => Assert.True(c.FadeInFinished));
        Assert.Equal("queued", Assert.Single(s.Side.Queue).header);
        Assert.Equal(new[] { "Tell them about our new game", "No comment" }, s.Side.Cards[1].Notification.options);
    }

    [Fact]
    public void AMultiPageMessageShowsItsPagesInTheDialogOneAfterAnother()
    {
        using var s = new MessageScreens();
        var pages = new Notification("Letter", "first{n}second").split();
        // Only the first page gets a card. The second is put into the active list by hand, where
        // the dialog finds it as the follow-up.
        s.Dispatch(pages[0]);
        Assert.True(s.RunUntil(() => s.Side.Cards.Count == 1 && s.Side.Cards[0].FadeInFinished));
        s.Active.Add(pages[1]);
        s.Side.Cards[0].OnButton();
        Assert.True(s.RunUntil(() => s.Dialog.IsNotificationVisible, 200));
        Assert.Equal("first", s.Dialog.Text);
        // The key reads Next while another page is waiting and OK on the last one; the pause lasts
        // until that last page is closed.
        Assert.Equal("Next", s.Dialog.buttons[0].TextComponent.Text);

        s.Dialog.ClickButton(0);
        Assert.True(s.Dialog.IsNotificationVisible);
        Assert.Equal("second", s.Dialog.Text);
        Assert.Equal("OK", s.Dialog.buttons[0].TextComponent.Text);
        Assert.True(s.IsPaused);

        s.RunFor(0.6);
        s.Dialog.ClickButton(0);
        Assert.False(s.Dialog.IsNotificationVisible);
        Assert.False(s.IsPaused);
        Assert.Empty(s.Active);
    }

    [Fact]
    public void AnInterviewQuestionOpensTheDialogAtOnceAndTheRestIsStillDispatched()
    {
        using var s = new MessageScreens();
        var question = MessageScreens.Decision("Interview");
        // This source id makes the message skip the side stack. No frame has run by the time of
        // the checks, so the other message is still in the queue and has no card yet.
        question.sourceId = "gameInterviewQ1";
        s.Dispatch(question, new Notification("after", "a"));
        Assert.True(s.Dialog.IsNotificationVisible);
        Assert.True(s.IsPaused);
        Assert.Equal("after", Assert.Single(s.Side.Queue).header);
    }

    [Fact]
    public void TheBoothPickerWaitsInTheStackUnpausedAndWithoutAReleasedGameItsOpeningEndsThePause()
    {
        using var s = new MessageScreens();
        s.Dispatch(new Notification(Notification.tagBoothPicker) { isMandatory = true });
        Assert.False(s.IsPaused);
        s.Frame();
        Assert.Single(s.Side.Cards);
        // Nobody clicks: the mandatory card opens itself after a while. Without a released game
        // there is no screen to enter, so the pause has to end again and a warning is logged.
        Assert.True(s.RunUntil(() => s.Side.Cards.Count == 0, 400));
        Assert.Empty(s.World.Controller.StateChanges);
        s.RunFor(1);
        Assert.False(s.IsPaused);
        // The whole log is passed as the failure message, to show what was logged instead.
        Assert.True(s.Problems.Any(line => line.Contains("{BoothPicker} without a released game")), string.Join("\n", s.Log.Entries.Select(e => e.Line)));
    }

    [Fact]
    public void AReleaseWithoutACurrentGameLeavesTheGameRunning()
    {
        using var s = new MessageScreens();
        s.World.Company.currentGame = null;
        s.Dispatch(new Notification(Notification.tagReleaseGame));
        Assert.False(s.IsPaused);
        Assert.Empty(s.World.Controller.StateChanges);
        Assert.Empty(s.Active);
    }

    [Fact]
    public void HidingTheDialogTouchesTheFrameRateOnlyWhenItWasShown()
    {
        using var s = new MessageScreens();
        var controller = s.World.Controller;
        controller.SetFrameRate(Cartridge.Core.Startup.FrameRate.High);
        // Hiding a dialog that is not visible must leave the frame rate alone. Showing it switches
        // to Default, and closing it brings back the High that was set before.
        s.Dialog.IsNotificationVisible = false;
        Assert.Equal(Cartridge.Core.Startup.FrameRate.High, controller.FrameRate);

        s.Dialog.ShowNotification("News", "text", null, false, NotificationIconType.Info, () => { });
        Assert.Equal(Cartridge.Core.Startup.FrameRate.Default, controller.FrameRate);
        s.Dialog.ClickButton(0);
        Assert.Equal(Cartridge.Core.Startup.FrameRate.High, controller.FrameRate);
    }

    [Fact]
    public void ScriptAClickedCardOpensTheDialogAndAClickedAnswerReachesTheDecision()
    {
        using var s = new MessageScreens();
        s.Dispatch(MessageScreens.Decision());
        // The steps run as they are chained, so Cards[0] and buttons[1] are looked up after the
        // waits before them, when the card and the dialog exist.
        s.Script
            .Until(() => s.Side.Cards.Count == 1 && s.Side.Cards[0].FadeInFinished)
            .Click(s.Side.Cards[0].button)
            .Expect(() => s.IsPaused)
            .Until(() => s.Dialog.IsNotificationVisible)
            .Expect("No comment", () => s.Dialog.buttons[1].TextComponent.Text)
            .Click(s.Dialog.buttons[1])
            .Expect(1, () => s.Answers.Single().decision)
            .Expect(() => !s.Dialog.IsNotificationVisible && !s.IsPaused);
    }

    [Fact]
    public void ScriptTheBackKeyAnswersAYesNoPromptWithNo()
    {
        using var s = new MessageScreens();
        var heard = new List<string>();
        s.Prompt.ShowNotification("Trash game?", "The game will be lost.", null, () => heard.Add("yes"), () => heard.Add("no"));
        // Hooks the prompt's key check to the update loop, so that the Escape sent by the script
        // reaches it.
        s.Host.Runtime.BeforeUpdate += s.Prompt.CheckBackKey;
        s.Script
            .Expect(() => s.Prompt.IsNotificationVisible)
            .Key(Key.Escape)
            .Expect(() => !s.Prompt.IsNotificationVisible)
            .Expect("no", () => heard.Single());
    }

    [Fact]
    public void ScriptAMandatoryCardOpensItselfWhileTheDialogKeepsOtherCardsWaiting()
    {
        using var s = new MessageScreens();
        s.World.DataStore.settings.SetIsAutoPopupNotification(NotificationCategory.Events, true);
        s.Dispatch(MessageScreens.Decision(), new Notification("Plain", "news"));
        // The decision opens without a click. During the 200 frames the game is paused, so the
        // plain card neither expires nor starts to blink.
        s.Script
            .Until(() => s.Dialog.IsNotificationVisible)
            .Expect(() => s.IsPaused)
            .Frames(200)
            .Expect(() => s.Side.Cards.Any(c => c.Notification.header == "Plain" && !c.IsBlinking))
            .Click(s.Dialog.buttons[0])
            .Expect(0, () => s.Answers.Single().decision);
    }

    /// <summary>
    /// One option is a mere acknowledgement, so the back key may close the message. From two
    /// options on it is a decision, and the back key must not choose for the player.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void OneKeyPerAnswerAndOnlyMessagesThatAreNoDecisionTakeTheBackKey(int options, bool backKey)
    {
        using var s = new MessageScreens();
        var message = new Notification("Q", "?") { options = Enumerable.Range(0, options).Select(i => "option " + i).ToList() };
        s.Dialog.ShowGenericNotification(message, (_, _, _) => { }, null);
        // The list can also hold hidden buttons, so only the active ones are compared.
        Assert.Equal(Enumerable.Range(0, options).Select(i => "option " + i), s.Dialog.buttons.Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.TextComponent.Text));
        Assert.Equal(backKey, s.Dialog.HasBackButtonAction);
    }

    [Fact]
    public void TheBanksDeclineLooksDestructiveAndNoOtherAnswerDoes()
    {
        using var s = new MessageScreens();
        var offer = new Notification("Bank", "A loan?") { options = new List<string> { "Take it", "Decline" }, sourceId = "bailout" };
        s.Dialog.ShowGenericNotification(offer, (_, _, _) => { }, null);
        var normal = s.Dialog.buttons[0].Button.TargetGraphic.Color;
        Assert.NotEqual(normal, s.Dialog.buttons[1].Button.TargetGraphic.Color);
        // Closes the offer before the next message uses the same buttons: the colour of button 1
        // has to go back to normal and not stay destructive.
        s.Dialog.Dismiss(offer);
        s.Dialog.ShowGenericNotification(MessageScreens.Decision(), (_, _, _) => { }, null);
        Assert.Equal(normal, s.Dialog.buttons[1].Button.TargetGraphic.Color);
    }

    [Fact]
    public void DismissingTheEndOfGameAwardQueuesTheEndScreenOnce()
    {
        using var s = new MessageScreens();
        var award = new Notification("Award", "Well done.") { sourceId = "game_finish_message" };
        s.Dialog.ShowGenericNotification(award, (_, _, _) => { }, null);
        s.Dialog.ClickButton(0);
        // The end screen is queued as a mandatory tagged message of the company; Assert.Single
        // fails if it is missing or queued twice.
        Assert.Single(s.World.Company.notifications, n => n.header == Notification.tagGameEnd && n.isMandatory);
    }

    [Fact]
    public void PlatformNewsForAnUnknownPlatformIsDroppedWithAWarningAndLeavesTheGameRunning()
    {
        using var s = new MessageScreens();
        // For this tag the second argument carries the id of the platform, not a text to show.
        s.Dispatch(new Notification(Notification.tagPlatformReleaseNews, "no-such-platform"));
        Assert.Empty(s.Active);
        Assert.False(s.IsPaused);
        Assert.False(s.Dialog.IsNotificationVisible);
        Assert.Contains(s.Problems, line => line.Contains("names no known platform: no-such-platform"));
    }

    [Fact]
    public void AFixedYesNoDialogPausesPutsYesSecondAndLeavesTheResumeToItsCallbacks()
    {
        using var s = new MessageScreens();
        var heard = new List<string>();
        s.Dialog.ShowNotification("Task", "Start the daily task?", null, false, () => heard.Add("yes"), () => heard.Add("no"), string.Empty, "Later");
        Assert.True(s.IsPaused);
        // The callbacks are passed yes first, but the keys appear the other way round, so index 1
        // is the yes.
        Assert.Equal(new[] { "Later", "Yes" }, s.Dialog.buttons.Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.TextComponent.Text));
        s.Dialog.ClickButton(1);
        Assert.Equal(new[] { "yes" }, heard);
        Assert.False(s.Dialog.IsNotificationVisible);
        // The callbacks here just record the click, so the pause remains; a caller of this dialog
        // has to resume the game in its own callbacks.
        Assert.True(s.IsPaused);
    }
}
