namespace Kestrune.Engine.Animation;

/// <summary>
/// Plays named clips on its object: each clip has a state (enabled, weight, time, speed, wrap mode, layer). Every
/// frame the enabled states advance by the scaled frame time, fire the clip events they pass (as named messages to
/// this object's components) and are sampled: each curve sets its property, states that drive the same property
/// blending by their weights. A clip that plays once shows its last pose, then stops and rewinds.
/// </summary>
public class Animation : Component
{
    private AnimationStateSet _set = new();
    private AnimationClip _clip;
    private readonly List<Blend> _blend = new();
    private readonly List<AnimationState> _finished = new();
    private readonly List<(float time, AnimationEvent e)> _fired = new();

    /// <summary>The default clip, played by <see cref="Play()"/> and on enable; setting it adds it under its name.</summary>
    public AnimationClip Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value != null && _set.Find(value.Name) == null) AddClip(value, value.Name);
        }
    }

    /// <summary>Play the default clip when the component starts and whenever it is enabled again.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The state of the clip of that name, or none.</summary>
    public AnimationState this[string name] => _set.Find(name);

    public IReadOnlyList<AnimationState> States => _set.States;

    public int ClipCount => _set.States.Count;

    /// <summary>Whether any state is enabled.</summary>
    public bool IsPlaying => _set.States.Exists(s => s.Enabled);

    public bool IsPlayingClip(string name) => this[name]?.Enabled == true;

    /// <summary>Adds a clip under a name, replacing a state of that name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        RemoveClip(name);
        _set.States.Add(new AnimationState(clip, name));
    }

    public void RemoveClip(string name) => _set.States.RemoveAll(s => s.Name == name);

    public AnimationClip GetClip(string name) => this[name]?.Clip;

    /// <summary>The enabled state on the layer that was played last, or none.</summary>
    public AnimationState GetCurrentState(int layer = 0)
    {
        AnimationState current = null;
        foreach (var s in _set.States)
        {
            if (s.Enabled && s.Layer == layer && (current == null || s.PlayStamp > current.PlayStamp)) current = s;
        }
        return current;
    }

    /// <summary>Plays the default clip; false without one.</summary>
    public bool Play() => _clip != null && Play(_clip.Name);

    /// <summary>
    /// Enables the clip's state at full weight from its current time and stops (and rewinds) the others on its layer;
    /// false when there is no clip of that name.
    /// </summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
        {
            Runtime?.Log.Warning($"Animation on '{GameObject?.Name}' has no clip '{name}' to play.");
            return false;
        }
        foreach (var other in _set.States)
        {
            if (other != state && other.Layer == state.Layer && other.Enabled) Rewind(other);
        }
        if (!state.Enabled) state.Starting = true;
        state.Enabled = true;
        state.Weight = 1;
        state.PlayStamp = ++_set.Plays;
        return true;
    }

    /// <summary>Stops and rewinds every state.</summary>
    public void Stop()
    {
        foreach (var s in _set.States) Rewind(s);
    }

    public void Stop(string name)
    {
        var s = this[name];
        if (s != null) Rewind(s);
    }

    /// <summary>Poses the object as the enabled states show it at their current times, without advancing them.</summary>
    public void Sample()
    {
        var go = GameObject;
        if (go == null || go.IsDestroyed) return;
        var blend = _blend;
        blend.Clear();
        var states = _set.States;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled || s.Weight <= 0) continue;
            float t = s.SampleTime;
            var bindings = s.Clip.Bindings;
            for (int j = 0; j < bindings.Count; j++)
            {
                var b = bindings[j];
                var target = b.Resolve(go);
                if (target == null) continue;
                float v = b.Curve.Evaluate(t);
                int k = FindBlend(b, target);
                if (k < 0) blend.Add(new Blend { Binding = b, Target = target, Weighted = v * s.Weight, Weight = s.Weight });
                else
                {
                    var sum = blend[k];
                    blend[k] = sum with { Weighted = sum.Weighted + v * s.Weight, Weight = sum.Weight + s.Weight };
                }
            }
        }
        for (int i = 0; i < blend.Count; i++) blend[i].Binding.Apply(blend[i].Target, blend[i].Weighted / blend[i].Weight);
        blend.Clear();
    }

    /// <summary>One animated value being blended: a binding's setter, or a property of one target.</summary>
    private record struct Blend(AnimationBinding Binding, GameObject Target, float Weighted, float Weight);

    private int FindBlend(AnimationBinding b, GameObject target)
    {
        for (int i = 0; i < _blend.Count; i++)
        {
            var e = _blend[i];
            bool same = b.Setter != null
                ? ReferenceEquals(e.Binding, b)
                : e.Binding.Setter == null && ReferenceEquals(e.Target, target) && e.Binding.Property == b.Property;
            if (same) return i;
        }
        return -1;
    }

    // First before the first frame (so a clip set right after adding the component counts), then on every enable.
    protected override void OnStart() => PlayDefault();

    protected override void OnEnabled()
    {
        if (IsStarted) PlayDefault();
    }

    private void PlayDefault()
    {
        if (PlayAutomatically && _clip != null && !IsPlaying) Play(_clip.Name);
    }

    protected override void OnUpdate() => Advance((float)Runtime.Time.DeltaTime);

    private void Advance(float dt)
    {
        if (!IsPlaying) return;
        var finished = _finished;
        var fired = _fired;
        finished.Clear();
        fired.Clear();
        using var states = new PooledCopy<AnimationState>(_set.States);
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            float before = s.Time;
            s.Time += dt * s.Speed;
            float length = s.Length;
            var wrap = s.EffectiveWrap;
            bool once = wrap is WrapMode.Once or WrapMode.ClampForever;
            if (wrap == WrapMode.Once && (s.Time >= length || s.Time < 0)) finished.Add(s);
            float after = once ? Math.Clamp(s.Time, 0, length) : s.Time;
            CollectEvents(s, before, after, s.Starting, fired);
            s.Starting = false;
        }
        Sample();
        foreach (var s in finished) Rewind(s);
        finished.Clear();
        if (fired.Count == 0) return;
        // Handlers may play or stop clips; they see the events of this frame already taken.
        var events = fired.ToArray();
        fired.Clear();
        var go = GameObject;
        foreach (var (_, e) in events)
        {
            if (go == null || go.IsDestroyed) break;
            go.SendMessage(e.FunctionName, e.Parameter);
        }
    }

    /// <summary>Events whose time the state passed from one time to the other, in the order it passed them.</summary>
    private static void CollectEvents(AnimationState s, float from, float to, bool includeStart, List<(float, AnimationEvent)> into)
    {
        var events = s.Clip.Events;
        if (events.Count == 0 || from == to && !includeStart) return;
        float length = s.Length;
        var wrap = s.EffectiveWrap;
        bool forward = to >= from;
        float lo = forward ? from : to, hi = forward ? to : from;
        int first = into.Count;
        foreach (var e in events)
        {
            if (wrap is WrapMode.Loop or WrapMode.PingPong && length > 0)
            {
                // On the unwrapped time line a looping event recurs every length; a ping-pong one twice per round trip.
                float period = wrap == WrapMode.Loop ? length : 2 * length;
                AddRecurring(e.Time, period, lo, hi, forward, includeStart, e, into);
                if (wrap == WrapMode.PingPong && e.Time < length && e.Time > 0) AddRecurring(2 * length - e.Time, period, lo, hi, forward, includeStart, e, into);
            }
            else if (Passed(e.Time, lo, hi, forward, includeStart))
            {
                into.Add((e.Time, e));
            }
        }
        into.Sort(first, into.Count - first, forward ? EarlierFirst : LaterFirst);
    }

    private static readonly IComparer<(float, AnimationEvent)> EarlierFirst = Comparer<(float, AnimationEvent)>.Create((a, b) => a.Item1.CompareTo(b.Item1));
    private static readonly IComparer<(float, AnimationEvent)> LaterFirst = Comparer<(float, AnimationEvent)>.Create((a, b) => b.Item1.CompareTo(a.Item1));

    private static void AddRecurring(float offset, float period, float lo, float hi, bool forward, bool includeStart, AnimationEvent e, List<(float, AnimationEvent)> into)
    {
        long k = (long)Math.Floor((lo - offset) / period);
        for (float t = offset + k * period; t <= hi; t = offset + ++k * period)
        {
            if (Passed(t, lo, hi, forward, includeStart)) into.Add((t, e));
        }
    }

    // The start of a move does not count (it was passed before), unless the state has just started there.
    private static bool Passed(float t, float lo, float hi, bool forward, bool includeStart)
    {
        if (t < lo || t > hi) return false;
        if (forward) return t > lo || includeStart;
        return t < hi || includeStart;
    }

    private void Rewind(AnimationState s)
    {
        s.Enabled = false;
        s.Time = 0;
        s.Starting = false;
    }
}
