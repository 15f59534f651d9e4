namespace Cartridge.Tests.Play;

/// <summary>
/// The category grids of the research, engine and console screens as a player meets them: a strip of blocks that
/// slides sideways to the block whose tab is clicked, each block a list that the wheel scrolls, each entry with its
/// name, its price in cash and research points and a mark while it is taken.
/// </summary>
public static class CategoryGridPlay
{
    /// <summary>Every entry of every block, in the screen's order, whether in view or not.</summary>
    public static List<string> Entries(PlayerBot bot, string grid) =>
        bot.ChildPaths(grid + "/strip/Viewport/Content").SelectMany(block => bot.ChildPaths(block + "/list/Viewport/Content")).ToList();

    /// <summary>The translation key of the entry's name; null for a name no key gives.</summary>
    public static string NameKey(PlayerBot bot, string entry) => ShownTexts.KeyOf(bot.Text(entry + "/title"));

    public static double CashCost(PlayerBot bot, string entry) => Cost(bot, entry + "/cost/cash/text");

    public static double PointsCost(PlayerBot bot, string entry) => Cost(bot, entry + "/cost/research/text");

    // A price line is shown only for a price above nothing.
    private static double Cost(PlayerBot bot, string text) =>
        bot.IsShown(text) && bot.Text(text) is { Length: > 0 } shown && PlayerBot.Numbers(shown).Count > 0 ? PlayerBot.Amount(shown) : 0;

    public static bool IsTaken(PlayerBot bot, string entry) => bot.IsShown(entry + "/mark");

    /// <summary>
    /// Whether the entry can be clicked now; when not, one move brings it nearer: the tab of its block slides the strip
    /// to it, or the wheel scrolls its block's list.
    /// </summary>
    public static bool Reach(PlayerBot bot, string grid, string entry)
    {
        if (bot.IsReachable(entry)) return true;
        var at = bot.Screen.RectOf(entry);
        var strip = bot.Screen.RectOf(grid + "/strip");
        string block = BlockOf(entry);
        if (at is not { } e || strip is not { } s || block == null) return false;
        int x = e.X + e.Width / 2, y = e.Y + e.Height / 2;
        if (x < s.X || x > s.X + s.Width)
        {
            // Blocks are numbered from one, tabs from nought.
            int number = int.Parse(block[(block.LastIndexOf("block", StringComparison.Ordinal) + "block".Length)..]);
            if (bot.Click(grid + "/tabs/tab" + (number - 1))) return false;
            bot.Wheel(grid + "/strip", x < s.X ? 3 : -3);
            return false;
        }
        if (bot.Screen.RectOf(block + "/list") is { } list)
        {
            if (y > list.Y + list.Height) bot.Wheel(block + "/list", -2);
            else if (y < list.Y) bot.Wheel(block + "/list", 2);
            else bot.Wait(PlayerBot.MoveSeconds);
        }
        return false;
    }

    private static string BlockOf(string entry)
    {
        int list = entry.LastIndexOf("/list/", StringComparison.Ordinal);
        return list < 0 ? null : entry[..list];
    }
}
