using System.Diagnostics;
using Cartridge.Tests.Balance;
using Cartridge.Tests.Play;
using Kestrune.Common.Logging;
using Cartridge.Tests.Play.Hosts;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--playbot SEED YEARS`: plays a game through its screens with the player bot on the headless host, from an empty
/// data folder, printing a line per game year, then the screens, overlays, events and moves it met. Without SEED and
/// YEARS: 35 years on each of five seeds, each beside the balance bot's game of the same seed played at the player
/// bot's average frame length, and whether the player bot's curves stay within the range the balance bot's cover.
/// </summary>
public static class PlaybotRun
{
    public const string Option = "--playbot";
    private const int GameYears = 35;
    private static readonly int[] Seeds = [1234, 98765, 7, 4242, 31337];

    public static int Run(string[] args)
    {
        PlatformLog.Sink = new ProblemsOnlyLogSink();
        if (args.Length == 0) return FiveSeeds();
        if (args.Length != 2 || !int.TryParse(args[0], out int seed) || !int.TryParse(args[1], out int years) || years < 1)
        {
            Console.Error.WriteLine("usage: " + Option + " [SEED YEARS] (whole numbers, YEARS from 1)");
            return 2;
        }
        return Play(seed, years, out _, out _) ? 0 : 1;
    }

    // One game; false when the bot got stuck, a check of its failed or the game logged a problem (the years played kept).
    private static bool Play(int seed, int years, out List<AutoplayYear> record, out double frameSeconds)
    {
        var watch = Stopwatch.StartNew();
        using var play = new HeadlessPlay(seed);
        Console.WriteLine($"seed {seed}, {years} game years, through the screens");
        Console.WriteLine(AutoplayYear.Header);
        play.YearDone = year => Console.WriteLine(year + $"   [{watch.Elapsed.TotalSeconds:F0} s]");
        record = null;
        frameSeconds = double.NaN;
        try
        {
            play.Play(years);
            if (years >= GameYears) play.PlayToTheEnd();
        }
        catch (Exception e) when (e is PlayStuckException or Cartridge.Tests.Play.Menus.PlayCheckException)
        {
            Console.WriteLine(e.Message);
            record = play.Years.ToList();
            return false;
        }
        finally
        {
            frameSeconds = play.RunningFrameSeconds;
            Console.WriteLine($"frames with the game running: {frameSeconds * 1000:F0} ms on average");
            Console.WriteLine("screens: " + Counts(play.Visits.States));
            Console.WriteLine("overlays: " + Counts(play.Visits.Overlays));
            Console.WriteLine("events: " + Counts(play.Visits.Events));
            Console.WriteLine("messages: " + Counts(play.Visits.Messages));
            Console.WriteLine("moves: " + Counts(play.Bot.MovesBy));
        }
        record = play.Years.ToList();
        var errors = play.Errors;
        int warnings = play.Problems.Count - errors.Count;
        Console.WriteLine((errors.Count == 0 ? "log: no error" : "log: " + errors.Count + " errors:\n  " + string.Join("\n  ", errors.Distinct().Take(20))) + ", " + warnings + " warnings");
        // The commonest warnings, so that a new kind among them stands out.
        foreach (var kind in play.Problems.Where(p => !errors.Contains(p)).GroupBy(w => w).OrderByDescending(g => g.Count()).Take(5))
            Console.WriteLine($"  {kind.Count()} x {kind.Key}");
        bool bankrupt = play.Visits.States.ContainsKey(Cartridge.Core.States.GameStateBankruptcy.staticStateName);
        if (bankrupt) Console.WriteLine($"bankrupt in game year {play.Years.Count + 1}");
        Console.WriteLine($"({watch.Elapsed.TotalSeconds:F0} s)");
        return errors.Count == 0 && !bankrupt && (years < GameYears || play.Bot.Ended);
    }

    private static string Counts(Dictionary<string, int> counts) => string.Join(", ", counts.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + " " + p.Value));

    private static int FiveSeeds()
    {
        bool ok = true;
        var bot = new List<List<AutoplayYear>>();
        var balance = new List<List<AutoplayYear>>();
        foreach (int seed in Seeds)
        {
            ok &= Play(seed, GameYears, out var years, out double frameSeconds);
            bot.Add(years ?? new List<AutoplayYear>());
            // The balance bot at the player bot's frame length: the game plays differently at another.
            using var autoplay = double.IsNaN(frameSeconds) ? new Autoplay(seed) : new Autoplay(seed, frameSeconds);
            balance.Add(autoplay.Play(GameYears).ToList());
            Console.WriteLine($"the balance bot in frames of {autoplay.Host.FrameSeconds * 1000:F0} ms:");
            Console.WriteLine(AutoplayYear.Header);
            Console.WriteLine(balance[^1].LastOrDefault());
            Console.WriteLine();
        }
        ok &= PlaybotCurves.Compare(bot, balance, Console.Out);
        Console.WriteLine(ok ? "five seeds: played to the end, within range" : "five seeds: NOT all played through within range");
        return ok ? 0 : 1;
    }
}
