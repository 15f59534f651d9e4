namespace Kestrune.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>The clip's own mode (a clip's default is <see cref="Once"/>).</summary>
    Default = 0,

    /// <summary>Shows the last pose, then stops and rewinds.</summary>
    Once = 1,

    Loop = 2,

    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong = 4,

    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever = 8,
}
