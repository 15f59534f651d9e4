namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The console screen, opened from the hardware lab's menu: the first look on offer, a name typed, the quality budget
/// at the middle of its slider, then the most advanced part of each kind; the console is made when the studio keeps
/// twice its shown price and a year of costs, else the screen is closed page by page.
/// </summary>
public sealed class ConsoleHand : IScreenHand
{
    public const string Command = "Develop Console...";
    private const string Body = PlayerBot.Screens + "PanelConsole/body/";
    private const string Main = Body + "main";
    private const string Looks = Main + "/looks";
    private const string Name = Main + "/name/input";
    private const string Budget = Main + "/budget/slider";
    private const string Grid = Body + "features/grid";
    private const string Cost = Body + "keys/cost";
    private const string Next = Body + "keys/next";
    private const string Ok = Body + "keys/ok";
    private const string SalesCards = PlayerBot.Screens + "PanelGameEvents/office/sales/Viewport/Content";
    private const int MovesPerPart = 8;

    private HashSet<string> _wanted;
    private bool _budgetSet, _nextClicked, _leaving;
    private int _moves;

    public int Order => 400;

    /// <summary>Consoles the bot started.</summary>
    public int Designed { get; private set; }

    public string ConsoleName => "Playbot Console " + (Designed + 1);

    /// <summary>Whether one of the studio's own consoles is on the market: only its sales card shows the repairs' chart.</summary>
    public static bool OwnConsoleOnSale(PlayerBot bot) => bot.ChildPaths(SalesCards).Any(card => bot.IsShown(card + "/body/maintenance"));

    /// <summary>A new visit of the screen.</summary>
    public void Begin()
    {
        _wanted = null;
        _budgetSet = _nextClicked = _leaving = false;
        _moves = 0;
    }

    public bool IsUp(PlayerBot bot) => bot.IsShown(Main) || bot.IsShown(Grid);

    public bool Play(PlayerBot bot)
    {
        if (_leaving) return false;
        return bot.IsShown(Main) ? MainPage(bot) : FeaturePage(bot);
    }

    private bool MainPage(PlayerBot bot)
    {
        var looks = bot.ChildPaths(Looks).ToList();
        if (!looks.Any(look => bot.IsShown(look + "/mark")))
            return looks.FirstOrDefault(bot.IsReachable) is { } first && bot.Click(first) || Leave();
        if (bot.Text(Name) != ConsoleName) return bot.TypeInto(Name, ConsoleName) || Leave();
        if (!_budgetSet)
        {
            // A press on the track's middle takes the handle there.
            _budgetSet = true;
            return bot.DragBy(Budget, 0, 0) || Leave();
        }
        // The next key stays on this page while the cheapest console is beyond the cash.
        if (_nextClicked || bot.Screen.IsEnabled(Next) == false) return Leave();
        _nextClicked = true;
        return bot.Click(Next) || Leave();
    }

    private bool FeaturePage(PlayerBot bot)
    {
        var entries = CategoryGridPlay.Entries(bot, Grid).Select(path => (Path: path, Name: CategoryGridPlay.NameKey(bot, path))).ToList();
        _wanted ??= PartKinds.Best(entries.Select(e => e.Name));
        if (_wanted.Count == 0) return Leave();
        // What is wanted taken first: taking a part can drop the one of its kind that came taken.
        var next = entries.FirstOrDefault(e => _wanted.Contains(e.Name) && !CategoryGridPlay.IsTaken(bot, e.Path));
        if (next.Path == null) next = entries.FirstOrDefault(e => !_wanted.Contains(e.Name) && CategoryGridPlay.IsTaken(bot, e.Path));
        if (next.Path != null)
        {
            if (++_moves > MovesPerPart * (_wanted.Count + 1)) return Leave();
            if (CategoryGridPlay.Reach(bot, Grid, next.Path)) bot.Click(next.Path);
            return true;
        }
        if (PlayerBot.Numbers(bot.Text(Cost)).Count == 0 || 2 * PlayerBot.Amount(bot.Text(Cost)) + bot.Part<Upkeep>().Year > bot.Cash) return Leave();
        if (!bot.Click(Ok)) return Leave();
        Designed++;
        _leaving = true;
        return true;
    }

    // Back closes the features page, then the screen.
    private bool Leave()
    {
        _leaving = true;
        return false;
    }
}
