using Kestrune.Engine;
using Kestrune.Engine.Rendering;

namespace Kestrune.Common.Effects;

/// <summary>Keeps its object's particles playing on real time while the game's time is (nearly) stopped.</summary>
public class UnscaledTimeParticles : Component
{
    /// <summary>At or below this time scale the particles run on unscaled time.</summary>
    public float threshold = 0.1f;

    private ParticleSystem particleSystem;

    protected override void OnCreate() => particleSystem = GetComponent<ParticleSystem>();

    protected override void OnUpdate()
    {
        if (Runtime.Time.TimeScale <= threshold && particleSystem != null)
        {
            particleSystem.Simulate((float)Runtime.Time.UnscaledDeltaTime, true, false);
        }
    }
}
