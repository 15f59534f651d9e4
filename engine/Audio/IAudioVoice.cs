namespace Kestrune.Engine.Audio;

/// <summary>One playing instance of a clip in the audio backend.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>The volume applied to the device, 0 to 1, already mixed by the caller.</summary>
    float Volume { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or is stopped.</summary>
    bool IsPlaying { get; }

    /// <summary>The clip's length in seconds.</summary>
    double LengthSeconds { get; }

    /// <summary>Starts playing from the beginning.</summary>
    void Play();

    /// <summary>Stops at once.</summary>
    void Stop();
}
