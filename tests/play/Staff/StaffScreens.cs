namespace Cartridge.Tests.Play.Staff;

/// <summary>What the staff hands and plans share: reading a stat block, and the way to the staff list.</summary>
public static class StaffScreens
{
    public const string StaffListCommand = "Staff List...";
    public const string DevelopCommand = "Develop New Game...";
    public const string SendOnVacation = "Send on Vacation";

    /// <summary>Real seconds between picking and confirming: a dialog's keys ignore clicks for a moment after one.</summary>
    public const double ConfirmPause = 0.6;

    /// <summary>The office offers the staff list (an office above the first) and the studio is between games.</summary>
    public static bool StudioAtRest(IReadOnlyCollection<string> offered) => offered.Contains(StaffListCommand) && offered.Contains(DevelopCommand);

    public static StaffListHand List(PlayerBot bot) => bot.Part<StaffListHand>();

    public static StaffRoster Roster(PlayerBot bot) => List(bot).Roster;

    /// <summary>Opens the staff list on an errand; false when the office menu does not offer it.</summary>
    public static bool OpenList(PlayerBot bot, StaffErrand errand)
    {
        List(bot).Errand = errand;
        if (bot.OfficeCommand(StaffListCommand)) return true;
        List(bot).Errand = null;
        return false;
    }

    /// <summary>Opens the staff list to read it when what the bot knows is older than this month; true when it did.</summary>
    public static bool ReadWhenStale(PlayerBot bot) => !Roster(bot).IsFresh(bot) && OpenList(bot, StaffErrand.Read);


    /// <summary>The amount a text shows, or NaN when it shows none.</summary>
    public static double AmountOf(string text)
    {
        if (string.IsNullOrEmpty(text) || PlayerBot.Numbers(text).Count == 0) return double.NaN;
        try
        {
            return PlayerBot.Amount(text);
        }
        catch (Xunit.Sdk.XunitException)
        {
            return double.NaN;
        }
    }

    public static double AmountOrZero(string text) => AmountOf(text) is var amount && double.IsNaN(amount) ? 0 : amount;

    /// <summary>The first whole number a text shows; 0 for none.</summary>
    public static int NumberOf(string text) => PlayerBot.Numbers(text) is { Count: > 0 } n ? (int)n[0] : 0;

    /// <summary>A stat block's skill points (design, technology, research, speed) under a path ending in "stats".</summary>
    public static (int Design, int Technology, int Research, int Speed) Skills(PlayerBot bot, string skills) => (
        NumberOf(bot.Text(skills + "/design/value")), NumberOf(bot.Text(skills + "/technology/value")),
        NumberOf(bot.Text(skills + "/research/value")), NumberOf(bot.Text(skills + "/speed/value")));

    /// <summary>The key's label: a text key shows its text on its "Text" child.</summary>
    public static string Label(PlayerBot bot, string key) => bot.Text(key + "/Text") ?? bot.Text(key);

    /// <summary>A game month as one number, to tell months apart.</summary>
    public static int Month(PlayerBot bot) => bot.GameDate is { } d ? d.Year * 12 + d.Month : -1;
}
