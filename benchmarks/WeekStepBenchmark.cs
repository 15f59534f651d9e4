using BenchmarkDotNet.Attributes;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// Game weeks of a late company (thirty years in, see <see cref="LateCompany"/>) on the headless game core: the week
/// step alone, and the clock ticked frame by frame (the week step, the tenth-week work and the per-tick work). The
/// clock runs with its autosaves moved out of the way, so it measures the clock; what an autosave costs is the save
/// benchmark's. Each operation runs five game years of a fresh late company; the week step, being quicker, runs
/// forty companies per iteration so that an iteration lasts long enough for the tool to time it.
/// Run with `dotnet run -c Release --project benchmarks -- --filter '*WeekStep*'`.
/// </summary>
[MemoryDiagnoser]
public class WeekStepBenchmark
{
    private const double FrameMilliseconds = 1000.0 / 60;
    private const int Weeks = 5 * 48;

    private const int Companies = 40;

    private readonly List<TestWorld> _worlds = new();

    [GlobalSetup]
    public void Silence() => LateCompany.SilenceLog();

    [IterationSetup(Target = nameof(WeekStep))]
    public void SetupCompanies() => Build(Companies);

    [IterationSetup(Target = nameof(ClockTicks))]
    public void SetupCompany() => Build(1);

    private void Build(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var world = LateCompany.Build();
            // The next autosave after the run: this measures the clock.
            world.Company.autoSaveDate = world.Company.currentWeek + Weeks + 1;
            _worlds.Add(world);
        }
    }

    [IterationCleanup]
    public void Cleanup()
    {
        foreach (var world in _worlds) world.Dispose();
        _worlds.Clear();
    }

    [Benchmark(OperationsPerInvoke = Companies)]
    public double WeekStep()
    {
        double cash = 0;
        foreach (var world in _worlds)
        {
            var company = world.Company;
            double start = company.currentWeek;
            for (int week = 1; week <= Weeks; week++)
            {
                company.currentWeek = start + week;
                world.General.proceedOneWeek(company, start + week);
            }
            cash += company.cash;
        }
        return cash;
    }

    [Benchmark]
    public double ClockTicks()
    {
        var world = _worlds[0];
        var manager = world.GameManager;
        double end = manager.gameTime + Weeks * 4000.0;
        while (manager.gameTime < end) manager.tick(FrameMilliseconds);
        return world.Company.cash;
    }
}
