using System.Collections;
using Kestrune.Engine;

namespace Kestrune.Common.Effects;

/// <summary>Destroys its object a number of seconds of game time after it is enabled, or at once when disabled earlier.</summary>
public class DestroyInSecondsKestrune : Component
{
    private const string DelayedDestroyName = nameof(DelayedDestroy);

    public float seconds = 1f;

    private static bool isApplicationQuit => Runtime.HasCurrent && Runtime.Current.IsQuitting;

    protected override void OnEnabled() => StartRoutine(InvokeAfter(seconds), DelayedDestroyName);

    protected override void OnDisabled()
    {
        StopRoutine(DelayedDestroyName);
        DelayedDestroy();
    }

    /// <summary>Destroys the object while the application runs and is not closing.</summary>
    public void DelayedDestroy()
    {
        if (!Runtime.HasCurrent || isApplicationQuit || GameObject == null) return;
        Runtime.Current.Destroy(GameObject);
    }

    private IEnumerator InvokeAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        DelayedDestroy();
    }
}
