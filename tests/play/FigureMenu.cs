namespace Cartridge.Tests.Play;

/// <summary>
/// A staff member's own menu: above the first office the office menu is for the figure clicked, so a member's
/// commands (research among them) are reached by a click on the figure under its overlay.
/// </summary>
public static class FigureMenu
{
    private const string Overlays = PlayerBot.Office + "staff";

    // The figure stands under its overlay's status line, its middle this far below it (at a 750-pixel-high window); a
    // lab's card or a side card over its middle leaves its head, its legs or its sides to click.
    private static readonly int[] BelowStatus = [45, 25, 65];
    private static readonly int[] Aside = [0, 15, -15];

    public static string OverlayOf(string memberName) => Overlays + "/characterOverlay_" + memberName;

    /// <summary>Opens the member's menu and clicks its command of that key; false when the figure or the command is not
    /// there (the menu is closed again).</summary>
    public static bool Command(PlayerBot bot, string memberName, string key)
    {
        bot.CloseOfficeMenu();
        if (bot.Screen.RectOf(OverlayOf(memberName) + "/status") is not { } status || Spot(bot, status) is not var (x, y)) return false;
        bot.ClickAt(x, y, "the figure of " + memberName);
        if (bot.MenuCommand(key)) return true;
        bot.CloseOfficeMenu();
        return false;
    }

    /// <summary>A pixel of the figure under the overlay's status line that nothing covers; null when all of it is.</summary>
    public static (int X, int Y)? Spot(PlayerBot bot, (int X, int Y, int Width, int Height) status) =>
        Spots(bot, status).Select(s => ((int X, int Y)?)s).FirstOrDefault();

    /// <summary>The pixels of the figure under the overlay's status line that nothing covers, its middle first.</summary>
    public static IEnumerable<(int X, int Y)> Spots(PlayerBot bot, (int X, int Y, int Width, int Height) status)
    {
        int middle = status.X + status.Width / 2;
        foreach (int aside in Aside)
        foreach (int below in BelowStatus)
        {
            int x = middle + aside * bot.Screen.Height / 750, y = status.Y + status.Height + below * bot.Screen.Height / 750;
            if (x >= 0 && x < bot.Screen.Width && y < bot.Screen.Height && bot.Screen.FrontAt(x, y) == PlayerBot.OfficeFloor) yield return (x, y);
        }
    }
}
