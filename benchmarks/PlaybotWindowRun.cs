using System.Diagnostics;
using Cartridge.Tests.Play;
using Cartridge.Tests.Play.Hosts;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--playbot-window SEED YEARS [SHOTS]`: plays a game through its screens with the player bot in the real window, over
/// its command channel, from an empty data folder; prints a line per game year, then the screens and overlays it met,
/// a picture of each kept in SHOTS (TestResults/playbot-window by default). Needs a display and the built desktop host.
/// </summary>
public static class PlaybotWindowRun
{
    public const string Option = "--playbot-window";

    // Real time a game year may take at the game's one speed, its screens and messages played between.
    private static readonly TimeSpan YearBudget = TimeSpan.FromMinutes(10);

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[0], out int seed) || !int.TryParse(args[1], out int years) || years < 1)
        {
            Console.Error.WriteLine("usage: " + Option + " SEED YEARS [SHOTS] (whole numbers, YEARS from 1)");
            return 2;
        }
        string shots = Path.GetFullPath(args.Length > 2 ? args[2] : Path.Combine(Cartridge.Tests.Window.GameProcess.RepositoryRoot, "TestResults", "playbot-window"));
        if (Directory.Exists(shots)) Directory.Delete(shots, true);
        var watch = Stopwatch.StartNew();
        using var play = new WindowPlay(seed, shots);
        play.Bot.YearStarted = year => Console.WriteLine($"year {year - 1} done: {play.Bot.Text(PlayerBot.Date)}, cash {play.Bot.Text(PlayerBot.CashText)}, " +
                                                         $"fans {play.Bot.Text(PlayerBot.FansText)} ({watch.Elapsed.TotalSeconds:F0} s)");
        int code = 0;
        try
        {
            play.Play(years, YearBudget * years);
        }
        catch (PlayStuckException stuck)
        {
            Console.WriteLine(stuck.Message);
            code = 1;
        }
        Console.WriteLine("met: " + string.Join(", ", play.Met.CameUp.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value)));
        Console.WriteLine("moves: " + string.Join(", ", play.Bot.MovesBy.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value)));
        Console.WriteLine($"{play.Screen.Shots.Count} pictures in {shots}");
        Console.WriteLine("time: " + play.Screen.Tally);
        if (code == 0 && play.Close() != 0) code = 1;
        return code;
    }
}
