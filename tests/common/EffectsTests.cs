/*
 * Exercises the effect components on a headless host whose frames last 0.1 seconds, so ten frames
 * make one second and each lifetime can be checked just before and just after it ends. A log
 * capture runs from construction to disposal, and most tests compare its full content, so an
 * unexpected line fails them too. Components that read their settings when enabled are added to an
 * inactive object, configured and then activated. Destroyed objects are tested with `== null`,
 * since the variable itself still holds a reference.
 */
using System.Numerics;
using Kestrune.Common.Effects;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Rendering;
using Xunit;
using Anim = Kestrune.Engine.Animation.Animation;

namespace Cartridge.Tests.Common;

// The trigger's missing-trigger error is logged once per process.
[Collection(SerialCollection.Name)]
public sealed class EffectsTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);
    /// <summary>
    /// Opened by a field initialiser, so it is already listening when the constructor and the test
    /// body run.
    /// </summary>
    private readonly LogCapture _log = PlatformLog.BeginCapture();

    /// <summary>
    /// Reset both before and after each test, because a missing trigger reported elsewhere would
    /// otherwise silence the message expected here.
    /// </summary>
    public EffectsTests() => EffectTrigger.ResetForTests();

    public void Dispose()
    {
        _log.Dispose();
        EffectTrigger.ResetForTests();
    }

    /// <summary>
    /// Holds each captured line, not just errors, so an empty list means that nothing at all was
    /// logged.
    /// </summary>
    private List<string> Errors => _log.Lines.ToList();

    /// <summary>
    /// The object is active when the component is added, so the trigger wakes with its default
    /// settings and gets these afterwards. That suits tests in which only the later call to
    /// `TriggerManual` reads them.
    /// </summary>
    private static EffectTrigger Trigger(EffectTriggerType type, float timeActive = 0, bool destroy = false, string name = "spark")
    {
        var go = new GameObject(name);
        var trigger = go.AddComponent<EffectTrigger>();
        trigger.effectTriggerType = type;
        trigger.timeActive = timeActive;
        trigger.destroyAfterLifetime = destroy;
        return trigger;
    }

    [Fact]
    public void ASpawnCopyTriggerMakesIndependentCopiesThatEndAfterTheirGameTime()
    {
        // The trigger is made before its settings, as a scene would: it hid itself when created.
        var go = new GameObject("spark");
        // Kept off until the settings are in place, so that the trigger first wakes when
        // `SetActive(true)` is called. It then hides its own object, as the next check shows.
        go.SetActive(false);
        var trigger = go.AddComponent<EffectTrigger>();
        trigger.effectTriggerType = EffectTriggerType.SpawnCopy;
        trigger.timeActive = 2f;
        trigger.destroyAfterLifetime = true;
        go.SetActive(true);
        Assert.False(go.ActiveSelf);

        var a = EffectTrigger.TriggerManual(trigger, new Vector3(1, 2, 0));
        // Half a second between the copies: the first is due to end at 2.0 seconds and the second
        // at 2.5.
        _host.Frames(5);
        var b = EffectTrigger.TriggerManual(trigger, new Vector3(3, 4, 0));

        Assert.NotSame(a, b);
        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.Position);
        Assert.False(trigger.GameObject.ActiveSelf);
        // Frame 20 in all, or 2.0 seconds: the first copy has gone while the second has half a
        // second left. The six frames below reach 2.6 seconds and end that one too.
        _host.Frames(15);
        Assert.True(a.GameObject == null);
        Assert.False(b.GameObject == null);
        _host.Frames(6);
        Assert.True(b.GameObject == null);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AShowObjectTriggerShowsItselfForItsTimeAndAttachesNothing()
    {
        var trigger = Trigger(EffectTriggerType.ShowObject, timeActive: 3f);
        Assert.False(trigger.GameObject.ActiveSelf);
        var target = new GameObject("target").Transform;

        EffectTrigger.TriggerManual(trigger, target);
        Assert.True(trigger.GameObject.ActiveSelf);
        Assert.Equal(0, target.ChildCount);
        // At 2.9 seconds the object still shows; two more frames make 3.1 and it is hidden again.
        _host.Frames(29);
        Assert.True(trigger.GameObject.ActiveSelf);
        _host.Frames(2);
        Assert.False(trigger.GameObject.ActiveSelf);
        // Hidden but not destroyed, because the helper leaves `destroyAfterLifetime` false, so the
        // trigger can be used again.
        Assert.False(trigger.GameObject == null);
    }

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 10f)] // the spawn position (5) kept as the local one
    public void ACopySpawnedAtATargetBecomesItsChild(bool worldPositionStays, float expectedWorldX)
    {
        var trigger = Trigger(EffectTriggerType.SpawnCopy);
        trigger.worldPositionStays = worldPositionStays;
        var target = new GameObject("target").Transform;
        // Away from the origin, or both ways of parenting would give the same position. Kept in
        // world space the copy stays at 5; kept as a local position it lands at 5 + 5 = 10.
        target.Position = new Vector3(5, 0, 0);

        EffectTrigger.TriggerManual(trigger, target);

        var copy = Assert.Single(target.Children);
        Assert.Equal(expectedWorldX, copy.Position.X);
        // The template hid itself, so the copy has to be switched on after it is made.
        Assert.True(copy.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void MissingTriggersAndTargetsAreReportedTheTriggerOnlyOnce()
    {
        // Each of the three calls returns null, but only the first one logs.
        for (int i = 0; i < 3; i++) Assert.Null(EffectTrigger.TriggerManual(null, Vector3.Zero));
        // The cast picks the overload that takes a target, as a bare null should not be left to
        // overload resolution.
        EffectTrigger.TriggerManual(Trigger(EffectTriggerType.ShowObject), (Transform)null);
        var loud = Trigger(EffectTriggerType.ShowObject);
        loud.audioItemName = "boom";
        EffectTrigger.TriggerManual(loud, Vector3.Zero);

        Assert.Equal(new[]
        {
            "[Kestrune.Common.Effects.EffectTrigger](Main): effectTrigger == null. Not spawning effect",
            "[Kestrune.Common.Effects.EffectTrigger](Main): spawnTarget == null. Not spawning effect; use TriggerManual with a spawn position instead.",
            "[Kestrune.Common.Effects.EffectTrigger](Main): The audio toolkit's build switch must be defined to use this feature. No sound is played.",
        }, Errors);
    }

    [Fact]
    public void TheAnimationEventTableFindsTriggersAndAttachesTheForwarderToTheAnimation()
    {
        var figure = new GameObject("figure");
        var table = figure.AddComponent<EffectTriggerAnimatorConfig>();
        var dust = Trigger(EffectTriggerType.ShowObject, name: "dust");
        table.configs.Add(new EffectConfig { animationEventMethod = "Step", effectTrigger = dust });
        // An empty slot, as a list filled by hand may have. The search by name must step over it,
        // and index 1 must report it instead of failing.
        table.configs.Add(null);
        table.effectTriggerForwarder = new GameObject("forwarder template").AddComponent<RoutineOwner>();
        // The animation sits on a child of the object with the table, so the table has to look
        // below itself to find it.
        var body = new GameObject("body", figure.Transform);
        body.AddComponent<Anim>();

        // The forwarder is attached during the first frame, not when the table is added.
        _host.Frame();

        Assert.NotNull(body.GetComponent<RoutineOwner>());
        Assert.Same(dust, table.GetEffectFromAnimationEvent("Step"));
        Assert.Same(dust, table.GetEffectFromList(0));
        // Names are compared with their case, so "step" does not find "Step".
        Assert.Null(table.GetEffectFromAnimationEvent("step"));
        Assert.Null(table.GetEffectFromList(1));
        // The list has two entries, so 2 is the first index past its end and gets a message
        // different from that of the empty slot.
        Assert.Null(table.GetEffectFromList(2));
        Assert.Equal(new[]
        {
            "[Kestrune.Common.Effects.EffectTriggerAnimatorConfig](Main): Failed to find effect for animation event 'step' in effect config.",
            "[Kestrune.Common.Effects.EffectTriggerAnimatorConfig](Main): Failed to find effect for animation event with index '1' in effect config.",
            "[Kestrune.Common.Effects.EffectTriggerAnimatorConfig](Main): Index out of range. Index: 2",
        }, Errors);
    }

    [Fact]
    public void AnEventTableWithoutForwarderSaysSo()
    {
        // The forwarder is left unset, and the complaint comes with the first frame.
        new GameObject("figure").AddComponent<EffectTriggerAnimatorConfig>();
        _host.Frame();
        Assert.Equal(new[] { "[Kestrune.Common.Effects.EffectTriggerAnimatorConfig](Main): effectTriggerForwarder == null. Cannot attach auto-generated effect forwarder." }, Errors);
    }

    [Fact]
    public void DestroyInSecondsDestroysOnTimeOrAtOnceWhenDeactivatedEarly()
    {
        // Uses the default time, which must lie between 0.9 and 1.1 seconds for the checks below
        // to hold.
        var onTime = new GameObject("on time").AddComponent<DestroyInSecondsKestrune>();
        var early = new GameObject("early");
        // Inactive while `seconds` is set, so the countdown starts with 5 and not with the
        // default.
        early.SetActive(false);
        early.AddComponent<DestroyInSecondsKestrune>().seconds = 5f;
        early.SetActive(true);

        _host.Frames(9);
        Assert.False(onTime.GameObject == null);
        _host.Frames(2);
        Assert.True(onTime.GameObject == null);

        // Only 1.1 of its 5 seconds have passed. Deactivation ends the wait, and the object is
        // gone after one more frame.
        early.SetActive(false);
        _host.Frame();
        Assert.True(early == null);
    }

    [Fact]
    public void ADestroyedObjectSpawnsItsTemplateWhereItWasExceptWhileTheApplicationCloses()
    {
        var template = GameObject.CreateTemplate("smoke");
        var crate = new GameObject("crate");
        crate.Transform.Position = new Vector3(4, 5, 0);
        crate.AddComponent<SpawnObjectOnDestroy>().goToSpawn = template;
        // Left alone in the first half, then destroyed after the quit notice to show that nothing
        // is spawned any more.
        var other = new GameObject("other crate");
        other.AddComponent<SpawnObjectOnDestroy>().goToSpawn = template;
        var empty = new GameObject("empty crate");
        empty.AddComponent<SpawnObjectOnDestroy>();

        _host.Runtime.Destroy(crate);
        _host.Runtime.Destroy(empty);
        // The destruction and the spawning it causes are checked only after a frame has run.
        _host.Frame();
        var smoke = _host.Runtime.Find("smoke");
        Assert.Equal(new Vector3(4, 5, 0), smoke.Transform.Position);
        Assert.Equal(new[] { "[Kestrune.Common.Effects.SpawnObjectOnDestroy](Main): goToSpawn == null. Not spawning any object." }, Errors);

        _host.Runtime.NotifyQuitting();
        _host.Runtime.Destroy(other);
        _host.Frame();
        // The one instance found is the smoke from the first crate; a second would mean that
        // closing the application still spawns objects.
        Assert.Single(_host.Runtime.FindObjectsOfType<Transform>(), t => t.GameObject.Name == "smoke");
    }

    [Fact]
    public void PausedParticlesKeepPlayingOnRealTime()
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.EmissionRate = 10;
        ps.GameObject.AddComponent<UnscaledTimeParticles>();
        var plain = new GameObject("plain").AddComponent<ParticleSystem>();
        plain.EmissionRate = 10;
        // Stops game time while frames still take 0.1 seconds of real time. Ten frames at 10
        // particles a second give 10 on real time and 0 on game time.
        _host.Runtime.Time.TimeScale = 0;

        _host.Frames(10);

        Assert.Equal((10, 0), (ps.ParticleCount, plain.ParticleCount));
    }

    [Fact]
    public void PulledParticlesMoveToTheTargetAndTheFirstArrivalIsAnnouncedOnce()
    {
        // Fixes the random start positions and speed factors, so that each run follows the same
        // paths.
        EngineRandom.Seed(7);
        var go = new GameObject("coins");
        go.Transform.Position = new Vector3(10, 0, 0);
        var ps = go.AddComponent<ParticleSystem>();
        // No further emission, no speed of their own and a lifetime of 100 seconds, against about
        // 11 seconds of test: the four particles move only by the pull and none expires on the
        // way.
        ps.EmissionRate = 0;
        ps.StartSpeed = 0;
        ps.StartLifetime = 100;
        ps.ShapeRadius = 1;
        ps.Emit(4);
        var pull = go.AddComponent<ParticleEffectPullToPosition>();
        pull.delay = 0.5f;
        pull.TargetPosition = new Vector3(10, 3, 0); // (0, 3) in the system's space
        int arrivals = 0;
        pull.OnParticlesReachedTarget += () => arrivals++;

        // Five frames bring the time to the delay of 0.5 seconds without starting the pull; the
        // sixth starts it.
        _host.Frames(5);
        Assert.False(pull.IsStarted);
        _host.Frame();
        Assert.True(pull.IsStarted);
        // One factor for each particle, between 1 and 2, so that the particles do not all travel
        // alike.
        Assert.Equal(4, pull.RandomVelocityFactors.Count);
        Assert.All(pull.RandomVelocityFactors, f => Assert.InRange(f, 1f, 2f));

        var before = Distances(ps);
        _host.Frames(3);
        var after = Distances(ps);
        // Compares particle by particle, which relies on `GetParticles` keeping its order between
        // the two readings.
        Assert.All(before.Zip(after), d => Assert.True(d.Second < d.First));
        _host.Frames(100);
        Assert.All(Distances(ps), d => Assert.True(d < 0.01f));
        // All four particles arrive, but the event is raised for the first one only.
        Assert.Equal(1, arrivals);
        Assert.True(pull.FirstParticleReachedTarget);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Measures in the system's own space, so the target is (0, 3, 0) here, not the world position
    /// (10, 3, 0). The array is sized by the live count, so it has no unused slots.
    /// </summary>
    private static List<float> Distances(ParticleSystem ps)
    {
        var particles = new Particle[ps.ParticleCount];
        ps.GetParticles(particles);
        return particles.Select(p => Vector3.Distance(p.Position, new Vector3(0, 3, 0))).ToList();
    }

    [Fact]
    public void APullOnATurnedObjectIsReported()
    {
        var go = new GameObject("turned");
        // Turned before the component is added, as the check is made at that moment; no frame is
        // run here.
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        go.AddComponent<ParticleEffectPullToPosition>();
        Assert.Single(Errors, "[Kestrune.Common.Effects.ParticleEffectPullToPosition](Main): ParticleEffectPullToPosition does not work on a rotated object. Set its rotation to 0/0/0.");
    }

    [Fact]
    public void RecursiveActivationGoesLevelByLevelFromTheObjectDown()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var a1 = new GameObject("a1", a.Transform);
        var b = new GameObject("b", root.Transform);
        var order = new List<string>();
        // `Order` is set only after `AddComponent` has returned, so an enabling during the add
        // finds it null and records nothing.
        foreach (var go in new[] { root, a, a1, b }) go.AddComponent<ActivationRecorder>().Order = order;

        LegacyTools.SetActiveRecursively(root, false);

        Assert.All(new[] { root, a, a1, b }, go => Assert.False(go.ActiveSelf));
        order.Clear();
        // Switches on a and a1 in themselves, but nothing is enabled while a parent is off.
        LegacyTools.SetActiveRecursively(a, true);
        Assert.Empty(order); // the root is still off
        LegacyTools.SetActiveRecursively(root, true);
        // With a and a1 already on in themselves, switching on the root enables root, a and a1; b
        // was still off and follows when its own turn comes.
        Assert.Equal(new[] { "root", "a", "a1", "b" }, order);
    }

    private sealed class ActivationRecorder : Component
    {
        public List<string> Order;

        protected override void OnEnabled() => Order?.Add(Name);
    }

    [Fact]
    public void PlayOnEnableOnlyReportsTheMissingAudioToolkit()
    {
        var go = new GameObject("speaker");
        // Off while the flag is set, so that the component sees `playOnEnable` as true when
        // activation enables it.
        go.SetActive(false);
        go.AddComponent<AudioPlayOnEnable>().playOnEnable = true;
        go.SetActive(true);
        Assert.Single(Errors, "[Kestrune.Common.Effects.AudioPlayOnEnable](Main): The audio toolkit's build switch must be defined to use this feature. No sound is played.");
    }
}
