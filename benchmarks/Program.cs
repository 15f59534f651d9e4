using BenchmarkDotNet.Running;

namespace Cartridge.Benchmarks;

public static class Program
{
    // `dotnet run -c Release --project benchmarks -- --filter '*'`; add `--job Dry` for a quick pass.
    // `-- --autoplay [years] [seed...]` prints the year tables of whole autoplay games instead.
    // `-- --replay FOLDER [years] [seed]` plays a few autoplay years and leaves the saves in the folder.
    // `-- --autosave [saves]` prints what an autosave of a late game costs the game's thread, before and now.
    // `-- --wholegame [years] [seed]` times one whole autoplay game in a fresh process, year by year.
    // `-- --playbot SEED YEARS` plays a whole game through its screens with the player bot.
    // `-- --playbot-window SEED YEARS [SHOTS]` plays it in the real window, a picture of every screen it meets kept.
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == AutoplayTable.Option) return AutoplayTable.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == ReplayRun.Option) return ReplayRun.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == AutosaveCost.Option) return AutosaveCost.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == WholeGameRun.Option) return WholeGameRun.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == PlaybotRun.Option) return PlaybotRun.Run(args.Skip(1).ToArray());
        if (args.Length > 0 && args[0] == PlaybotWindowRun.Option) return PlaybotWindowRun.Run(args.Skip(1).ToArray());
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
