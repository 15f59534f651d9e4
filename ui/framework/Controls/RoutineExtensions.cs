using System.Collections;
using System.Numerics;
using Cartridge.Core.Tools;
using Kestrune.Common.Tools;
using Kestrune.Engine;

namespace Cartridge.UI.Framework.Controls;

/// <summary>Lerps and waits that stretch or stop with a time scale, a blink and an exclusive shake.</summary>
public static class RoutineExtensions
{
    // Each shaking transform with its routine and its resting position.
    private static readonly Dictionary<Transform, (RoutineHandle routine, Vector3 rest)> exclusiveShakingTransforms = new();

    /// <summary>Whether the transform is shaking now; a shake whose routine was stopped no longer counts.</summary>
    public static bool IsShaking(Transform transform)
    {
        if (!exclusiveShakingTransforms.TryGetValue(transform, out var shake)) return false;
        if (!shake.routine.WasStopped) return true;
        // Stopped before its end (its owner went away): back to rest and free for the next shake.
        transform.LocalPosition = shake.rest;
        exclusiveShakingTransforms.Remove(transform);
        return false;
    }

    /// <summary>
    /// From <paramref name="from"/> to <paramref name="to"/> over the duration, each frame's step scaled by the time
    /// scale (1 without one): a scale of 0 holds the routine where it is. The first value comes in the first frame.
    /// </summary>
    public static IEnumerator LerpScaleable(float from, float to, float duration, Action<float> updateDelegate,
        Func<float> timescaleDelegate = null, Action onFinishedCallback = null)
    {
        float t = 0;
        var time = Runtime.Current.Time;
        do
        {
            float f = timescaleDelegate?.Invoke() ?? 1;
            t += duration <= 0 ? 1 : (float)time.DeltaTime / duration * f;
            updateDelegate?.Invoke(from + (to - from) * Math.Clamp(t, 0, 1));
            yield return null;
        } while (t < 1);
        onFinishedCallback?.Invoke();
    }

    public static IEnumerator LerpScaleableScheduled(float from, float to, float duration, Action<float> updateDelegate,
        Func<float> timescaleDelegate = null, Action onFinishedCallback = null) =>
        LerpScaleable(from, to, duration, updateDelegate, timescaleDelegate, onFinishedCallback);

    /// <summary>Waits the time, stretched by the time scale.</summary>
    public static IEnumerator WaitScaleable(float time, Func<float> timescaleDelegate = null) =>
        LerpScaleable(0, 1, time, null, timescaleDelegate);

    public static IEnumerator WaitScaleableScheduled(float time, Func<float> timescaleDelegate = null) =>
        WaitScaleable(time, timescaleDelegate);

    /// <summary>Runs onStart, waits the time on the engine clock, runs onEnd.</summary>
    public static void Blink(float time, Action onStart, Action onEnd)
    {
        if (!Runtime.HasCurrent) return;
        Runtime.Current.Routines.Start(null, BlinkScheduled(time, onStart, onEnd));
    }

    public static IEnumerator BlinkScheduled(float time, Action onStart, Action onEnd)
    {
        onStart.InvokeSafeNoWarning();
        yield return new WaitForSeconds(time);
        onEnd.InvokeSafeNoWarning();
    }

    /// <summary>
    /// Two swings left and right by up to 10 units, one shake per transform at a time. A shake whose routine was
    /// stopped before its end gives its transform back, so that widget can shake again.
    /// </summary>
    public static void Shake(Component target, Transform transform, float duration)
    {
        if (target == null || transform == null || !target.IsActiveAndEnabled) return;
        if (IsShaking(transform)) return;
        var p = transform.LocalPosition;
        var handle = target.Runtime.Routines.Start(target, ABVExtensions.FromToLerpRoutineGameTime(0, 1, duration, 0,
            t => transform.LocalPosition = p + new Vector3(10 * MathF.Sin(4 * MathF.PI * t), 0, 0),
            () =>
            {
                transform.LocalPosition = p;
                exclusiveShakingTransforms.Remove(transform);
            }));
        if (!handle.IsFinished) exclusiveShakingTransforms[transform] = (handle, p);
    }
}
