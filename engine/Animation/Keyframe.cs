using Newtonsoft.Json;

namespace Kestrune.Engine.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time with its incoming and outgoing slopes.</summary>
public readonly struct Keyframe
{
    /// <summary>Where the key sits.</summary>
    public float Time { get; }

    /// <summary>The curve's value at the key.</summary>
    public float Value { get; }

    /// <summary>The slope arriving at the key (value per time unit); infinite makes the segment before it a step.</summary>
    public float InTangent { get; }

    /// <summary>The slope leaving the key; infinite makes the segment after it a step.</summary>
    public float OutTangent { get; }

    /// <summary>A key with flat tangents.</summary>
    public Keyframe(float time, float value) : this(time, value, 0f, 0f) { }

    /// <summary>A key with the given tangents.</summary>
    [JsonConstructor]
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }
}
