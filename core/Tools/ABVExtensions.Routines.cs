using System.Collections;
using Kestrune.Engine;

namespace Cartridge.Core.Tools;

public static partial class ABVExtensions
{
    /// <summary>
    /// Reports <paramref name="from"/>, waits the delay in engine time, then reports the interpolated value every
    /// frame until the duration has passed; last it reports <paramref name="to"/> and finishes.
    /// </summary>
    public static IEnumerator FromToLerpRoutineGameTime(float from, float to, float duration, float startDelay,
        Action<float> updateDelegate, Action onFinishDelegate = null)
    {
        var time = Runtime.Current.Time;
        updateDelegate(from);
        yield return new WaitForSeconds(startDelay);
        yield return LerpSteps(() => (float)time.Time, from, to, duration, updateDelegate, onFinishDelegate);
    }

    /// <summary>The same on the caller's clock; the delay is tested at once, so no delay waits no frame.</summary>
    public static IEnumerator FromToLerpRoutineCustomTime(Func<float> getCustomTimeDelegate, float from, float to,
        float duration, float startDelay, Action<float> updateDelegate, Action onFinishDelegate = null)
    {
        if (getCustomTimeDelegate == null)
        {
            onFinishDelegate?.Invoke();
            yield break;
        }
        updateDelegate(from);
        float delayStart = getCustomTimeDelegate();
        while (getCustomTimeDelegate() < delayStart + startDelay) yield return null;
        yield return LerpSteps(getCustomTimeDelegate, from, to, duration, updateDelegate, onFinishDelegate);
    }

    // The first step runs in the frame the delay ended; a duration of 0 or less goes straight to the end value.
    private static IEnumerator LerpSteps(Func<float> clock, float from, float to, float duration,
        Action<float> updateDelegate, Action onFinishDelegate)
    {
        float start = clock();
        for (float now = start; now < start + duration; now = clock())
        {
            float fraction = Math.Clamp((now - start) / duration, 0f, 1f);
            updateDelegate(from + (to - from) * fraction);
            yield return null;
        }
        updateDelegate(to);
        onFinishDelegate?.Invoke();
    }
}
