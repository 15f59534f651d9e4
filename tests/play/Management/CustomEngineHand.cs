namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The custom engine screen: the most advanced part of each kind on offer (and every part of a kind of its own), a name
/// typed, and the build started when that beats the last engine (by two parts while the boss builds alone) and leaves a
/// year of costs in hand; else the screen is closed.
/// </summary>
public sealed class CustomEngineHand : IScreenHand
{
    private const string Page = PlayerBot.Screens + "PanelCreateCustomEngine/body/page/";
    private const string Grid = Page + "grid";
    private const string Name = Page + "name/input";
    private const string Cost = Page + "keys/cost";
    private const string Ok = Page + "keys/ok";
    private const int MovesPerPart = 8;

    private HashSet<string> _lastEngine = new(StringComparer.Ordinal);
    private HashSet<string> _wanted;
    private int _moves;

    public int Order => 400;

    /// <summary>Engines the bot started.</summary>
    public int Built { get; private set; }

    public string EngineName => "Playbot Engine " + (Built + 1);

    public bool IsUp(PlayerBot bot) => bot.IsShown(Grid);

    public bool Play(PlayerBot bot)
    {
        var entries = CategoryGridPlay.Entries(bot, Grid).Select(path => (Path: path, Name: CategoryGridPlay.NameKey(bot, path))).ToList();
        _wanted ??= PartKinds.Best(entries.Select(e => e.Name));
        if (_wanted.Count == 0 || _wanted.IsSubsetOf(_lastEngine) || (BuildsAlone(bot) && _lastEngine.Count > 0 && _wanted.Except(_lastEngine).Count() < NewPartsAlone))
            return Leave();
        // One part a move, in the screen's order: what is wanted taken, what the last visit left taken and is not, dropped.
        var next = entries.FirstOrDefault(e => _wanted.Contains(e.Name) != CategoryGridPlay.IsTaken(bot, e.Path));
        if (next.Path != null)
        {
            // A part that stays out of reach or refuses the click ends the visit.
            if (++_moves > MovesPerPart * (_wanted.Count + 1)) return Leave();
            if (CategoryGridPlay.Reach(bot, Grid, next.Path)) bot.Click(next.Path);
            return true;
        }
        var cost = PlayerBot.Numbers(bot.Text(Cost));
        if (cost.Count == 0 || PlayerBot.Amount(bot.Text(Cost)) + bot.Part<Upkeep>().Year > bot.Cash) return Leave();
        if (bot.Text(Name) != EngineName) return bot.TypeInto(Name, EngineName) || Leave();
        if (!bot.Click(Ok)) return Leave();
        _lastEngine = _wanted;
        Built++;
        _wanted = null;
        _moves = 0;
        return true;
    }

    // The boss alone in the first office builds an engine for weeks, a game's time or more, all its parts anew: a
    // rebuild there waits until it brings this many new parts.
    private const int NewPartsAlone = 2;

    private static bool BuildsAlone(PlayerBot bot) => bot.Part<Messages.MessageHand>().OfficeLevel == 1;

    private bool Leave()
    {
        _wanted = null;
        _moves = 0;
        return false;
    }
}
