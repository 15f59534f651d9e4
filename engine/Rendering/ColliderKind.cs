/*
 * Picks the hit test in Collider2D: Circle uses Radius, any other value Size.
 */
namespace Kestrune.Engine.Rendering;

public enum ColliderKind
{
    Box,
    Circle,
}
