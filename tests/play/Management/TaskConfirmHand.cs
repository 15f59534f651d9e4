namespace Cartridge.Tests.Play.Management;

/// <summary>The question the task screen asks before a payment: the bot that chose to pay confirms it.</summary>
public sealed class TaskConfirmHand : IScreenHand
{
    private const string Answers = PlayerBot.Screens + "PanelNotifications/dialog/plate/answers";
    private const string InvestPage = PlayerBot.Screens + "PanelTask/body/content/pages/invest/page/amount";
    private const string Invest = "Invest";

    // Before the messages' own hands: this question belongs to the task screen under it.
    public int Order => 10;

    public bool IsUp(PlayerBot bot) => bot.IsShown(InvestPage) && InvestKey(bot) != null;

    public bool Play(PlayerBot bot)
    {
        if (bot.Click(InvestKey(bot))) bot.Part<TaskHand>().Confirmed(bot);
        else bot.Wait(PlayerBot.MoveSeconds);
        return true;
    }

    private static string InvestKey(PlayerBot bot) =>
        bot.ChildPaths(Answers).Select(answer => answer + "/key").FirstOrDefault(key => bot.Shows(key + "/Text", Invest));
}
