namespace Kestrune.Engine.Resources;

/// <summary>A sound asset: where it is and, for WAV, its decoded samples; the audio backend turns it into something playable.</summary>
public sealed class SoundClip
{
    /// <summary>The asset path it was loaded by.</summary>
    public string Path { get; }

    /// <summary>The full path of the file found.</summary>
    public string FilePath { get; }

    /// <summary>The file kind.</summary>
    public SoundFormat Format { get; }

    /// <summary>The decoded samples of a WAV file; null for OGG.</summary>
    public PcmData Pcm { get; }

    /// <summary>Creates the clip.</summary>
    public SoundClip(string path, string filePath, SoundFormat format, PcmData pcm)
    {
        Path = path;
        FilePath = filePath;
        Format = format;
        Pcm = pcm;
    }
}
