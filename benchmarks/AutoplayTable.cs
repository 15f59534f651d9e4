/*
 * Reads a player level, a number of years and a list of seeds from the command line, then takes
 * the seeds one after another. For each, Run plays a game through Autoplay, whose callback prints
 * the years, and reads the events and scores out of that game's company. The careless game comes
 * last, while the first one's scores are still at hand to be printed beside its own. A bad level
 * or seed returns 2 before any game begins; a finished run returns 0.
 */
using System.Diagnostics;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--autoplay [years] [seed...]`: plays whole games with the sensible autoplay and prints each seed's year table and
/// the spread of its review scores, then what a careless player makes of the same seed (35 years and five seeds by default).
/// AUTOPLAY_LATE=1 adds the late-game line under every year. `--player-level N` first plays as a player whose earlier games earned achievement level N (1, a first company, by default).
/// </summary>
public static class AutoplayTable
{
    public const string Option = "--autoplay";
    private const string PlayerLevelOption = "--player-level";

    public static int Run(string[] args)
    {
        int playerLevel = 1;
        // The level is looked for only in first place; taking its two words off puts the years
        // back in args[0], where the code below reads them.
        if (args.Length > 0 && args[0] == PlayerLevelOption)
        {
            if (args.Length < 2 || !int.TryParse(args[1], out playerLevel) || playerLevel < 1)
            {
                Console.Error.WriteLine("usage: " + Option + " [" + PlayerLevelOption + " level] [years] [seed...] (whole numbers)");
                return 2;
            }
            args = args.Skip(2).ToArray();
        }
        // The first word counts as the years even when it is no positive whole number, and 35 is
        // used then: `0 7` plays 35 years of seed 7.
        int years = args.Length > 0 && int.TryParse(args[0], out int y) && y > 0 ? y : 35;
        // Text that is no whole number stays in the list as null, so one bad seed stops the run
        // instead of dropping out unseen.
        var seeds = args.Skip(1).Select(text => int.TryParse(text, out int s) ? (int?)s : null).ToList();
        if (seeds.Any(seed => seed == null))
        {
            Console.Error.WriteLine("usage: " + Option + " [" + PlayerLevelOption + " level] [years] [seed...] (whole numbers)");
            return 2;
        }
        PlatformLog.Sink = new ProblemsOnlyLogSink();
        var list = seeds.Count > 0 ? seeds.Select(seed => seed.Value).ToList() : new List<int> { 1234, 98765, 7, 4242, 31337 };
        foreach (int seed in list)
        {
            var watch = Stopwatch.StartNew();
            using var play = new Autoplay(seed, playerLevel: playerLevel);
            Console.WriteLine("seed " + seed + ", " + years + " game years" + (playerLevel > 1 ? ", player level " + playerLevel : ""));
            Console.WriteLine(AutoplayYear.Header);
            bool lateByYear = Environment.GetEnvironmentVariable("AUTOPLAY_LATE") == "1";
            play.Play(years, year =>
            {
                Console.WriteLine(year);
                if (lateByYear) Console.WriteLine("      " + AutoplayEvents.LateGame(play));
            });
            if (Environment.GetEnvironmentVariable("AUTOPLAY_GAMES") == "1")
            {
                foreach (var game in play.Company.gameLog)
                {
                    // Integer division by the 48 weeks of a year, counted from 1: week 47 gives
                    // y1, week 100 gives y3.
                    Console.WriteLine($"  {game.title} y{game.releaseWeek / 48 + 1} {game.topic?.id}/{game.genre?.id} {game.gameSize} {game.platforms[0].id}: score {game.score:F1} d{game.designPoints:F0} t{game.technologyPoints:F0} bugs {game.bugs:F0} costs {game.costs:F0} revenue {game.revenue:F0} units {game.unitsSold:F0}");
                }
            }
            Console.WriteLine("events: " + AutoplayEvents.Counts(play));
            Console.WriteLine("late game: " + AutoplayEvents.LateGame(play));
            var scores = play.Company.gameLog.Select(game => game.score).ToList();
            // Bucket b takes scores above b - 1 up to b: 7.0 counts under 7, 7.2 under 8. The
            // clamp puts a score of 0 under 1, so the counts add up to the number of games.
            var buckets = Enumerable.Range(1, 10).Select(b => scores.Count(s => Math.Clamp((int)Math.Ceiling(s), 1, 10) == b));
            Console.WriteLine("scores 1..10: " + string.Join(" ", buckets) + $"   ({scores.Count} games, {watch.Elapsed.TotalSeconds:F1} s)");
            using (var careless = new Autoplay(seed, careless: true, playerLevel: playerLevel))
            {
                careless.Play(years);
                var games = careless.Company.gameLog;
                // Average throws on an empty list, so a player without a released game gets 0.
                Console.WriteLine($"careless player: average score {(games.Count == 0 ? 0 : games.Average(game => game.score)):F1} over {games.Count} games " +
                                  $"(sensible {(scores.Count == 0 ? 0 : scores.Average()):F1}), cash {careless.Company.cash:F0}, fans {careless.Company.fans + careless.Company.fansChange:F0}, office {careless.Company.currentLevel}");
            }
            Console.WriteLine();
        }
        return 0;
    }
}
