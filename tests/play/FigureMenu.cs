namespace Cartridge.Tests.Play;

/// <summary>
/// A staff member's own menu: above the first office the office menu is for the figure clicked, so a member's
/// commands (research among them) are reached by a click on the figure under its overlay.
/// </summary>
public static class FigureMenu
{
    private const string Overlays = PlayerBot.Office + "staff";

    // The figure stands under its overlay's status line.
    private const int BelowStatus = 45;

    public static string OverlayOf(string memberName) => Overlays + "/characterOverlay_" + memberName;

    /// <summary>Opens the member's menu and clicks its command of that key; false when the figure or the command is not
    /// there (the menu is closed again).</summary>
    public static bool Command(PlayerBot bot, string memberName, string key)
    {
        bot.CloseOfficeMenu();
        if (bot.Screen.RectOf(OverlayOf(memberName) + "/status") is not { } status) return false;
        int x = status.X + status.Width / 2, y = status.Y + status.Height + BelowStatus * bot.Screen.Height / 750;
        if (y >= bot.Screen.Height || bot.Screen.FrontAt(x, y) != PlayerBot.OfficeFloor) return false;
        bot.ClickAt(x, y, "the figure of " + memberName);
        if (bot.MenuCommand(key)) return true;
        bot.CloseOfficeMenu();
        return false;
    }
}
