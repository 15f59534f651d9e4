namespace Cartridge.Tests.Play.Menus;

/// <summary>
/// The final score at the end of the game's years: its presentation hurried by clicks on the lines, then closed once its
/// key takes input; the high scores come next (<see cref="MainMenuPlan"/>).
/// </summary>
public sealed class GameEndHand : IScreenHand
{
    public const string Body = PlayerBot.Screens + "PanelGameEnd/body/split/";
    public const string CloseKey = Body + "side/close";
    public const string Lines = Body + "stats";
    public const string Company = Body + "side/company";

    public int Order => 600;

    /// <summary>The score lines the screen showed when it was closed.</summary>
    public int LinesShown { get; private set; }

    public bool IsUp(PlayerBot bot) => bot.IsShown(CloseKey);

    public bool Play(PlayerBot bot)
    {
        if (bot.IsReachable(CloseKey))
        {
            LinesShown = bot.Screen.ChildrenOf(Lines + "/Viewport/Content").Count;
            bot.Note("the final score of " + bot.Text(Company) + ", " + LinesShown + " lines");
            bot.Part<MainMenuPlan>().GameEnded = true;
            return bot.Click(CloseKey);
        }
        if (!bot.Click(Lines)) bot.Wait(PlayerBot.IdleSeconds);
        return true;
    }
}
