using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>A component that decides whether the graphics on its object take a pointer hit at a window pixel.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 windowPixel);
}
