using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Kestrune.Engine;
using Kestrune.Engine.ImmediateGui;
using Animation = Kestrune.Engine.Animation.Animation;

namespace Kestrune.Common.Tools;

/// <summary>
/// Timed routines (interpolations on engine, real or caller time, an endless follower, real-time waits, delayed
/// callbacks), small text formatting and a touch-draggable scroll view for developer tools. Start the routines on a
/// component; they stop with its object.
/// </summary>
public static class GUITools
{
    /// <summary>Screen position (y up) of the press that started the current touch drag; shared by all scroll views.</summary>
    public static Vector2 mouseButtonDownPos;

    /// <summary>The dragged scroll view's position when the press came.</summary>
    public static Vector2 scrollViewPosOnMouseDown;

    /// <summary>Per scroll-view id: whether the current press began in its touch area.</summary>
    public static Dictionary<int, bool> touchAreaScrollStarted = new();

    /// <summary>Scaled seconds since start-up; it changes once per frame.</summary>
    private static float EngineTime => (float)Runtime.Current.Time.Time;

    /// <summary>Unscaled seconds since start-up, read anew each time.</summary>
    private static float RealTime => (float)Runtime.Current.RealtimeNow;

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>: delay on engine time, interpolation on real time.</summary>
    public static IEnumerator FromToLerpRoutine(float from, float to, float duration, float startDelay,
        Action<float> updateDelegate, Action onFinishDelegate = null) =>
        LerpAfterEngineWait(() => RealTime, from, to, duration, startDelay, updateDelegate, onFinishDelegate);

    /// <summary>Delay and interpolation on engine time: a time scale of 0 holds it.</summary>
    public static IEnumerator FromToLerpRoutineGameTime(float from, float to, float duration, float startDelay,
        Action<float> updateDelegate, Action onFinishDelegate = null) =>
        LerpAfterEngineWait(() => EngineTime, from, to, duration, startDelay, updateDelegate, onFinishDelegate);

    /// <summary>Delay and interpolation on real time; a delay of 0 or less costs no frame.</summary>
    public static IEnumerator FromToLerpRoutineRealTime(float from, float to, float duration, float startDelay,
        Action<float> updateDelegate, Action onFinishDelegate = null) =>
        FromToLerpOnClock(() => RealTime, from, to, duration, startDelay, updateDelegate, onFinishDelegate);

    /// <summary>As the real-time form, every time read from the caller's clock; without a clock only the finish runs.</summary>
    public static IEnumerator FromToLerpRoutineCustomTime(Func<float> getCustomTimeDelegate, float from, float to, float duration,
        float startDelay, Action<float> updateDelegate, Action onFinishDelegate = null)
    {
        if (getCustomTimeDelegate == null)
        {
            onFinishDelegate?.Invoke();
            yield break;
        }
        yield return FromToLerpOnClock(getCustomTimeDelegate, from, to, duration, startDelay, updateDelegate, onFinishDelegate);
    }

    /// <summary>
    /// As <see cref="FromToLerpRoutine"/>, every value divided by <paramref name="max"/> (by <paramref name="to"/> when max is 0).
    /// </summary>
    public static IEnumerator FromToNormalizedLerpRoutine(float from, float to, float max, float duration, float startDelay,
        Action<float> updateDelegate)
    {
        float m = FloatComparison.Approximately(max, 0f) ? to : max;
        // Both 0 would turn every value into NaN; the values then pass undivided.
        if (FloatComparison.Approximately(m, 0f)) m = 1f;
        updateDelegate(from / m);
        yield return new WaitForSeconds(startDelay);
        yield return Interpolate(from, to, duration, () => RealTime, updateDelegate, m);
    }

    /// <summary>
    /// Every frame moves the current value toward the target by the frame delta times the speed of that direction,
    /// never past it, and reports it; ends only when stopped.
    /// </summary>
    public static IEnumerator InterpolateToForeverRoutineRealTime(Func<float> currentValueCallback, Func<float> targetValueCallback,
        float interpolationSpeedPositive, float interpolationSpeedNegative, Action<float> updateCallback)
    {
        while (true)
        {
            float c = currentValueCallback();
            float t = targetValueCallback();
            if (!FloatComparison.Approximately(c, t))
            {
                float delta = (float)Runtime.Current.Time.DeltaTime;
                if (t > c) c = Math.Min(t, c + delta * interpolationSpeedPositive);
                else c = Math.Max(t, c - delta * interpolationSpeedNegative);
            }
            updateCallback(c);
            yield return null;
        }
    }

    /// <summary>Ends in the first frame in which the real seconds have passed; 0 or less ends at once.</summary>
    public static IEnumerator WaitForSecondsRealTime(float seconds)
    {
        float start = RealTime;
        while (RealTime < start + seconds) yield return null;
    }

