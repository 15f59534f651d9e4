/*
 * Exercises the yes/no prompt, two game questions asked through it, the modal close callback, and
 * the shake and pulse of a button. Apart from the close-callback test, which needs only a bare UI
 * object, the tests build their own MessageScreens and drive its host by hand, so time passes only
 * in the frames a test runs. Answers come from invoking a button's OnClick directly or from
 * PressEscape. The prompt ignores taps for a short span after an answer, so tests that answer
 * twice run the host in between.
 */
using Cartridge.Rules.Market;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Controls;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

[Collection(GameWorldCollection.Name)]
public class PromptAndButtonTests
{
    [Fact]
    public void TheBackKeyAnswersNoOnceWhenAllowedAndDoesNothingOtherwise()
    {
        using var s = new MessageScreens();
        int yes = 0, no = 0;
        s.Prompt.ShowNotification("Cancel project?", "The work is lost.", null, () => yes++, () => no++, allowDismissWithBackButton: true);
        Assert.True(s.Prompt.IsNotificationVisible);
        // The prompt is already hidden here, so this second press must leave the count of no
        // answers at 1.
        PressEscape(s);
        Assert.False(s.Prompt.IsNotificationVisible);
        PressEscape(s);
        Assert.Equal((0, 1), (yes, no));

        // The counters carry on from the first half, so an unchanged (0, 1) at the end means
        // neither callback ran for this question.
        s.Prompt.ShowNotification("Trash game?", "Sure?", null, () => yes++, () => no++, allowDismissWithBackButton: false);
        PressEscape(s);
        Assert.True(s.Prompt.IsNotificationVisible);
        Assert.Equal((0, 1), (yes, no));
    }

    [Fact]
    public void ASecondQuestionWaitsForTheFirstAndBothCallersHearTheirAnswers()
    {
        using var s = new MessageScreens();
        var heard = new List<string>();
        s.Prompt.ShowNotification("First", "one", null, () => heard.Add("first yes"), () => heard.Add("first no"));
        s.Prompt.ShowNotification("Second", "two", null, () => heard.Add("second yes"), () => heard.Add("second no"));
        Assert.Equal("one", s.Prompt.Text);
        Assert.Equal(1, s.Prompt.WaitingCount);

        s.Prompt.buttonYes.Button.OnClick.Invoke();
        Assert.Equal("two", s.Prompt.Text);
        Assert.True(s.Prompt.IsNotificationVisible);
        // Lets the lock left by the first answer run out; a No pressed straight away would be
        // ignored and "second no" would be missing.
        s.Host.RunFor(0.6);
        s.Prompt.buttonNo.Button.OnClick.Invoke();

        Assert.Equal(new[] { "first yes", "second no" }, heard);
        Assert.False(s.Prompt.IsNotificationVisible);
    }

    [Fact]
    public void ASecondTapWithinTheLockSpanLandsOnNothing()
    {
        using var s = new MessageScreens();
        int yes = 0, no = 0;
        s.Prompt.ShowNotification("Q", "?", null, () => yes++, () => no++);
        s.Prompt.buttonYes.Button.OnClick.Invoke();
        s.Prompt.ShowNotification("Q", "?", null, () => yes++, () => no++);
        // No frame has run since the Yes, so this No comes 0.3 s after it and is dropped. Another
        // 0.3 s makes 0.6 s in total, and the same button then answers.
        s.Host.RunFor(0.3);
        s.Prompt.buttonNo.Button.OnClick.Invoke();
        Assert.Equal((1, 0), (yes, no));
        s.Host.RunFor(0.3);
        s.Prompt.buttonNo.Button.OnClick.Invoke();
        Assert.Equal((1, 1), (yes, no));
    }

