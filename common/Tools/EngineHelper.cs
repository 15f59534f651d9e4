/*
 * Changes chosen coordinates of a vector or transform and leaves the others as they were. Each
 * transform setter reads the whole vector, has Change3 replace the given components and writes the
 * result back. SetLossyScale takes a detour through the local scale to reach a world scale.
 */
using System.Numerics;
using Kestrune.Engine;

namespace Kestrune.Common.Tools;

/// <summary>Transform setters that change single coordinates and return the transform, so calls chain.</summary>
public static class EngineHelper
{
    /// <summary>
    /// Null means "keep", so 0 counts as a given value: (1, 2) with y: 0 becomes (1, 0).
    /// </summary>
    public static Vector2 Change2(Vector2 vector, float? x = null, float? y = null) =>
        new(x ?? vector.X, y ?? vector.Y);

    public static Vector3 Change3(Vector3 vector, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z);

    public static Vector4 Change4(Vector4 vector, float? x = null, float? y = null, float? z = null, float? w = null) =>
        new(x ?? vector.X, y ?? vector.Y, z ?? vector.Z, w ?? vector.W);

    public static Transform SetPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.Position = Change3(transform.Position, x, y, z);
        return transform;
    }

    public static Transform SetLocalPosition(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalPosition = Change3(transform.LocalPosition, x, y, z);
        return transform;
    }

    public static Transform SetLocalScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalScale = Change3(transform.LocalScale, x, y, z);
        return transform;
    }

    public static Transform SetEulerAngles(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.EulerAngles = Change3(transform.EulerAngles, x, y, z);
        return transform;
    }

    public static Transform SetLocalEulerAngles(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        transform.LocalEulerAngles = Change3(transform.LocalEulerAngles, x, y, z);
        return transform;
    }

    /// <summary>Sets the local scale so that the world scale takes the given components.</summary>
    public static Transform SetLossyScale(this Transform transform, float? x = null, float? y = null, float? z = null)
    {
        // Read before the local scale is reset, so omitted components keep their present world
        // scale.
        var target = Change3(transform.LossyScale, x, y, z);
        transform.LocalScale = Vector3.One;
        // With the local scale at one, this reads what the parents alone contribute.
        var parents = transform.LossyScale;
        // Parents scaled by 2 and a wanted world x of 6 give a local x of 3.
        transform.LocalScale = target / parents;
        return transform;
    }
}
