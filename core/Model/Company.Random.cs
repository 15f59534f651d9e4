using Kestrune.Engine;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Model;

public partial class Company
{
    public int? seed;
    public int randomCalled;

    // A placeholder until a new game or a load seeds it; its draws are never replayed.
    private MersenneTwister _mersenneTwister = new((ulong)EngineRandom.Range(0, int.MaxValue));

    /// <summary>
    /// The one way to draw from the company's generator: every call is counted, so a load can replay the
    /// draws and the next value after a load is the one the run would have seen anyway.
    /// </summary>
    public double getRandom()
    {
        randomCalled += 1;
        return _mersenneTwister.random();
    }

    /// <summary>Seeds a new generator and throws away the given number of draws, as a new game (0) and a load do.</summary>
    public void ReseedRandom(int seed, int drawsTaken)
    {
        this.seed = seed;
        _mersenneTwister = new MersenneTwister(seed);
        _mersenneTwister.Skip(drawsTaken);
        randomCalled = Math.Max(drawsTaken, 0);
    }
}
