/*
 * Clicks the notification dialog's first answer whenever that answer is shown, without reading the
 * message or the other answers.
 */
namespace Cartridge.Tests.Play;

/// <summary>A message dialog: answered with its first answer.</summary>
public sealed class MessageHand : IScreenHand
{
    private const string Dialog = PlayerBot.Screens + "PanelNotifications/dialog";
    private const string FirstAnswer = Dialog + "/plate/answers/answer_0";

    public int Order => 20;

    public bool IsUp(PlayerBot bot) => bot.IsShown(FirstAnswer);

    public bool Play(PlayerBot bot)
    {
        // A click that fails becomes a short wait, and the result is true either way, so a failed
        // click is not reported to the caller.
        if (!bot.Click(FirstAnswer)) bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }
}
