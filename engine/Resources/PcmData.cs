namespace Kestrune.Engine.Resources;

/// <summary>Decoded integer PCM samples, interleaved, little-endian as in the file.</summary>
public sealed class PcmData
{
    /// <summary>Number of channels.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Bits per sample: 8 (unsigned), 16, 24 or 32.</summary>
    public int BitsPerSample { get; }

    /// <summary>The sample bytes, whole frames only.</summary>
    public byte[] Samples { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / (Channels * (BitsPerSample / 8));

    /// <summary>Length in seconds.</summary>
    public double DurationSeconds => FrameCount / (double)SampleRate;

    /// <summary>Creates the data.</summary>
    public PcmData(int channels, int sampleRate, int bitsPerSample, byte[] samples)
    {
        Channels = channels;
        SampleRate = sampleRate;
        BitsPerSample = bitsPerSample;
        Samples = samples;
    }
}
