using BenchmarkDotNet.Attributes;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// Game weeks on the headless game core: the week step alone, and the clock ticked frame by frame (the week step, the
/// tenth-week work and the per-tick work) with a company that has staff, platforms and messages waiting.
/// </summary>
[MemoryDiagnoser]
public class WeekStepBenchmark
{
    private const double FrameMilliseconds = 1000.0 / 60;

    private TestWorld _world;

    [Params(48, 480)]
    public int Weeks;

    [IterationSetup]
    public void Setup()
    {
        _world = new TestWorld();
        DevelopmentRun.FillCatalogue(_world);
        var manager = _world.GameManager;
        var company = _world.Company;
        manager.flags.gameLengthModifier = 1.16667f;
        manager._timeModifier = 1;
        company.cash = 1e12;
        company.ResetMyDate();
        for (int i = 0; i < 12; i++)
        {
            _world.Platforms.earlyPlatforms.Add(new PlatformType
            {
                id = "P" + i, name = "P" + i, published = new Date(1 + i, 1, 1), platformRetireDate = new Date(6 + i, 1, 1),
            });
        }
        for (int i = 1; i <= 5; i++) _world.Hire(i).salary = 1000 * i;
        for (int i = 0; i < 20; i++) company.notifications.Add(new Notification("Later", "text", "OK", 1000));
        _world.General.proceedOneWeek(company);
    }

    [IterationCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public double WeekStep()
    {
        var company = _world.Company;
        for (int week = 1; week <= Weeks; week++)
        {
            company.currentWeek = week;
            _world.General.proceedOneWeek(company, week);
        }
        return company.cash;
    }

    [Benchmark]
    public double ClockTicks()
    {
        var manager = _world.GameManager;
        double end = Weeks * 4000.0;
        while (manager.gameTime < end) manager.tick(FrameMilliseconds);
        return _world.Company.cash;
    }
}
