using Cartridge.Tests.Window;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play;

/// <summary>
/// A player that plays the game through its screens alone: it reads what they show (texts, keys that take input, the
/// lists' entries) and acts by clicks, drags, the wheel, keys and typed text. What it can play lives in the hands
/// (<see cref="IScreenHand"/>: a screen, an overlay, a message) and the office plans (<see cref="IOfficePlan"/>: what
/// to start next), each in a file of its own; the bot gives the move to the first hand that is up, and when none is,
/// to the office.
/// </summary>
public sealed class PlayerBot
{
    public const string Screens = "/UI2D/";
    public const string Office = Screens + "PanelMain/";
    public const string OfficeMenu = Office + "menu";
    public const string OfficeFloor = Office + "area";
    public const string Date = Screens + "PanelStats/cells/date/text";
    public const string CashText = Screens + "PanelStats/cells/cash/text";
    public const string FansText = Screens + "PanelStats/cells/fans/text";

    // Real seconds a move is given to take effect, and what the bot lets pass when nothing asks for it.
    public const double MoveSeconds = 0.1;
    public const double IdleSeconds = 1.0;


    // The moves kept for a failure's account.
    private const int JournalLength = 60;

    // Real seconds without a new game date and without a move that changed the screens, after which the bot is stuck.
    private const double StuckSeconds = 600;

    private readonly Queue<string> _journal = new();
    private readonly Dictionary<Type, object> _parts = new();
    private string _lastDate;
    private double _sinceProgress;
    private double _sinceOfficeTurn = double.MaxValue;

