namespace Kestrune.Common.Tools;

/// <summary>A random source with its own generator and seed.</summary>
public class CustomRandom
{
    private Random customRandom;

    public CustomRandom()
    {
        customRandom = new Random();
    }

    public CustomRandom(int seed)
    {
        customRandom = new Random(seed);
    }

    public void SetSeed(int seed) => customRandom = new Random(seed);

    /// <summary>A draw in [0, 1).</summary>
    public float Value() => customRandom.NextSingle();

    public float Range(float min, float max) => (float)(min + ((double)max - min) * customRandom.NextDouble());

    public int Range(int min, int max) => customRandom.Next(min, max);
}
