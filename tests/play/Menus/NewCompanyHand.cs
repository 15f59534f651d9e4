namespace Cartridge.Tests.Play.Menus;

/// <summary>The new-company screen: the boss's and the company's names typed, then on to the office.</summary>
public sealed class NewCompanyHand : IScreenHand
{
    private const string Body = PlayerBot.Screens + "PanelCreateNewCompany/body/";
    private const string Player = Body + "split/names/player";
    private const string Company = Body + "split/names/company";

    public const string PlayerName = "Robin Vale";
    public const string CompanyName = "Playbot Games";

    public int Order => 800;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Body + "continue");

    public bool Play(PlayerBot bot)
    {
        // The welcome card comes over the screen a moment after it.
        if (!bot.IsReachable(Player))
        {
            bot.Wait(PlayerBot.MoveSeconds);
            return true;
        }
        if (bot.IsShown(Player) && bot.Text(Player) != PlayerName) return bot.TypeInto(Player, PlayerName);
        if (bot.IsShown(Company) && bot.Text(Company) != CompanyName) return bot.TypeInto(Company, CompanyName);
        return bot.Click(Body + "continue");
    }
}
