using Newtonsoft.Json;

namespace Kestrune.Engine.Animation;

/// <summary>A curve through keyframes, cubic Hermite between neighbours, held at the first and last value outside them.</summary>
public sealed class AnimationCurve : IInstantiateCopy
{
    private readonly List<Keyframe> _keys;

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A curve through the keys, which may come in any order; keys sharing a time make a jump there, to the later one.</summary>
    [JsonConstructor]
    public AnimationCurve(IEnumerable<Keyframe> keys)
    {
        _keys = (keys ?? Enumerable.Empty<Keyframe>()).ToList();
        if (_keys.Any(k => !float.IsFinite(k.Time))) throw new ArgumentException("Keyframe times must be finite.", nameof(keys));
        // A stable sort keeps the given order of keys at the same time.
        _keys = _keys.OrderBy(k => k.Time).ToList();
    }

    /// <summary>A curve through the keys.</summary>
    public AnimationCurve(params Keyframe[] keys) : this((IEnumerable<Keyframe>)keys) { }

    /// <summary>A straight line from (time0, value0) to (time1, value1).</summary>
    public static AnimationCurve Linear(float time0, float value0, float time1, float value1)
    {
        float slope = time1 == time0 ? 0f : (value1 - value0) / (time1 - time0);
        return new AnimationCurve(new Keyframe(time0, value0, 0f, slope), new Keyframe(time1, value1, slope, 0f));
    }

    /// <summary>An S-shaped curve from (time0, value0) to (time1, value1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float time0, float value0, float time1, float value1) =>
        new(new Keyframe(time0, value0), new Keyframe(time1, value1));

    /// <summary>Adds a key in time order; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time)) throw new ArgumentException("Keyframe times must be finite.", nameof(key));
        if (_keys.Any(k => k.Time == key.Time)) return -1;
        int index = _keys.FindIndex(k => k.Time > key.Time);
        if (index < 0) index = _keys.Count;
        _keys.Insert(index, key);
        return index;
    }

    /// <summary>The curve's value at the time: 0 without keys, the first or last value outside the keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0) return 0f;
        var first = _keys[0];
        var last = _keys[^1];
        if (float.IsNaN(time)) return first.Value;
        if (time <= first.Time) return time < first.Time ? first.Value : ValueAt(first.Time);
        if (time >= last.Time) return last.Value;

        // The last key at or before the time starts the segment, so a zero-length segment is never used.
        int low = 0, high = _keys.Count - 1;
        while (high - low > 1)
        {
            int middle = (low + high) / 2;
            if (_keys[middle].Time <= time) low = middle;
            else high = middle;
        }
        return Hermite(_keys[low], _keys[low + 1], time);
    }

    private float ValueAt(float keyTime) => _keys.Last(k => k.Time == keyTime).Value;

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent)) return from.Value;
        double span = to.Time - from.Time;
        double u = (time - from.Time) / span;
        double u2 = u * u;
        double u3 = u2 * u;
        double value = (2 * u3 - 3 * u2 + 1) * from.Value
            + (u3 - 2 * u2 + u) * from.OutTangent * span
            + (u3 - u2) * to.InTangent * span
            + (-2 * u3 + 3 * u2) * to.Value;
        return (float)value;
    }

    /// <summary>Copies of a template get their own curve, since keys can be added.</summary>
    public object CopyForInstance() => new AnimationCurve(_keys);
}
