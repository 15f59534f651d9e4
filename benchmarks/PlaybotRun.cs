using System.Diagnostics;
using Cartridge.Tests.Balance;
using Cartridge.Tests.Play;
using Kestrune.Common.Logging;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--playbot SEED YEARS`: plays a whole game through its screens with the player bot on the headless host, from an
/// empty data folder, and prints a line per game year, then the screens and messages it met.
/// </summary>
public static class PlaybotRun
{
    public const string Option = "--playbot";

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !int.TryParse(args[0], out int seed) || !int.TryParse(args[1], out int years) || years < 1)
        {
            Console.Error.WriteLine("usage: " + Option + " SEED YEARS (whole numbers, YEARS from 1)");
            return 2;
        }
        PlatformLog.Sink = new ProblemsOnlyLogSink();
        var watch = Stopwatch.StartNew();
        using var play = new HeadlessPlay(seed);
        play.Bot.YearStarted = year => Console.WriteLine($"year {year - 1} done: {play.Bot.Text(PlayerBot.Date)}, cash {play.Bot.Text(PlayerBot.CashText)}, " +
                                                         $"fans {play.Bot.Text(PlayerBot.FansText)} ({watch.Elapsed.TotalSeconds:F0} s)");
        try
        {
            play.Play(years);
        }
        catch (PlayStuckException stuck)
        {
            Console.WriteLine(stuck.Message);
            return 1;
        }
        Console.WriteLine("screens: " + string.Join(", ", play.Visits.States.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value)));
        Console.WriteLine("overlays: " + string.Join(", ", play.Visits.Overlays.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value)));
        Console.WriteLine("events: " + string.Join(", ", play.Visits.Events.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value)));
        Console.WriteLine("moves: " + string.Join(", ", play.Bot.MovesBy.OrderBy(p => p.Key).Select(p => p.Key + " " + p.Value)));
        return 0;
    }
}
