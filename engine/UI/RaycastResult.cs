using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>A graphic under the pointer: its object, the graphic, its canvas and the point hit.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, Vector3 WorldPosition)
{
    public bool IsValid => GameObject != null;
}
