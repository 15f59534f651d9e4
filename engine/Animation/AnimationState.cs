namespace Kestrune.Engine.Animation;

/// <summary>
/// How one clip of an <see cref="Animation"/> plays: enabled or not, its weight in the blend, its time in seconds,
/// its speed, its wrap mode and its layer.
/// </summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public string Name { get; }

    /// <summary>An enabled state advances with the frames and is sampled.</summary>
    public bool Enabled { get; set; }

    /// <summary>Share in the blend of the states that drive the same property; 0 leaves the property alone.</summary>
    public float Weight { get; set; }

    /// <summary>Seconds into the clip; a looping state's time keeps growing.</summary>
    public float Time { get; set; }

    /// <summary>1 plays forwards at normal speed, negative values play backwards.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    /// <summary>Playing a clip stops the others on its layer.</summary>
    public int Layer { get; set; }

    public float Length => Clip.Length;

    /// <summary>The time as a fraction of the length (0 for a clip of no length).</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    /// <summary>When it was last played, so the newest state of a layer counts as its current one.</summary>
    internal long PlayStamp { get; set; }

    /// <summary>Enabled since the last frame: an event at the very start time fires too.</summary>
    internal bool Starting { get; set; }

    internal WrapMode EffectiveWrap => WrapMode == WrapMode.Default ? WrapMode.Once : WrapMode;

    /// <summary>The clip time shown at <see cref="Time"/>, after the wrap mode.</summary>
    internal float SampleTime
    {
        get
        {
            float length = Length;
            if (length <= 0) return 0;
            switch (EffectiveWrap)
            {
                case WrapMode.Loop:
                    float t = Time % length;
                    return t < 0 ? t + length : t;
                case WrapMode.PingPong:
                    float p = Math.Abs(Time) % (2 * length);
                    return p > length ? 2 * length - p : p;
                default:
                    return Math.Clamp(Time, 0, length);
            }
        }
    }

    internal AnimationState Copy() => new(Clip, Name)
    {
        Enabled = Enabled, Weight = Weight, Time = Time, Speed = Speed, WrapMode = WrapMode, Layer = Layer, PlayStamp = PlayStamp, Starting = Starting,
    };
}