    [Fact]
    public void TheLicenceQuestionShowsThePriceInBoldAndBuysOnYes()
    {
        using var s = new MessageScreens();
        var platform = new PlatformType { id = "gs", name = "Govodore G64", licencePrize = 1_250_000 };
        s.World.Company.availablePlatforms.Add(platform);
        bool? answer = null;
        s.Ui.buyPlatform("Govodore G64", bought => answer = bought);
        Assert.Contains("<b>1,250,000</b>", s.Prompt.Text);
        Assert.Contains("<b>Govodore G64</b>?", s.Prompt.Text);
        Assert.DoesNotContain("<br/>", s.Prompt.Text);
        // Read while the question is still open, so the difference checked below is exactly what
        // the Yes charged.
        double cash = s.World.Company.cash;

        s.Prompt.buttonYes.Button.OnClick.Invoke();

        // The answer is nullable, and null fails this check too, so it also proves that the
        // callback ran.
        Assert.True(answer);
        Assert.Contains(platform, s.World.Company.licencedPlatforms);
        Assert.Equal(cash - 1_250_000, s.World.Company.cash);
    }

    [Fact]
    public void TakingAConsoleOffTheMarketCountsItsUnitsOnceAndOnlyOnYes()
    {
        using var s = new MessageScreens();
        var console = new PlatformType { id = "own1", name = "Our Box", isCustom = true, unitsSold = 5000 };
        s.World.Company.licencedPlatforms.Add(console);

        s.Ui.salesContainerClick("own1");
        s.Prompt.buttonNo.Button.OnClick.Invoke();
        Assert.Equal(0, s.World.Company.hardwareSaleAchievement);
        Assert.False(console.saleCancelled);

        s.Host.RunFor(0.6);
        s.Ui.salesContainerClick("own1");
        s.Prompt.buttonYes.Button.OnClick.Invoke();
        // The same console was asked about twice, yet the total is 5000: the No added nothing and
        // the Yes added the units once.
        Assert.Equal(5000, s.World.Company.hardwareSaleAchievement);
        Assert.True(console.saleCancelled);
    }

    [Fact]
    public void CloseModalRunsTheRecordedCallbackAndTheNewOneOnce()
    {
        var ui = new Cartridge.UI.Framework.Facade.UI();
        var ran = new List<string>();
        ui.currentCloseCallback = () => ran.Add("recorded");
        ui.closeModal(() => ran.Add("given"));
        // The recorded callback runs before the given one and is dropped after use, so this call
        // with null adds nothing to the list.
        ui.closeModal(null);
        Assert.Equal(new[] { "recorded", "given" }, ran);
    }

    [Fact]
    public void AStoppedShakeFreesItsWidgetForTheNextShake()
    {
        using var s = new MessageScreens();
        var button = Keys.Key("key", s.Dialog.Transform);
        var rest = button.Transform.LocalPosition;
        button.Shake();
        s.Host.Frames(3);
        Assert.True(RoutineExtensions.IsShaking(button.Transform));
        button.StopAllRoutines();
        Assert.False(RoutineExtensions.IsShaking(button.Transform));
        Assert.Equal(rest, button.Transform.LocalPosition);

        // Two shakes started back to back must share one rest position; otherwise the button would
        // end up displaced once they finish.
        button.Shake();
        button.Shake();
        s.Host.Frames(3);
        Assert.NotEqual(rest, button.Transform.LocalPosition);
        s.Host.RunFor(0.3);
        Assert.Equal(rest, button.Transform.LocalPosition);
        Assert.False(RoutineExtensions.IsShaking(button.Transform));
    }

    [Fact]
    public void APulseEndsAtExactlyTheNormalScaleAndPeaksAtATenthMore()
    {
        using var s = new MessageScreens();
        var button = Keys.Key("key", s.Dialog.Transform);
        float largest = 0;
        button.Pulsate();
        for (int i = 0; i < 20; i++)
        {
            s.Host.Frame();
            largest = Math.Max(largest, button.Transform.LocalScale.X);
        }
        // The scale is sampled once per frame and can miss the exact peak, hence the slack below
        // 1.1. The end scale gets no tolerance.
        Assert.InRange(largest, 1.09f, 1.1f);
        Assert.Equal(System.Numerics.Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// Holds Escape for one frame before calling CheckBackKey, so the check sees the key down, then
    /// releases it for a frame so that the next call counts as a new press.
    /// </summary>
    private static void PressEscape(MessageScreens s)
    {
        s.Host.Input.ReportKey(Key.Escape, true);
        s.Host.Frame();
        s.Prompt.CheckBackKey();
        s.Host.Input.ReportKey(Key.Escape, false);
        s.Host.Frame();
    }
}
