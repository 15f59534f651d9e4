using System.Diagnostics;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--autoplay [years] [seed...]`: plays whole games with the sensible autoplay and prints each seed's year table and
/// the spread of its review scores, then what a careless player makes of the same seed (35 years and five seeds by default).
/// </summary>
public static class AutoplayTable
{
    public const string Option = "--autoplay";

    public static int Run(string[] args)
    {
        int years = args.Length > 0 && int.TryParse(args[0], out int y) && y > 0 ? y : 35;
        var seeds = args.Skip(1).Select(text => int.TryParse(text, out int s) ? (int?)s : null).ToList();
        if (seeds.Any(seed => seed == null))
        {
            Console.Error.WriteLine("usage: " + Option + " [years] [seed...] (whole numbers)");
            return 2;
        }
        PlatformLog.Sink = new ProblemsOnlyLogSink();
        var list = seeds.Count > 0 ? seeds.Select(seed => seed.Value).ToList() : new List<int> { 1234, 98765, 7, 4242, 31337 };
        foreach (int seed in list)
        {
            var watch = Stopwatch.StartNew();
            using var play = new Autoplay(seed);
            Console.WriteLine("seed " + seed + ", " + years + " game years");
            Console.WriteLine(AutoplayYear.Header);
            play.Play(years, year => Console.WriteLine(year));
            if (Environment.GetEnvironmentVariable("AUTOPLAY_GAMES") == "1")
            {
                foreach (var game in play.Company.gameLog)
                {
                    Console.WriteLine($"  {game.title} y{game.releaseWeek / 48 + 1} {game.topic?.id}/{game.genre?.id} {game.gameSize} {game.platforms[0].id}: score {game.score:F1} d{game.designPoints:F0} t{game.technologyPoints:F0} bugs {game.bugs:F0} costs {game.costs:F0} revenue {game.revenue:F0} units {game.unitsSold:F0}");
                }
            }
            Console.WriteLine("events: " + AutoplayEvents.Counts(play));
            Console.WriteLine("late game: " + AutoplayEvents.LateGame(play));
            var scores = play.Company.gameLog.Select(game => game.score).ToList();
            var buckets = Enumerable.Range(1, 10).Select(b => scores.Count(s => Math.Clamp((int)Math.Ceiling(s), 1, 10) == b));
            Console.WriteLine("scores 1..10: " + string.Join(" ", buckets) + $"   ({scores.Count} games, {watch.Elapsed.TotalSeconds:F1} s)");
            using (var careless = new Autoplay(seed, careless: true))
            {
                careless.Play(years);
                var games = careless.Company.gameLog;
                Console.WriteLine($"careless player: average score {(games.Count == 0 ? 0 : games.Average(game => game.score)):F1} over {games.Count} games " +
                                  $"(sensible {(scores.Count == 0 ? 0 : scores.Average()):F1}), cash {careless.Company.cash:F0}, fans {careless.Company.fans + careless.Company.fansChange:F0}, office {careless.Company.currentLevel}");
            }
            Console.WriteLine();
        }
        return 0;
    }
}
