using System.Diagnostics;
using Cartridge.Tests.Window;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The whole game in the real window from an empty data folder, as a first-time player meets it (tutorial and all),
/// with the player bot at its screens over the command channel: a picture of each screen and overlay the first time it
/// comes up, and how often each came up.
/// </summary>
public sealed class WindowPlay : IDisposable
{
    public const int Width = 1334;
    public const int Height = 750;

    // Real seconds the status bar's date may stand still (a screen or message held open, or none yet) before the bot is stuck.
    private const double StillSeconds = 150;

    // A game week at the game's one speed, in real seconds.
    private const double WeekSeconds = 4;

    // A panel fades or slides in: its picture waits for it.
    private const double ComeUpSeconds = 0.4;

    /// <param name="seed">The bot's whims (the game's own draws are the window's).</param>
    /// <param name="shotsFolder">Where the pictures of the screens met go; none when null.</param>
    /// <param name="dataPath">The data folder, kept; a new one, removed at the end, by default.</param>
    public WindowPlay(int seed, string shotsFolder, string dataPath = null)
    {
        Game = GameProcess.Start($"--size {Width}x{Height}", dataPath, pointerDrags: true);
        Screen = new WindowPlayScreen(Game, Width, Height, shotsFolder);
        // The menu holds the game while it is open, and opening it takes the window a while: once a game week.
        Bot = new PlayerBot(Screen, seed) { OfficeTurnSeconds = WeekSeconds };
    }

    public GameProcess Game { get; }

    public WindowPlayScreen Screen { get; }

    public PlayerBot Bot { get; }

    /// <summary>The screens and overlays met, with the times each came up.</summary>
    public PanelsMet Met { get; } = new();

    /// <summary>The screens (the screens' root's shown children) that were up when a picture was taken.</summary>
    public HashSet<string> Pictured { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Plays to the end of the given game year (or the game's end); a <see cref="PlayStuckException"/> with the bot's
    /// last moves when the date stands still too long, the time runs out, or the window goes.
    /// </summary>
    public void Play(int years, TimeSpan budget) =>
        PlayUntil(() => Bot.GameDate is { } d && d.Year > years, "the end of year " + years, budget);

    /// <summary>Plays until the condition holds (or the game's end), failing as <see cref="Play"/> does.</summary>
    public void PlayUntil(Func<bool> done, string what, TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        var still = Stopwatch.StartNew();
        string date = null;
        try
        {
            while (!Bot.Ended && !done())
            {
                // Before the move: a card or a message the move answers is gone after it.
                Look();
                Bot.Step();
                string now = Bot.Text(PlayerBot.Date);
                if (now != date) (date, still) = (now, Stopwatch.StartNew());
                if (still.Elapsed.TotalSeconds > StillSeconds) throw Stuck($"the date has stood at \"{date}\" for {still.Elapsed.TotalSeconds:F0} s");
                if (clock.Elapsed > budget) throw Stuck($"{budget.TotalMinutes:F0} minutes were up at \"{date}\", before {what}");
            }
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            throw Stuck("the window stopped answering: " + e.Message);
        }
    }

    /// <summary>Reads what is up; whatever comes up for the first time has its picture taken.</summary>
    public void Look()
    {
        if (Met.Look(Screen.ShownScreens()) is not { } name) return;
        Screen.Wait(ComeUpSeconds);
        // What is up as the picture is taken, a frame before it is drawn.
        var up = Screen.ShownScreens().Where(p => !p.Contains('/')).ToList();
        int kept = Screen.Shots.Count;
        Screen.Shot(name);
        if (Screen.Shots.Count > kept) Pictured.UnionWith(up);
    }

    /// <summary>What was shown and what the bot last did, for a failure.</summary>
    private PlayStuckException Stuck(string what)
    {
        string shown = "(the window is gone)", shot = "";
        if (!Game.HasExited)
        {
            try
            {
                shown = string.Join(", ", Screen.ShownScreens().Where(p => !p.Contains('/')));
                Screen.Shot("stuck");
                shot = Screen.Shots.LastOrDefault() ?? "";
            }
            catch (Exception e) when (e is TimeoutException or InvalidOperationException)
            {
                shown = "(no answer: " + e.Message + ")";
            }
        }
        return new PlayStuckException($"The player bot finds no way on in the window: {what}; shown: {shown}" + (shot.Length > 0 ? "; picture " + shot : "") +
                                      "\nLast moves:\n" + string.Join("\n", Bot.Journal) + "\nLast lines of the game:\n" + Game.RecentLog);
    }

    /// <summary>Closes the window as its close key does; the host's exit code.</summary>
    public int Close() => Game.Close();

    public void Dispose() => Game.Dispose();
}
