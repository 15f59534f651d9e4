namespace Cartridge.Tests.Play.Messages;

/// <summary>
/// The envelope that floats in the office while a video offer waits: a player taps it when it shows, at most once a
/// month (an offer declined or not to be had is not asked for again at once). It is a world object, not an element of
/// the screens: the bot finds it by its scene path and clicks where the window shows it, through the office floor that
/// hands taps on to the office's objects. A tap the offer did not answer (a side card slid in over the envelope at the
/// week's turn and took it) is tried again a week later. The dialog it opens is the message hand's, the video and the
/// reward screen the notice hand's.
/// </summary>
public sealed class AdvertPlan : IOfficePlan
{
    // The office's levels; only the one the company is in is built and shown.
    private const string Levels = "/NewStage/content";
    private const string Envelope = "envelope";
    private const int WeeksPerMonth = 4;

    // The offer's dialog, by its title.
    private const string OfferTitle = "Video_Msg_Title";

    private int _lastMonth = -1;
    private int _lastMissedWeek = -1;
    private int _missesInRow;

    // Taps in a row the offer did not answer before the bot leaves the envelope to the next month: the office's turns
    // belong to the games too.
    private const int MissesBeforeNextMonth = 3;

    public int Order => 60;

    /// <summary>Envelopes clicked that brought the offer up.</summary>
    public int Opened { get; private set; }

    /// <summary>Clicks on the envelope that something else took.</summary>
    public int Missed { get; private set; }

    /// <summary>The cash the status bar showed at the last click; NaN before one.</summary>
    public double CashWhenOpened { get; private set; } = double.NaN;

    public bool Start(PlayerBot bot, IReadOnlyCollection<string> offered)
    {
        int week = ShownDate.Week(bot);
        if (week < 0 || week / WeeksPerMonth == _lastMonth || week == _lastMissedWeek) return false;
        // The menu the bot opened may stand over it; it holds the clock too.
        if (EnvelopeCentre(bot, coveredByMenu: true) == null) return false;
        bot.CloseOfficeMenu();
        if (EnvelopeCentre(bot, coveredByMenu: false) is not { } at) return false;
        double cash = bot.Cash;
        bot.ClickAt(at.X, at.Y, "the video envelope");
        if (!(bot.IsShown(MessageHand.Title) && bot.Shows(MessageHand.Title, OfferTitle)))
        {
            _lastMissedWeek = week;
            Missed++;
            if (++_missesInRow >= MissesBeforeNextMonth)
            {
                _missesInRow = 0;
                _lastMonth = week / WeeksPerMonth;
            }
            return true;
        }
        _lastMonth = week / WeeksPerMonth;
        _missesInRow = 0;
        CashWhenOpened = cash;
        Opened++;
        return true;
    }

    /// <summary>
    /// The window pixel at the centre of the shown envelope when a click there reaches it: inside the window, with the
    /// office floor in front (or, when allowed, the office menu's commands, which leave as it closes); else null.
    /// </summary>
    public static (int X, int Y)? EnvelopeCentre(PlayerBot bot, bool coveredByMenu)
    {
        foreach (var level in bot.ChildPaths(Levels))
        {
            if (bot.Screen.RectOf(level + "/" + Envelope) is not { } r) continue;
            var (x, y) = (r.X + r.Width / 2, r.Y + r.Height / 2);
            if (x < 0 || y < 0 || x >= bot.Screen.Width || y >= bot.Screen.Height) continue;
            string front = bot.Screen.FrontAt(x, y);
            if (front == PlayerBot.OfficeFloor || (coveredByMenu && front != null && front.StartsWith(PlayerBot.OfficeMenu + "/", StringComparison.Ordinal)))
                return (x, y);
        }
        return null;
    }
}
