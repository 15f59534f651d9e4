/*
 * Moves a display object's properties along a timeline that is built first and then played. The
 * wait and to methods append steps, and call pins a callback to the end of what is queued so far.
 * A new or restarted tween joins its thread's live list, where Tick drives it through tick and
 * setPosition: these pick the step, work out the current properties, fire the callbacks passed,
 * drop the tween at its end and hand the properties to the target. Until OnSpawnPhaseFinished, x
 * follows the office camera instead of the steps.
 */
using System.Numerics;
using Cartridge.Core.Startup;
using Kestrune.Engine.Rendering;

namespace Cartridge.Office.Animations;

/// <summary>A queue of timed steps over the six properties of one display object, with callbacks at fixed times.
/// Every live tween sits in one list that the draw loop advances.</summary>
public partial class Tween
{
    [ThreadStatic] private static List<Tween> _tweensOfThread;

    /// <summary>The office camera the rising bubbles follow; the game's unless a test gives another.</summary>
    [ThreadStatic] public static Func<Camera> officeCamera;

    /// <summary>
    /// Made on first use, because an initializer on a thread-static field runs for one thread only
    /// and the others would find null.
    /// </summary>
    private static List<Tween> _tweens => _tweensOfThread ??= new List<Tween>();

    public bool loop;
    public double duration;
    public DisplayObject target;
    public DisplayObject _target;
    public double position;
    public List<TweenStep> _steps;
    public List<TweenAction> _actions;
    public bool _paused;
    /// <summary>
    /// While queueing, the end values of the last step; while running, the values last worked out.
    /// A step queued after the first tick therefore starts from the values reached so far.
    /// </summary>
    public Properties _curQueueProps;
    public Properties _initQueueProps;
    /// <summary>
    /// Total time advanced, not wrapped by looping: at 23 with a duration of 10 this holds 23 and
    /// _prevPos holds 3.
    /// </summary>
    public double _prevPosition;
    public double _stepPosition;
    /// <summary>
    /// Starts at -1 so that position 0 counts as a move and callbacks at time 0 fire.
    /// </summary>
    public double _prevPos;
    /// <summary>
    /// Each Tick then advances by 1 whatever the delta, and a callback fires only when the position
    /// equals its time.
    /// </summary>
    public bool _useTicks;
    public Vector3 camPosWorldOnSpawn;
    public float? spawnPhaseOffsetX;

    // The records a restarted tween takes again instead of making new ones.
    private readonly List<Properties> _propsStore = new();
    private readonly List<TweenStep> _stepStore = new();
    private readonly List<TweenAction> _actionStore = new();
    private int _propsUsed, _stepsUsed, _actionsUsed;
    /// <summary>
    /// Entries in the live list; removeTweens and Clear zero it, which lets the tween restart.
    /// </summary>
    private int _registrations;

    /// <summary>The live tweens, in the order registered.</summary>
    public static IReadOnlyList<Tween> Live => _tweens;

    public Tween(DisplayObject target, Properties props = null)
    {
        _prevPos = -1;
        props ??= target?.GetProperties();
        initialize(target, props);
        camPosWorldOnSpawn = CameraWorldPosition();
    }

    public void initialize(DisplayObject target, Properties props)
    {
        // Kept by reference, so later changes to the passed object show in the fallback values of
        // the steps.
        _initQueueProps = props ?? new Properties();
        this.target = _target = target;
        _curQueueProps = new Properties();
        _steps = new List<TweenStep>();
        _actions = new List<TweenAction>();
        _register(this, true);
    }

    /// <summary>
    /// Starts the tween again on a target from the target's values, as a new tween would, reusing its own steps, actions
    /// and records: for owners that keep their tweens for the next run. Only a tween that is no longer live may restart.
    /// </summary>
    public Tween restart(DisplayObject target)
    {
        // Restarting hands the same records out again, which would overwrite steps still being
        // played.
        if (IsLive) throw new InvalidOperationException("A live tween cannot restart.");
        loop = false;
        duration = position = _prevPosition = _stepPosition = 0;
        _prevPos = -1;
        _paused = _useTicks = false;
        spawnPhaseOffsetX = null;
        _propsUsed = _stepsUsed = _actionsUsed = 0;
        _initQueueProps = TakeProps(null);
        target?.ReadProperties(_initQueueProps);
        this.target = _target = target;
        _curQueueProps = TakeProps(null);
        _steps.Clear();
        _actions.Clear();
        _register(this, true);
        camPosWorldOnSpawn = CameraWorldPosition();
        return this;
    }

    /// <summary>Whether the tween is in the list of live tweens.</summary>
    public bool IsLive => _registrations > 0;

    private Properties TakeProps(Properties copyOf)
    {
        if (_propsUsed == _propsStore.Count) _propsStore.Add(new Properties());
        var props = _propsStore[_propsUsed++];
        // CopyFrom does nothing on null, so without this a reused record would keep values of the
        // previous run.
        props.Clear();
        props.CopyFrom(copyOf);
        return props;
    }

