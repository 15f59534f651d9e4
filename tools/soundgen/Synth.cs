namespace Cartridge.Tools.SoundGen;

/// <summary>A small additive synthesiser: tones with envelopes, noise bursts and sweeps mixed into one buffer.</summary>
public sealed class Synth
{
    private readonly float[] _buf;
    private readonly Random _rng;

    public Synth(float seconds, int seed)
    {
        _buf = new float[(int)(seconds * Wav.Rate)];
        _rng = new Random(seed);
    }

    public float[] Samples => _buf;

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>A tone from f0 to f1 (exponential glide) with attack and exponential decay; harmonics soften or brighten it.</summary>
    public void Tone(float start, float length, float f0, float f1, float gain, float attack = 0.005f, float decay = 6f, float bright = 0.3f, float vibrato = 0f)
    {
        var s0 = (int)(start * Wav.Rate);
        var n = (int)(length * Wav.Rate);
        double phase = 0;
        for (var i = 0; i < n && s0 + i < _buf.Length; i++)
        {
            var t = (float)i / Wav.Rate;
            var u = (float)i / n;
            var f = f0 * MathF.Pow(f1 / f0, u) * (1 + vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t));
            phase += 2 * Math.PI * f / Wav.Rate;
            var env = MathF.Min(1, t / attack) * MathF.Exp(-decay * t) * MathF.Min(1, (1 - u) * 20);
            var v = (float)(Math.Sin(phase) + bright * Math.Sin(2 * phase) * 0.5 + bright * bright * Math.Sin(3 * phase) * 0.33);
            _buf[s0 + i] += v * env * gain;
        }
    }

    public void Noise(float start, float length, float gain, float decay = 30f, float smooth = 0.5f)
    {
        var s0 = (int)(start * Wav.Rate);
        var n = (int)(length * Wav.Rate);
        var last = 0f;
        for (var i = 0; i < n && s0 + i < _buf.Length; i++)
        {
            var t = (float)i / Wav.Rate;
            var white = (float)(_rng.NextDouble() * 2 - 1);
            last = last * smooth + white * (1 - smooth);
            _buf[s0 + i] += last * MathF.Exp(-decay * t) * gain * MathF.Min(1, (1 - (float)i / n) * 20);
        }
    }

    public float Random01() => (float)_rng.NextDouble();

    /// <summary>Scales the mix to a peak and fades both ends so loops and clips never click.</summary>
    public float[] Finish(float peak = 0.8f, float fade = 0.004f)
    {
        var max = _buf.Max(MathF.Abs);
        if (max > 0)
            for (var i = 0; i < _buf.Length; i++) _buf[i] *= peak / max;
        var f = (int)(fade * Wav.Rate);
        for (var i = 0; i < f && i < _buf.Length; i++)
        {
            _buf[i] *= (float)i / f;
            _buf[^(i + 1)] *= (float)i / f;
        }
        return _buf;
    }
}
