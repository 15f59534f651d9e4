namespace Cartridge.Tests.Play.Development;

/// <summary>Entries of a scrolled list, as a player reaches them: turned into view by the wheel, then clicked.</summary>
public static class PlayLists
{
    /// <summary>The shown entries of a scroll list ("…/list"), in order.</summary>
    public static List<string> Entries(PlayerBot bot, string list) => bot.ChildPaths(list + "/Viewport/Content").ToList();

    /// <summary>Clicks the entry, or turns the wheel a notch towards it when it is out of view; true when it acted.</summary>
    public static bool ClickEntry(PlayerBot bot, string list, string entry) => bot.Click(entry) || TurnTowards(bot, list, entry);

    /// <summary>Turns the wheel a notch towards the entry when it is out of view; true when it did.</summary>
    public static bool TurnTowards(PlayerBot bot, string list, string entry)
    {
        if (bot.Screen.RectOf(list + "/Viewport") is not { } view || bot.Screen.RectOf(entry) is not { } at) return false;
        int middle = at.Y + at.Height / 2;
        if (middle >= view.Y && middle < view.Y + view.Height) return false;
        return bot.Wheel(list + "/Viewport", middle < view.Y ? 1 : -1);
    }
}