    private TweenStep TakeStep()
    {
        if (_stepsUsed == _stepStore.Count) _stepStore.Add(new TweenStep());
        return _stepStore[_stepsUsed++];
    }

    public Tween wait(double duration)
    {
        // The negated test turns away NaN as well as zero and negative durations.
        if (!(duration > 0)) return this;
        var props = TakeProps(_curQueueProps);
        var step = TakeStep();
        (step.d, step.p0, step.p1, step.e) = (duration, props, props, Ease.linear);
        return _addStep(step);
    }

    /// <summary>
    /// Queues a move to props, which the step keeps by reference. A zero duration adds no step but
    /// still sets the next start: y to 5 over 0, then y to 9 over 2, runs from 5 to 9.
    /// </summary>
    public Tween to(Properties props, double duration, Func<double, double> ease = null)
    {
        if (double.IsNaN(duration) || duration < 0) duration = 0;
        var step = TakeStep();
        (step.d, step.p0, step.e, step.p1) = (duration, TakeProps(_curQueueProps), ease, props);
        _addStep(step);
        // A property that props leaves out becomes absent here, so a later step naming it starts
        // from the initial value.
        _curQueueProps = TakeProps(props);
        return this;
    }

    /// <summary>
    /// After wait(3) and a move over 2, the callback is set for time 5. The duration only grows
    /// while queueing, so _actions stays in time order.
    /// </summary>
    public Tween call(Action<Tween> callback)
    {
        if (_actionsUsed == _actionStore.Count) _actionStore.Add(new TweenAction());
        var action = _actionStore[_actionsUsed++];
        (action.t, action.f) = (duration, callback);
        _actions.Add(action);
        return this;
    }

    private Tween _addStep(TweenStep step)
    {
        // Dropping empty steps also keeps setPosition from dividing by a zero step.d.
        if (step.d > 0)
        {
            step.t = duration;
            _steps.Add(step);
            duration += step.d;
        }
        return this;
    }

