namespace Kestrune.Engine.Animation;

/// <summary>
/// A named animation: curves over time that drive properties of an object and its children (or callbacks), and
/// events at given times. Its length runs to its last key or event. Clips are data: many animations share one.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationBinding> _bindings = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name) => Name = name ?? "";

    public string Name { get; set; }

    /// <summary>What the clip does at its end unless its state says otherwise; <see cref="WrapMode.Default"/> plays once.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds from 0 to the last key of any curve or the last event, whichever is later.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            foreach (var b in _bindings)
            {
                if (b.Curve.Keys.Count > 0) length = Math.Max(length, b.Curve.Keys[^1].Time);
            }
            foreach (var e in _events) length = Math.Max(length, e.Time);
            return length;
        }
    }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<AnimationBinding> Bindings => _bindings;

    /// <summary>Drives a property of the object at the child path ("" for the animated object itself).</summary>
    public void SetCurve(string relativePath, AnimatedProperty property, AnimationCurve curve) =>
        _bindings.Add(new AnimationBinding(relativePath, property, curve, null));

    /// <summary>Drives a callback with the curve's value and the object at the child path.</summary>
    public void SetCurve(string relativePath, AnimationCurve curve, Action<GameObject, float> setter) =>
        _bindings.Add(new AnimationBinding(relativePath, default, curve, setter ?? throw new ArgumentNullException(nameof(setter))));

    /// <summary>Calls the named method on the animated object's components when the clip's time passes the time.</summary>
    public void AddEvent(float time, string functionName, object parameter = null)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An event needs a function name.", nameof(functionName));
        var e = new AnimationEvent(time, functionName, parameter);
        int index = _events.FindIndex(x => x.Time > time);
        _events.Insert(index < 0 ? _events.Count : index, e);
    }
}
