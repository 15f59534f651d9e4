namespace Cartridge.Tests.Play.Staff;

/// <summary>The fire prompt: "Yes" for the member the bot means to let go, "No" for anyone else.</summary>
public sealed class FireEmployeeHand : IScreenHand
{
    private const string Body = PlayerBot.Screens + "PanelFireEmployee/body/";

    /// <summary>Names of the members let go, in order.</summary>
    public List<string> Fired { get; } = new();

    public int Order => 400;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Body + "yes");

    public bool Play(PlayerBot bot)
    {
        var list = StaffScreens.List(bot);
        string wanted = list.FireWanted;
        list.FireWanted = null;
        bool meant = wanted != null && bot.Text(Body + "stats/info/name") == wanted;
        bot.Wait(StaffScreens.ConfirmPause);
        if (!meant) return bot.Click(Body + "no");
        if (!bot.Click(Body + "yes")) return false;
        Fired.Add(wanted);
        list.Roster.Outdate();
        return true;
    }
}