    /// <summary>Advances every tween that is not paused; the list is walked downward and may change meanwhile.</summary>
    public static void Tick(double delta)
    {
        var tweens = _tweens;
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            // Callbacks may have removed several tweens, leaving the index past the end.
            if (i >= tweens.Count) continue;
            var tween = tweens[i];
            if (!tween._paused) tween.tick(tween._useTicks ? 1 : delta);
        }
    }

    public void tick(double delta)
    {
        if (_paused) return;
        // Callbacks run in here, before the target receives the new values.
        setPosition(_prevPosition + delta, TweenMode.LOOP);
        target?.ApplyProperties(_curQueueProps);
    }

    public bool setPosition(double value, TweenMode actionsMode)
    {
        value = Math.Max(value, 0);
        double t = value;
        bool end = false;
        if (t >= duration)
        {
            // A value equal to the duration wraps to 0. An empty loop ends at once, since a
            // remainder by 0 would be NaN.
            if (loop && duration > 0) t %= duration;
            else
            {
                t = duration;
                end = true;
            }
        }
        if (t == _prevPos) return end;
        if (_target != null)
        {
            if (end) _updateTargetProps(null, 1);
            else if (_steps.Count > 0)
            {
                int i = 0;
                while (i < _steps.Count && _steps[i].t <= t) i++;
                // The search stops at the first step that starts later, so the one before it is
                // current: with starts 0 and 5 and t at 7, that is the second step, at position 2.
                var step = _steps[Math.Max(i - 1, 0)];
                _stepPosition = t - step.t;
                _updateTargetProps(step, _stepPosition / step.d);
            }
        }
        double prev = _prevPos;
        _prevPos = position = t;
        _prevPosition = value;
        if (_actions.Count > 0)
        {
            if (_useTicks) _runActions(t, t, false);
            else if (actionsMode == TweenMode.LOOP && t < prev)
            {
                // A wrap is run as two stretches: from 9 to 1 in a duration of 10, callbacks after
                // 9 up to 10 fire, then those from 0 to 1. If prev was the duration, its callbacks
                // have already run.
                if (prev != duration) _runActions(prev, duration, false);
                _runActions(0, t, true);
            }
            else _runActions(prev, t, false);
        }
        if (end)
        {
            // Done after the callbacks, so one at the end time is called while the tween is still
            // live, when restart throws.
            _paused = true;
            _register(this, false);
        }
        return end;
    }

    private void _updateTargetProps(TweenStep step, double ratio)
    {
        Properties p0, p1;
        if (step == null && ratio == 1)
        {
            p0 = p1 = _curQueueProps;
        }
        else
        {
            if (step.e != null) ratio = step.e(ratio);
            p0 = step.p0;
            p1 = step.p1;
        }
        double shift = ScreenShift();
        // During the rise x is the initial x plus the camera shift. Afterwards the steps drive it,
        // and the frozen offset only enters the fallback start.
        double? x = spawnPhaseOffsetX.HasValue
            ? InterpolateValue(p0.x, p1.x, _initQueueProps.x + spawnPhaseOffsetX.Value, ratio)
            : _initQueueProps.x + shift;
        // Every value is worked out before any is stored: p0 and p1 may be the current properties themselves.
        var y = InterpolateValue(p0.y, p1.y, _initQueueProps.y, ratio);
        var scaleX = InterpolateValue(p0.scaleX, p1.scaleX, _initQueueProps.scaleX, ratio);
        var scaleY = InterpolateValue(p0.scaleY, p1.scaleY, _initQueueProps.scaleY, ratio);
        var rotation = InterpolateValue(p0.rotation, p1.rotation, _initQueueProps.rotation, ratio);
        var alpha = InterpolateValue(p0.alpha, p1.alpha, _initQueueProps.alpha, ratio);
        _curQueueProps.x = x;
        _curQueueProps.y = y;
        _curQueueProps.scaleX = scaleX;
        _curQueueProps.scaleY = scaleY;
        _curQueueProps.rotation = rotation;
        _curQueueProps.alpha = alpha;
    }

    /// <summary>
    /// A missing start falls back on the default and a missing end holds the start: null to 10 with
    /// default 4 at ratio 0.5 gives 7. With both ends missing the result is null, so the property
    /// is left alone.
    /// </summary>
    public static double? InterpolateValue(double? start, double? end, double? defaultVal, double ratio)
    {
        if (!start.HasValue && !end.HasValue) return null;
        double? from = start ?? defaultVal;
        double? to = end ?? from;
        if (ratio == 1) return to;
        if (ratio == 0 || Nullable.Equals(from, to)) return from;
        return from + (to - from) * ratio;
    }

    /// <summary>
    /// The upper bound counts and the lower does not, so moves 0 to 4 and 4 to 9 fire a callback at
    /// 4 once. A backward move runs the callbacks in reverse order.
    /// </summary>
    private void _runActions(double startPos, double endPos, bool includeStart)
    {
        double lo = startPos, hi = endPos;
        bool forward = startPos <= endPos;
        if (!forward) (lo, hi) = (endPos, startPos);
        int count = _actions.Count;
        for (int k = 0; k < count; k++)
        {
            var action = _actions[forward ? k : count - 1 - k];
            double at = action.t;
            if (at == hi || (at > lo && at < hi) || (includeStart && at == startPos)) action.f?.Invoke(this);
        }
    }

    /// <summary>
    /// Pausing takes the tween off the live list and resuming appends it. Call it only to change
    /// the state, since each resume adds an entry.
    /// </summary>
    public void setPaused(bool value)
    {
        _paused = value;
        _register(this, !value);
    }

    /// <summary>Freezes the camera shift of a bubble at the end of its rise; from then on it flies in screen space.</summary>
    public void OnSpawnPhaseFinished() => spawnPhaseOffsetX = (float)ScreenShift();

    /// <summary>How far the office has moved on screen since the tween began, frozen once the rise is over.</summary>
    public double ScreenOffsetX => spawnPhaseOffsetX ?? ScreenShift();

    /// <summary>
    /// Screen x of the camera's place at spawn minus that of its place now: 300 and 400 give -100.
    /// Without a camera the shift is 0.
    /// </summary>
    private double ScreenShift()
    {
        var cam = CurrentCamera();
        if (cam == null) return 0;
        return cam.WorldToScreenPoint(camPosWorldOnSpawn).X - cam.WorldToScreenPoint(cam.Transform.Position).X;
    }

    private static Camera CurrentCamera()
    {
        if (officeCamera != null) return officeCamera();
        var camera = GameController.Instance ? GameController.Instance.gameCamera : null;
        return camera ? camera.Cam : null;
    }

    private static Vector3 CameraWorldPosition()
    {
        var cam = CurrentCamera();
        return cam ? cam.Transform.Position : Vector3.Zero;
    }

    /// <summary>Tells every animated object it has no properties and empties the list (a save is being loaded).</summary>
    public static void Clear()
    {
        var tweens = _tweens;
        // Walks a copy, so the list may change while targets respond.
        foreach (var tween in tweens.ToList())
        {
            tween.target?.ApplyProperties(null);
            tween._registrations = 0;
        }
        tweens.Clear();
    }

    public static void removeTweens(DisplayObject target)
    {
        var tweens = _tweens;
        // Downward, so that RemoveAt shifts only entries already checked.
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            if (tweens[i]._target != target) continue;
            tweens[i]._paused = true;
            tweens[i]._registrations = 0;
            tweens.RemoveAt(i);
        }
        if (target != null) target.tweenCount = 0;
    }

    /// <summary>
    /// Null asks about the whole live list; a target answers from its own count without a search.
    /// </summary>
    public static bool hasActiveTweens(DisplayObject target = null) => target != null ? target.tweenCount > 0 : _tweens.Count > 0;

    /// <summary>
    /// Moves the target's tweenCount along with the list, so _target must be set before
    /// registering.
    /// </summary>
    public static void _register(Tween tween, bool value)
    {
        var owner = tween._target;
        if (value)
        {
            if (owner != null) owner.tweenCount++;
            _tweens.Add(tween);
            tween._registrations++;
            return;
        }
        if (owner != null) owner.tweenCount--;
        if (_tweens.Remove(tween)) tween._registrations--;
    }
}
