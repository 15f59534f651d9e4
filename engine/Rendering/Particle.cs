using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>One particle of a <see cref="ParticleSystem"/>; positions and velocities are local to the system's object.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Local units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds left; the particle dies at 0.</summary>
    public float RemainingLifetime;

    public float StartLifetime;

    /// <summary>Edge length in local units.</summary>
    public float Size;

    public Color Color;
}
