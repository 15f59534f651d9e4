using System.Collections;
using System.Numerics;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Kestrune.Common.Effects;

/// <summary>
/// Pulls the particles of its particle system to a world position: after <see cref="delay"/> seconds it takes the
/// particles there are, gives each a random speed factor, and from then on moves them towards the target every frame,
/// faster as they come closer. The first arrival raises <see cref="OnParticlesReachedTarget"/>. The object must not be
/// rotated, since the particles live in its local space.
/// </summary>
public class ParticleEffectPullToPosition : CachedComponentsBehaviour
{
    public float delay = 1f;
    public Vector3 positionOffset;
    public float particleVelocityMultiplicator = 2.5f;
    public Vector3 targetPosition;

    private readonly Logger log = new(typeof(ParticleEffectPullToPosition));
    private Vector3 targetPosWorldRel;
    private Particle[] particles;

    /// <summary>Raised once, when the first particle arrives.</summary>
    public event Action OnParticlesReachedTarget;

    public Vector3 TargetPosition
    {
        get => targetPosition;
        set => targetPosition = value;
    }

    public bool IsStarted { get; set; }

    public ParticleSystem ParticleSystem { get; set; }

    public List<float> RandomVelocityFactors { get; set; }

    public bool FirstParticleReachedTarget { get; set; }

    protected override void OnCreate()
    {
        IsStarted = false;
        RandomVelocityFactors = new List<float>();
        // The pull needs a particle system on its object and brings one along.
        ParticleSystem = GetComponent<ParticleSystem>() ?? GameObject.AddComponent<ParticleSystem>();
        if (Vector3.Distance(transform.LocalEulerAngles, Vector3.Zero) > 0.1f)
        {
            log.ErrorMain("ParticleEffectPullToPosition does not work on a rotated object. Set its rotation to 0/0/0.");
        }
    }

    protected override void OnStart() => StartRoutine(FetchParticlesAfterDelay());

    private IEnumerator FetchParticlesAfterDelay()
    {
        yield return new WaitForSeconds(delay);
        particles = new Particle[ParticleSystem.ParticleCount];
        int fetched = ParticleSystem.GetParticles(particles);
        for (int i = 0; i < fetched; i++) RandomVelocityFactors.Add(EngineRandom.Range(1f, 2f));
        IsStarted = true;
    }

    protected override void OnUpdate()
    {
        if (!IsStarted) return;
        targetPosWorldRel = targetPosition - transform.Position + positionOffset;
        float dt = (float)Runtime.Time.DeltaTime;
        for (int i = 0; i < particles.Length; i++)
        {
            float d = Vector3.DistanceSquared(particles[i].Position, targetPosWorldRel);
            float speed = d <= 0.1f ? 1f : 10f / d * (RandomVelocityFactors[i] * particleVelocityMultiplicator);
            speed = Math.Clamp(speed, 0.1f, 100f);
            particles[i].Position = Vector3.Lerp(particles[i].Position, targetPosWorldRel, Math.Clamp(speed * dt, 0f, 1f));
            if (d < 0.1f && !FirstParticleReachedTarget)
            {
                FirstParticleReachedTarget = true;
                OnParticlesReachedTarget?.Invoke();
            }
        }
        ParticleSystem.SetParticles(particles, particles.Length);
    }
}
