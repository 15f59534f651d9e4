using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--wholegame [years] [seed] [games]`: whole autoplay games in this fresh process (35 years, seed 1234 and one game by
/// default, the game <see cref="WholeGameBenchmark"/> times warm). Prints, for the last game, the time from the process's
/// start to the game's end, the game's own time, each game year's time and bytes allocated on the game thread, the last
/// five years against the first five, and the last year's record, so that two builds can be compared on the same game.
/// A second game plays warm: its first years carry no compiling.
/// </summary>
public static class WholeGameRun
{
    public const string Option = "--wholegame";

    private const int Block = 5;

    public static int Run(string[] args)
    {
        int years = args.Length > 0 && int.TryParse(args[0], out int y) && y > 0 ? y : 35;
        int seed = args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1234;
        int games = args.Length > 2 && int.TryParse(args[2], out int g) && g > 0 ? g : 1;
        PlatformLog.Sink = new ProblemsOnlyLogSink();
        for (int i = 1; i < games; i++)
        {
            using var warmUp = new Autoplay(seed);
            warmUp.Play(years);
        }
        var watch = Stopwatch.StartNew();
        var times = new List<double>();
        var bytes = new List<long>();
        double last = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        (int Methods, double Ms, double GameThreadMs) jitAfterFirstYear = default;
        using var play = new Autoplay(seed);
        play.Play(years, _ =>
        {
            double now = watch.Elapsed.TotalMilliseconds;
            long nowBytes = GC.GetAllocatedBytesForCurrentThread();
            times.Add(now - last);
            bytes.Add(nowBytes - allocated);
            last = now;
            allocated = nowBytes;
            if (times.Count == 1) jitAfterFirstYear = Jitted();
        });
        double game = watch.Elapsed.TotalMilliseconds;
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "whole game {5} of {5}, seed {0}, {1} years: {2:F0} ms from the process's start, {3:F0} ms playing, peak working set {4} MB",
            seed, years, sinceStart, game, Process.GetCurrentProcess().PeakWorkingSet64 >> 20, games));
        Console.WriteLine("year     ms    MB allocated");
        for (int i = 0; i < times.Count; i++) Console.WriteLine(string.Format(inv, "{0,4} {1,6:F0} {2,6:F1}", i + 1, times[i], bytes[i] / 1048576.0));
        if (times.Count >= 2 * Block)
        {
            // The first block carries the runtime's compiling; the ratio is what a long game adds.
            double first = times.Take(Block).Sum(), lastBlock = times.Skip(times.Count - Block).Sum();
            double firstBytes = bytes.Take(Block).Sum(), lastBytes = bytes.Skip(bytes.Count - Block).Sum();
            Console.WriteLine(string.Format(inv, "last {0} years / first {0}: time {1:F2} x, allocation {2:F2} x", Block, lastBlock / first, lastBytes / firstBytes));
        }
        Console.WriteLine(string.Format(inv, "collections {0}/{1}/{2} (gen0/1/2), paused {3:F0} ms, {4:F0} MB allocated by all threads",
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds, GC.GetTotalAllocatedBytes() / 1048576.0));
        var jitAtEnd = Jitted();
        Console.WriteLine(string.Format(inv, "compiled at run time: {0} methods, {1:F0} ms ({2:F0} ms on the game thread) by the end of year 1; {3} methods, {4:F0} ms ({5:F0} ms) by the end",
            jitAfterFirstYear.Methods, jitAfterFirstYear.Ms, jitAfterFirstYear.GameThreadMs, jitAtEnd.Methods, jitAtEnd.Ms, jitAtEnd.GameThreadMs));
        Console.WriteLine("last year: " + play.Years[^1]);
        Console.WriteLine(string.Format(inv, "games {0}, cash {1:R}, fans {2:R}", play.Company.gameLog.Count, play.Company.cash, play.Company.fans));
        return 0;
    }

    // Methods the runtime compiled in this process (all threads), and the time spent compiling.
    private static (int Methods, double Ms, double GameThreadMs) Jitted() =>
        ((int)JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime().TotalMilliseconds, JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
}
