/*
 * Drives the message dialog inside a running office with scripted key presses and checks which
 * answer comes back. Each test shows a message through the office's own panel, lets the script run
 * frames around any key press, then asserts on what the callbacks recorded and what is on screen.
 * xUnit builds a new instance for each case, so no case inherits another's office or open dialog.
 */
using Cartridge.Core.Notifications;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The message dialog by the keyboard in the office: the numbered badges' keys, Return and Escape.</summary>
[Collection(SerialCollection.Name)]
public sealed class MessageKeyTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelNotifications Dialog => _office.Panel<PanelNotifications>();

    /// <summary>
    /// A null answer means the key must leave the message open: key 3 with two options has nothing
    /// to pick. With zero options, Return, 1 and Escape each report index 0.
    /// </summary>
    [Theory]
    [InlineData(3, Key.D1, 0)]
    [InlineData(3, Key.D3, 2)]
    [InlineData(2, Key.D2, 1)]
    [InlineData(2, Key.D3, null)]
    [InlineData(3, Key.Enter, null)]
    [InlineData(3, Key.Escape, null)]
    [InlineData(0, Key.Enter, 0)]
    [InlineData(0, Key.D1, 0)]
    [InlineData(0, Key.Escape, 0)]
    public void AKeyGivesTheAnswerItNumbersAndADecisionIsNeverAnsweredByReturnOrEscape(int options, Key key, int? answer)
    {
        var message = new Notification("Q", "?");
        if (options > 0) message.options = Enumerable.Range(0, options).Select(i => "option " + i).ToList();
        // Starts as null so that a callback never made stays distinct from answer index 0.
        int? chosen = null;
        Dialog.ShowGenericNotification(message, (_, _, index) => chosen = index, null);
        _office.Script.Frames(2).Key(key).Frames(2);
        Assert.Equal(answer, chosen);
        Assert.Equal(answer == null, Dialog.IsNotificationVisible);
        // The key that answered is not also the office's: Escape does not open the main menu behind the dialog.
        Assert.Equal(Cartridge.Core.States.GameStateMain.staticStateName, _office.Game.CurrentState);
    }

    [Theory]
    [InlineData(Key.Escape, "no")]
    [InlineData(Key.D1, "yes")]
    [InlineData(Key.D2, "no")]
    public void EscapeDeclinesAnOfferAndTheNumbersPickItsAnswers(Key key, string answer)
    {
        // A list rather than a flag, so Assert.Single also fails if one key press runs both
        // callbacks or the same one twice.
        var heard = new List<string>();
        Dialog.ShowNotification("Offer", "Take it?", null, false, "Yes", () => heard.Add("yes"), "No", () => heard.Add("no"), false, false, null);
        _office.Script.Frames(2).Key(key).Frames(2);
        Assert.Equal(answer, Assert.Single(heard));
        Assert.False(Dialog.IsNotificationVisible);
        Assert.Equal(Cartridge.Core.States.GameStateMain.staticStateName, _office.Game.CurrentState);
    }

    [Fact]
    public void ANewsMessageWithAPlatformPictureShowsItsTextBesideThePictureWithoutAnError()
    {
        var message = new Notification("News", "The Kito is no longer sold.") { image = "./images/platforms/Kito.png", iconType = NotificationIconType.PlatformRelease };
        Dialog.ShowGenericNotification(message, (_, _, _) => { }, null);
        _office.Script.Frames(3);
        Assert.True(Dialog.imageOptional.GameObject.ActiveInHierarchy);
        Assert.Equal("The Kito is no longer sold.", _office.Script.TextAt(Dialog.text));
        Assert.True(_office.Script.IsDrawn("The Kito is no longer sold."));
        // The picture is given as a path, so no logged problem may mention a topic icon name.
        Assert.DoesNotContain(_office.Game.Problems, p => p.Contains("icon_topic_", StringComparison.Ordinal));
    }
}
