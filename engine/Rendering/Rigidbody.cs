using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>A 3D physics body: the game only carries and reads it (velocity, whether physics moves it); nothing simulates it.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    /// <summary>Moved by code only, never by forces.</summary>
    public bool IsKinematic { get; set; } = true;
}
