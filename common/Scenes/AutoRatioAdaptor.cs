using System.Numerics;
using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Kestrune.Common.Scenes;

/// <summary>
/// Undoes, once after it starts, the uneven scale that a camera object stretched to the screen passes down: the
/// object gets a local scale that makes its world scale uniform (the measured x scale times <see cref="targetScaleX"/>).
/// </summary>
public class AutoRatioAdaptor : Component
{
    private const int MaxTransforms = 100;

    private static readonly Logger log = new(typeof(AutoRatioAdaptor));

    /// <summary>The uniform world scale to reach, relative to the measured x scale.</summary>
    public static float targetScaleX = 1f;

    public GameObject cameraMainGO;

    /// <summary>Multiply the scales of every parent up to the camera object (else take the camera object's own).</summary>
    public bool iterativeMethod = true;

    private Transform cachedTransform;

    public bool ScaleComputed { get; set; }

    private Transform CachedTransform => cachedTransform ??= Transform;

    protected override void OnStart()
    {
        ScaleComputed = false;
        if (cameraMainGO == null) log.ErrorMain("cameraMainGO == null. The script may not work correctly.");
    }

    protected override void OnLateUpdate()
    {
        if (ScaleComputed) return;
        ScaleComputed = true;
        Adapt(CachedTransform, cameraMainGO, iterativeMethod, targetScaleX, log);
    }

    /// <summary>Measures the scale between the object and the camera object and gives the object its uniform scale.</summary>
    internal static void Adapt(Transform transform, GameObject cameraObject, bool iterative, float target, Logger logger)
    {
        Vector3 measured;
        if (iterative) measured = ParentScaleUpTo(transform, cameraObject);
        else if (cameraObject != null) measured = cameraObject.Transform.LocalScale;
        else return; // reported when the component started; there is nothing to measure
        ApplyUniformScale(transform, measured, target, logger);
    }

    /// <summary>The product of the local scales from the parent up to and including the camera object's transform.</summary>
    internal static Vector3 ParentScaleUpTo(Transform transform, GameObject cameraObject)
    {
        var product = Vector3.One;
        int count = 0;
        for (var t = transform.Parent; t != null && count < MaxTransforms; t = t.Parent)
        {
            product *= t.LocalScale;
            count++;
            if (cameraObject != null && t == cameraObject.Transform) break;
        }
        return product;
    }

    internal static void ApplyUniformScale(Transform transform, Vector3 measured, float target, Logger logger)
    {
        float sx = measured.X, sy = measured.Y, sz = measured.Z;
        if (MathF.Abs(sx) > float.Epsilon && MathF.Abs(sy) > float.Epsilon && MathF.Abs(sz) > float.Epsilon)
        {
            float uniform = sx * target;
            transform.LocalScale = new Vector3(uniform / sx, uniform / sy, uniform / sz);
            return;
        }
        logger.ErrorMain("Cannot compute uniform scale because one of the original scale values (x, y or z) was 0. This would cause a divions by 0 and thus is not done.");
    }
}