    /// <summary>Waits the seconds of engine time, then calls back (a missing callback warns).</summary>
    public static IEnumerator DelayForSeconds(Action callback, float delay)
    {
        yield return new WaitForSeconds(delay);
        callback.InvokeSafe();
    }

    /// <summary>Waits as long as the animation's current clip on the layer is long (read at the start), then calls back.</summary>
    public static IEnumerator DelayUntilAnimationFinished(Animation animator, Action callback, int layer = 0)
    {
        float length = animator == null ? 0f : animator.GetCurrentState(layer)?.Length ?? 0f;
        yield return new WaitForSeconds(length);
        callback.InvokeSafe();
    }

    /// <summary>A layout scroll view (id 0) that a press inside the touch area (GUI coordinates) can also drag.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, Rect touchArea, string guiStyle = null, params GuiLayoutOption[] options) =>
        BeginScrollView(scrollPosition, touchArea, guiStyle, 0, options);

    /// <summary>
    /// Opens the layout scroll view and gives its position; while a press that began inside the touch area is held,
    /// the position follows the pointer from where it was at the press. Close it with <see cref="EndScrollView"/>.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, Rect touchArea, string guiStyle, int scrollViewId, params GuiLayoutOption[] options)
    {
        touchAreaScrollStarted.TryAdd(scrollViewId, false);
        var p = GuiLayout.BeginScrollView(scrollPosition, guiStyle, options);
        var runtime = Runtime.Current;
        var input = runtime.Input;
        var pointer = input.PointerPosition;
        var screenPoint = new Vector2(pointer.X, runtime.Screen.Height - pointer.Y);
        if (input.PointerWentDown)
        {
            bool inside = touchArea.Contains(pointer);
            if (inside)
            {
                mouseButtonDownPos = screenPoint;
                scrollViewPosOnMouseDown = p;
            }
            touchAreaScrollStarted[scrollViewId] = inside;
        }
        if (input.PointerHeld && touchAreaScrollStarted[scrollViewId]) return scrollViewPosOnMouseDown + (screenPoint - mouseButtonDownPos);
        return p;
    }

    public static void EndScrollView() => GuiLayout.EndScrollView();

    private static IEnumerator LerpAfterEngineWait(Func<float> clock, float from, float to, float duration, float startDelay,
        Action<float> updateDelegate, Action onFinishDelegate)
    {
        updateDelegate(from);
        yield return new WaitForSeconds(startDelay);
        yield return Interpolate(from, to, duration, clock, updateDelegate, 1f);
        onFinishDelegate?.Invoke();
    }

    private static IEnumerator FromToLerpOnClock(Func<float> clock, float from, float to, float duration, float startDelay,
        Action<float> updateDelegate, Action onFinishDelegate)
    {
        updateDelegate(from);
        float delayStart = clock();
        while (clock() < delayStart + startDelay) yield return null;
        yield return Interpolate(from, to, duration, clock, updateDelegate, 1f);
        onFinishDelegate?.Invoke();
    }

    // Steps 3 to 5 of every lerp routine: the finish callback is the caller's.
    private static IEnumerator Interpolate(float from, float to, float duration, Func<float> clock, Action<float> update, float divisor)
    {
        float start = clock();
        for (float now = clock(); now < start + duration; now = clock())
        {
            update(Lerp(from, to, (now - start) / duration) / divisor);
            yield return null;
        }
        update(to / divisor);
    }

    /// <summary>The span of that many seconds, rounded to milliseconds, as for example "1m05s".</summary>
    public static string GetTimeString(float timeInSeconds) =>
        GetTimeString(TimeSpan.FromMilliseconds(Math.Round(timeInSeconds * 1000.0)));

    /// <summary>Days, hours, minutes and seconds with their units, leading zero units left out; empty for 0 and less.</summary>
    public static string GetTimeString(TimeSpan timeSpan, bool addSpaceBetweenUnits = false)
    {
        string sep = addSpaceBetweenUnits ? " " : string.Empty;
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        if (timeSpan.Days > 0) text.Append(timeSpan.Days.ToString(inv)).Append('d').Append(sep);
        if (timeSpan.Hours > 0 || timeSpan.Days > 0) text.Append(timeSpan.Hours.ToString(inv)).Append('h').Append(sep);
        if (timeSpan.Minutes > 0 || timeSpan.Hours > 0) text.Append(timeSpan.Minutes.ToString(inv)).Append('m').Append(sep);
        if (timeSpan.Seconds > 0 || timeSpan.Minutes > 0)
        {
            text.Append(timeSpan.Seconds.ToString(timeSpan.Minutes > 0 ? "00" : "0", inv)).Append('s');
        }
        return text.ToString();
    }

    /// <summary>The number with the separator between groups of three digits from the right; a "-" counts as a digit.</summary>
    public static string FormatCashNumber(int cashNumber, string separator = " ")
    {
        string digits = cashNumber.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder(digits.Length * 2);
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(separator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }
}
