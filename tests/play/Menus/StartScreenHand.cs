namespace Cartridge.Tests.Play.Menus;

/// <summary>The start screen: the terms agreed to once, then Start (a new company, or the autosave's).</summary>
public sealed class StartScreenHand : IScreenHand
{
    private const string Splash = PlayerBot.Screens + "PanelSplashScreen/";

    public int Order => 900;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Splash + "login");

    public bool Play(PlayerBot bot)
    {
        if (!bot.IsReachable(Splash + "login"))
        {
            // Still loading: the key shows before it takes input.
            bot.Wait(PlayerBot.IdleSeconds);
            return true;
        }
        if (bot.IsShown(Splash + "agree/Background") && !bot.IsShown(Splash + "agree/Background/Checkmark")) return bot.Click(Splash + "agree/Background");
        return bot.Click(Splash + "login");
    }
}