    public PlayerBot(IPlayScreen screen, int seed)
    {
        Screen = screen ?? throw new ArgumentNullException(nameof(screen));
        Seed = seed;
        Whim = new Random(seed);
        var types = typeof(PlayerBot).Assembly.GetTypes()
            .Where(t => IsPlayNamespace(t.Namespace) && t is { IsClass: true, IsAbstract: false } && t.GetConstructor(Type.EmptyTypes) != null &&
                        (typeof(IScreenHand).IsAssignableFrom(t) || typeof(IOfficePlan).IsAssignableFrom(t)))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in types) _parts[type] = Activator.CreateInstance(type);
        Hands = _parts.Values.OfType<IScreenHand>().OrderBy(h => h.Order).ThenBy(h => h.GetType().Name, StringComparer.Ordinal).ToList();
        Plans = _parts.Values.OfType<IOfficePlan>().OrderBy(p => p.Order).ThenBy(p => p.GetType().Name, StringComparer.Ordinal).ToList();
    }

    // The bot's own namespace and those of its folders.
    private static bool IsPlayNamespace(string name) =>
        name != null && (name == typeof(PlayerBot).Namespace || name.StartsWith(typeof(PlayerBot).Namespace + ".", StringComparison.Ordinal));

    public IPlayScreen Screen { get; }

    public int Seed { get; }

    /// <summary>The player's own whims (names, ties), apart from the game's draws.</summary>
    public Random Whim { get; }

    public IReadOnlyList<IScreenHand> Hands { get; }

    public IReadOnlyList<IOfficePlan> Plans { get; }

    /// <summary>The one hand or plan of that type, for parts that share what they know.</summary>
    public T Part<T>() where T : class => _parts.TryGetValue(typeof(T), out var part) ? (T)part : throw new InvalidOperationException("no part " + typeof(T).Name);

    /// <summary>Set by the hand that met the game's end; the play stops.</summary>
    public bool Ended { get; set; }

    /// <summary>The last moves, oldest first.</summary>
    public IReadOnlyCollection<string> Journal => _journal;

    /// <summary>Moves made, by the hand or plan that made them.</summary>
    public Dictionary<string, int> MovesBy { get; } = new();

    /// <summary>Seconds waited between turns at the office menu, which holds the game while it is open: where opening it
    /// takes the player a while (the window), it is looked at less often so that the game's time goes on.</summary>
    public double OfficeTurnSeconds { get; set; } = 2;

    /// <summary>Called with the new game year each time the status bar's year goes up.</summary>
    public Action<int> YearStarted { get; set; }

    // --- Reading the screens -----------------------------------------------------------------------------------

    public bool IsShown(string path) => Screen.RectOf(path) != null;

    public string Text(string path) => Screen.TextOf(path);

    /// <summary>The full paths of the element's shown children, in order.</summary>
    public IEnumerable<string> ChildPaths(string path) => Screen.ChildrenOf(path).Select(name => path.TrimEnd('/') + "/" + name);

    /// <summary>Whether a player could click the element now: shown, taking input when it is a control, and the front-most
    /// thing at its centre (or under a child of it).</summary>
    public bool IsReachable(string path)
    {
        if (Screen.RectOf(path) is not { } r) return false;
        var (x, y) = (r.X + r.Width / 2, r.Y + r.Height / 2);
        if (x < 0 || y < 0 || x >= Screen.Width || y >= Screen.Height) return false;
        string front = Screen.FrontAt(x, y);
        // A control's label is reached through the control; a panel behind an entry scrolled out of view is not the entry.
        bool onIt = front != null && (front == path || front.StartsWith(path + "/", StringComparison.Ordinal) ||
                                      (path.StartsWith(front + "/", StringComparison.Ordinal) && Screen.IsEnabled(front) != null));
        return onIt && InView(path, y) && Screen.IsEnabled(path) != false;
    }

    // Within the scroll view that holds it, if any.
    private bool InView(string path, int y)
    {
        int at = path.LastIndexOf("/Viewport/", StringComparison.Ordinal);
        return at < 0 || Screen.RectOf(path[..(at + "/Viewport".Length)]) is not { } view || (y >= view.Y && y < view.Y + view.Height);
    }

    /// <summary>Whether the element shows the text of the translation key (in either language).</summary>
    public bool Shows(string path, string key) => Text(path) is { } text && WindowPlayer.Shown(key).Contains(text);

    /// <summary>The numbers a text shows, in order.</summary>
    public static List<double> Numbers(string text) => WindowPlayer.Numbers(text);

    /// <summary>The first amount a text shows ("8.5K", "1.2M", "-3,000", "18.2K this week", "1.5万/周"); NaN for none.</summary>
    public static double Amount(string text)
    {
        var number = System.Text.RegularExpressions.Regex.Match(text ?? "", @"-?\d+(?:,\d{3})*(?:\.\d+)?");
        if (!number.Success) return double.NaN;
        double value = double.Parse(number.Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        string rest = text[(number.Index + number.Length)..].TrimStart();
        foreach (var (unit, factor) in Units.Value)
        {
            // "8.5K" and "8.5K this week", but not the M of "5 Months".
            if (rest.StartsWith(unit, StringComparison.Ordinal) && (rest.Length == unit.Length || !char.IsAsciiLetter(rest[unit.Length]))) return value * factor;
        }
        return value;
    }

    // The short numbers' units in both languages, the longest first ("万万" before "万").
    private static readonly Lazy<List<(string Unit, double Factor)>> Units = new(() =>
        new[] { ("{0}B", 1e9), ("{0}WW", 1e8), ("{0}M", 1e6), ("{0}W", 1e4), ("{0}K", 1e3) }
            .SelectMany(u => WindowPlayer.Shown(u.Item1).Select(shown => (Unit: shown.Replace("{0}", "").Trim(), Factor: u.Item2)))
            .Where(u => u.Unit.Length > 0)
            .Distinct()
            .OrderByDescending(u => u.Unit.Length)
            .ToList());

    /// <summary>The company's cash as the status bar shows it; NaN while it shows none.</summary>
    public double Cash => Text(CashText) is { Length: > 0 } text && Numbers(text).Count > 0 ? Amount(text) : double.NaN;

    /// <summary>Year, month and week of the status bar's date; null while it shows none.</summary>
    public (int Year, int Month, int Week)? GameDate =>
        Numbers(Text(Date)) is { Count: 3 } n ? ((int)n[0], (int)n[1], (int)n[2]) : null;

    // --- Acting -----------------------------------------------------------------------------------------------

    /// <summary>Notes a move for a failure's account.</summary>
    public void Note(string move)
    {
        _journal.Enqueue((GameDate is { } d ? $"y{d.Year} m{d.Month} w{d.Week} " : "") + move);
        while (_journal.Count > JournalLength) _journal.Dequeue();
    }

    /// <summary>Clicks the centre of the element when a player could; false (and nothing done) when not.</summary>
    public bool Click(string path)
    {
        if (!IsReachable(path)) return false;
        var r = Screen.RectOf(path)!.Value;
        Note("click " + path);
        Screen.Click(r.X + r.Width / 2, r.Y + r.Height / 2);
        Moved();
        return true;
    }

    public void ClickAt(int x, int y, string what)
    {
        Note($"click {what} at {x},{y}");
        Screen.Click(x, y);
        Moved();
    }

    /// <summary>Presses on one element, drags to the centre of the other and lets go; false when the first is out of reach.</summary>
    public bool Drag(string from, string to)
    {
        if (!IsReachable(from) || Screen.RectOf(to) is not { } b) return false;
        var a = Screen.RectOf(from)!.Value;
        Note($"drag {from} to {to}");
        Screen.Drag(a.X + a.Width / 2, a.Y + a.Height / 2, b.X + b.Width / 2, b.Y + b.Height / 2);
        Moved();
        return true;
    }

    /// <summary>Drags the element by an offset in window pixels; false when it is out of reach.</summary>
    public bool DragBy(string path, int dx, int dy)
    {
        if (!IsReachable(path)) return false;
        var a = Screen.RectOf(path)!.Value;
        int x = a.X + a.Width / 2, y = a.Y + a.Height / 2;
        Note($"drag {path} by {dx},{dy}");
        Screen.Drag(x, y, x + dx, y + dy);
        Moved();
        return true;
    }

    public bool Wheel(string path, int notches)
    {
        if (Screen.RectOf(path) is not { } r) return false;
        Note($"wheel {path} {notches}");
        Screen.Wheel(r.X + r.Width / 2, r.Y + r.Height / 2, notches);
        Moved();
        return true;
    }

    /// <summary>Clicks into a text field, empties it and types the text; false when the field is out of reach.</summary>
    public bool TypeInto(string field, string text)
    {
        if (!Click(field)) return false;
        Screen.Key("End");
        for (int left = (Text(field) ?? "").Length; left > 0; left--) Screen.Key("BackSpace");
        Note($"type \"{text}\" into {field}");
        Screen.Type(text);
        Screen.Wait(MoveSeconds);
        return true;
    }

    public void Key(string name)
    {
        Note("key " + name);
        Screen.Key(name);
        Moved();
    }

    /// <summary>Lets real time pass (the game's time with it, unless something holds it).</summary>
    public void Wait(double seconds)
    {
        Screen.Wait(seconds);
        _sinceOfficeTurn += seconds;
        _sinceProgress += seconds;
    }

    private void Moved() => Screen.Wait(MoveSeconds);

    // --- The office -------------------------------------------------------------------------------------------

    // A closed menu keeps its commands, faded out and letting the pointer through: open is a command a click would reach.
    public bool IsMenuOpen => ChildPaths(OfficeMenu).Any(IsReachable);

    /// <summary>A spot on the office floor that nothing covers, or null.</summary>
    public (int X, int Y)? FreeFloorSpot()
    {
        foreach (var (x, y) in new[] { (400, 450), (300, 400), (900, 500), (600, 350), (700, 420), (500, 300) })
        {
            int sx = x * Screen.Width / 1334, sy = y * Screen.Height / 750;
            if (Screen.FrontAt(sx, sy) == OfficeFloor) return (sx, sy);
        }
        return null;
    }

    /// <summary>The commands the office menu offers (their translation keys), the menu opened for it; empty when the
    /// floor cannot be clicked.</summary>
    public IReadOnlyCollection<string> OpenOfficeMenu()
    {
        if (!IsMenuOpen)
        {
            if (FreeFloorSpot() is not { } spot) return Array.Empty<string>();
            ClickAt(spot.X, spot.Y, "the office floor");
            Settle(() => IsMenuOpen);
        }
        return ChildPaths(OfficeMenu).Select(c => ShownTexts.KeyOf(Text(c + "/Text"))).Where(k => k != null).ToList();
    }

    /// <summary>Clicks the office menu's command of that translation key, opening the menu first; false when it is not offered.</summary>
    public bool OfficeCommand(string key)
    {
        OpenOfficeMenu();
        return MenuCommand(key);
    }

    /// <summary>Clicks the open menu's command of that translation key; false when it is not offered.</summary>
    public bool MenuCommand(string key)
    {
        string Find() => ChildPaths(OfficeMenu).FirstOrDefault(c => Shows(c + "/Text", key));
        string command = Find();
        if (command == null)
        {
            // A menu just opened may not show all its commands yet: looked at again once they stop coming.
            UntilFilled(OfficeMenu);
            command = Find();
        }
        if (command == null) return false;
        // The commands come in one after another: a lower one takes the pointer a moment after the first.
        Settle(() => IsReachable(command));
        return Click(command);
    }

    public void CloseOfficeMenu()
    {
        if (!IsMenuOpen || FreeFloorSpot() is not { } spot) return;
        ClickAt(spot.X, spot.Y, "the office floor, closing the menu");
        // Its commands take the pointer while they fade out: a click meanwhile would open it again.
        Settle(() => !IsMenuOpen);
    }

    /// <summary>Lets a list that fills in one entry after another come to its end (a few short waits at most).</summary>
    public void UntilFilled(string list)
    {
        for (int i = 0, count = -1; i < 10 && Screen.ChildrenOf(list).Count != count; i++)
        {
            count = Screen.ChildrenOf(list).Count;
            Wait(MoveSeconds);
        }
    }

    /// <summary>Moves that end in an animation: a little time until the screen shows their end, at most a second.</summary>
    public void Settle(Func<bool> done)
    {
        for (int i = 0; i < 10 && !done(); i++) Screen.Wait(MoveSeconds);
    }

    // --- The play ---------------------------------------------------------------------------------------------

    /// <summary>One move: the first hand that is up plays; else, at most once per <see cref="OfficeTurnSeconds"/>, the office plans
    /// are asked in turn; else time passes.</summary>
    public void Step()
    {
        WatchProgress();
        // The open menu holds the game; a turn that opened it closes it or clicked a command, so none is left open.
        CloseOfficeMenu();
        foreach (var hand in Hands)
        {
            if (!hand.IsUp(this)) continue;
            Count(hand);
            if (!hand.Play(this))
            {
                Note("nothing to do for " + hand.GetType().Name + ": back");
                Key("Escape");
            }
            return;
        }
        if (_sinceOfficeTurn >= OfficeTurnSeconds && IsShown(OfficeFloor))
        {
            _sinceOfficeTurn = 0;
            var offered = OpenOfficeMenu();
            foreach (var plan in Plans)
            {
                if (!plan.Start(this, offered)) continue;
                Count(plan);
                return;
            }
            CloseOfficeMenu();
        }
        Wait(IdleSeconds);
    }

    /// <summary>Plays until the status bar shows the year after the last one asked for, or the game ends.</summary>
    public void PlayYears(int years)
    {
        while (!Ended && !(GameDate is { } d && d.Year > years)) Step();
    }

    private void Count(object part)
    {
        string name = part.GetType().Name;
        MovesBy[name] = MovesBy.TryGetValue(name, out int n) ? n + 1 : 1;
        _sinceProgress = 0;
    }

    // A new date is progress; so is any move, but a move repeated for long without a new date is not.
    private void WatchProgress()
    {
        string date = Text(Date);
        if (date != _lastDate)
        {
            if (GameDate is { } now && Numbers(_lastDate) is { Count: 3 } before && now.Year > (int)before[0]) YearStarted?.Invoke(now.Year);
            _lastDate = date;
            _sinceProgress = 0;
            _sinceStill = 0;
            return;
        }
        _sinceStill++;
        if (_sinceStill > StuckMoves || _sinceProgress > StuckSeconds)
            throw new PlayStuckException("The player bot finds no way on: the date has stayed at \"" + date + "\" for " + _sinceStill + " moves; shown: " +
                                         string.Join(", ", Screen.ChildrenOf("/UI2D")) + "\nLast moves:\n" + string.Join("\n", _journal));
    }

    // Moves without a new date: a dialog or a screen holds the clock while it is played, but never for this many.
    private const int StuckMoves = 3000;
    private int _sinceStill;
}
