namespace Kestrune.Engine.Resources;

/// <summary>The file kind of a sound clip.</summary>
public enum SoundFormat
{
    /// <summary>RIFF WAVE with integer PCM, decoded by the loader.</summary>
    Wav,

    /// <summary>Ogg Vorbis, left to the audio backend to decode.</summary>
    Ogg,
}
