namespace Cartridge.Tests.Play.Menus;

/// <summary>
/// The save and load view when it shows outside a save or load of the main menu's plan (a copy to choose, a failure
/// shown): closed, or back to the menu.
/// </summary>
public sealed class SaveViewHand : IScreenHand
{
    public const string Plate = PlayerBot.Screens + "PanelSaveGamesView/content/plate/";
    public const string Slots = Plate + "slots/list/Viewport/Content";
    public const string CloseKey = Plate + "header/close";
    public const string BackKey = Plate + "header/back";
    public const string Problem = Plate + "problem";

    public int Order => 30;

    public bool IsUp(PlayerBot bot) => bot.IsShown(Plate);

    public bool Play(PlayerBot bot)
    {
        if (bot.IsShown(Problem)) bot.Note("the save view says: " + bot.Text(Problem));
        return bot.Click(CloseKey) || bot.Click(BackKey);
    }
}
