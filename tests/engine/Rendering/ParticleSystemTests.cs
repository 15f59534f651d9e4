/*
 * Runs particle systems in a headless host whose frames last 0.1 s, so that the expected counts
 * follow from rate times time. Make builds a system from the few values a test cares about; the
 * tests then step frames, or call Simulate and Emit, and read the live particles back. The last
 * tests follow a system through a drawn frame and through a copy of its object.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;

namespace Cartridge.Tests.Engine.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Make never names this host, yet the host's frames drive what it creates. xUnit builds a new
    /// instance of the class for each test, so no system carries over to the next one.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.1, width: 1000, height: 500);

    private static ParticleSystem Make(float rate = 10f, float lifetime = 1f, bool looping = true, float duration = 5f)
    {
        var ps = new GameObject("particles").AddComponent<ParticleSystem>();
        ps.EmissionRate = rate;
        ps.StartLifetime = lifetime;
        ps.Looping = looping;
        ps.Duration = duration;
        ps.StartSpeed = 2f;
        return ps;
    }

    [Fact]
    public void EmitsAtItsRateAndParticlesDieAtTheEndOfTheirLifetime()
    {
        var ps = Make(rate: 10f, lifetime: 1f);
        _host.Frames(5);
        Assert.Equal(5, ps.ParticleCount);

        _host.Frames(20);
        // Steady state: one second of emission is alive.
        Assert.InRange(ps.ParticleCount, 9, 10);

        ps.Stop();
        // Stop ends the emission but leaves live particles to age: none has more than 1 s left,
        // and 11 frames last 1.1 s.
        _host.Frames(11);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void AOneShotSystemEmitsOnlyDuringItsDuration()
    {
        var ps = Make(rate: 10f, lifetime: 10f, looping: false, duration: 0.5f);
        _host.Frames(10);

        // 10 a second for 0.5 s gives 5, and a lifetime of 10 s keeps them alive, so the system
        // still plays though it no longer emits.
        Assert.Equal(5, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void ParticlesMoveAtTheirSpeedAndCanBeReadAndWrittenBack()
    {
        var ps = Make(rate: 0f, lifetime: 5f);
        ps.Emit(3);
        _host.Frames(5); // 0.5 s at speed 2

        var read = new Particle[5];
        // The array is longer than the count, so only the first three entries hold particles.
        Assert.Equal(3, ps.GetParticles(read));
        Assert.All(read.Take(3), p => Assert.Equal(1f, p.Position.Length(), 3));

        read[0].Position = new Vector3(7, 0, 0);
        // A particle written back with no lifetime left is dropped, which is why two of the three
        // remain.
        read[1].RemainingLifetime = 0;
        ps.SetParticles(read, 3);

        var again = new Particle[5];
        Assert.Equal(2, ps.GetParticles(again));
        Assert.Equal(new Vector3(7, 0, 0), again[0].Position);
    }

    [Fact]
    public void SimulateAdvancesByTheTimeGivenAndRestartClearsFirst()
    {
        var ps = Make(rate: 10f, lifetime: 10f);
        _host.Runtime.Time.TimeScale = 0;
        _host.Frames(3);
        Assert.Equal(0, ps.ParticleCount);

        ps.Simulate(0.5f, withChildren: true, restart: false);
        Assert.Equal(5, ps.ParticleCount);
        // Restarting is the default: 0.2 s from nothing gives 2 particles, where carrying on would
        // give 7.
        ps.Simulate(0.2f);
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void ChildSystemsFollowPlayStopAndSimulate()
    {
        var parent = Make(rate: 10f);
        var child = new GameObject("child", parent.Transform).AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        _host.Frame();
        Assert.False(child.IsPlaying);

        parent.Simulate(1f);
        Assert.Equal((10, 10), (parent.ParticleCount, child.ParticleCount));
        parent.Stop(withChildren: true, clear: true);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void TheFrameDrawsLiveParticlesAsSquaresAtTheirWorldPlace()
    {
        new GameObject("camera").AddComponent<Camera>(); // 50 pixels a unit, the origin at (500, 250)
        var ps = Make(rate: 0f);
        ps.Transform.Position = new Vector3(2, 0, 0);
        ps.StartSize = 0.2f;
        ps.StartSpeed = 0f;
        ps.StartColor = Color.Red;
        ps.Emit(1);

        var list = new DrawList();
        FrameRenderer.Build(_host.Runtime, list);

        var quad = Assert.Single(list.Commands);
        // World x 2 lies at 500 + 2 × 50 = 600; the square is 0.2 × 50 = 10 pixels wide and placed
        // by its corner, 5 less on both axes.
        Assert.Equal(new Vector2(595, 245), quad.Position);
        Assert.Equal(new Vector2(10, 10), quad.Size);
        Assert.Equal(Color.Red, quad.Color);
    }

    [Fact]
    public void ACopyHasParticlesOfItsOwn()
    {
        var ps = Make(rate: 0f);
        ps.Emit(2);
        var copy = _host.Runtime.Instantiate(ps.GameObject).GetComponent<ParticleSystem>();
        copy.Clear();

        Assert.Equal((2, 0), (ps.ParticleCount, copy.ParticleCount));
    }
}
