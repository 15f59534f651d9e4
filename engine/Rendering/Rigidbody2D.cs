using System.Numerics;

namespace Kestrune.Engine.Rendering;

/// <summary>A 2D physics body: the game only carries and reads it (velocity, whether physics moves it); nothing simulates it.</summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>Moved by code only, never by forces.</summary>
    public bool IsKinematic { get; set; } = true;
}
