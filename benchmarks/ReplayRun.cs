using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;

namespace Cartridge.Benchmarks;

/// <summary>
/// `--replay FOLDER [years] [seed]`: plays the sensible autoplay for a few game years and leaves its saves in the folder,
/// so that two fresh processes can be compared file by file (3 years and seed 1234 by default).
/// </summary>
public static class ReplayRun
{
    public const string Option = "--replay";

    // Frames to wait at most for a staff member's pending points before the last save.
    private const int PendingFrames = 2_000;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || !TryNumber(args, 1, 3, out int years) || !TryNumber(args, 2, 1234, out int seed) || years <= 0)
        {
            Console.Error.WriteLine("usage: " + Option + " FOLDER [years] [seed] (whole numbers, years above 0)");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        PlatformLog.Sink = new ProblemsOnlyLogSink();
        using var play = new Autoplay(seed, dataFolderPath: args[0]);
        play.Play(years);
        // The last save is taken while work points are on their way, so that their ids are in it too.
        for (int frame = 0; frame < PendingFrames && !play.Company.staff.Any(member => member.spawnedPoints?.Count > 0); frame++) play.Step();
        play.Manager.autoSave();
        play.World.DataStore.flushWrites();
        Console.WriteLine("seed " + seed + ", " + years + " game years: cash " + play.Company.cash.ToString("F0", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    private static bool TryNumber(string[] args, int index, int fallback, out int value)
    {
        value = fallback;
        return args.Length <= index || int.TryParse(args[index], out value);
    }
}
