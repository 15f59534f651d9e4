using Kestrune.Common.Logging;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;

namespace Cartridge.Core.Tools;

/// <summary>The MT19937 generator with 32-bit output: the game's reproducible random source.</summary>
public class MersenneTwister
{
    private const int N = 624;
    private const int M = 397;
    private const ulong MATRIX_A = 0x9908B0DFUL;
    private const ulong UPPER_MASK = 0x80000000UL;
    private const ulong LOWER_MASK = 0x7FFFFFFFUL;
    private const uint DefaultSeed = 5489;

    private static readonly Logger Log = new(typeof(MersenneTwister));

    // Only the low 32 bits of each word are used.
    private readonly ulong[] mt = new ulong[N];
    private int mti = N + 1;

    /// <summary>Seeded from the local wall clock's milliseconds.</summary>
    public MersenneTwister(IWallClock clock)
    {
        init_genrand(ConvertToULong(new Date().getTime(clock)));
    }

    public MersenneTwister(long seed)
    {
        init_genrand(ConvertToULong(seed));
    }

    public MersenneTwister(ulong seed)
    {
        init_genrand(seed);
    }

    public MersenneTwister(ulong[] key)
    {
        init_by_array(key);
    }

    /// <summary>The next output divided by 2^32: a value in [0, 1).</summary>
    public double random() => genrand_uint32() * (1.0 / 4294967296.0);

    /// <summary>
    /// The first <see cref="random"/> of a generator made with the seed, without making one: the first output needs only
    /// the first words of the seeded state, where a generator fills and turns all of them.
    /// </summary>
    public static double FirstRandom(long seed)
    {
        ulong word = ConvertToULong(seed) & 0xFFFFFFFFUL;
        ulong first = word, second = 0;
        for (int i = 1; i <= M; i++)
        {
            word = (1812433253UL * (word ^ (word >> 30)) + (ulong)i) & 0xFFFFFFFFUL;
            if (i == 1) second = word;
        }
        ulong y = (first & UPPER_MASK) | (second & LOWER_MASK);
        return Temper(word ^ (y >> 1) ^ ((y & 1UL) * MATRIX_A)) * (1.0 / 4294967296.0);
    }

    /// <summary>1 when the next draw is at least 0.5, else -1.</summary>
    public double randomSign() => Math.Floor(random() * 2) != 0 ? 1 : -1;

    /// <summary>The next output divided by 2^32 - 1: a value in [0, 1].</summary>
    public double genrand_real1() => genrand_uint32() * (1.0 / 4294967295.0);

    /// <summary>A value in [0, n) for positive n.</summary>
    public int genrand_N(int n) => (int)(n * (1.0 / 4294967296.0) * genrand_uint32());

    public uint genrand_uint32()
    {
        if (mti >= N) Twist();
        return Temper(mt[mti++]);
    }

    /// <summary>
    /// Moves on as <paramref name="count"/> calls of <see cref="genrand_uint32"/> would, to the same state, without making
    /// their outputs: a whole block of draws is one turn of the state.
    /// </summary>
    public void Skip(long count)
    {
        if (count <= 0) return;
        long left = mti >= N ? 0 : N - mti;
        if (count <= left)
        {
            mti += (int)count;
            return;
        }
        count -= left;
        while (count > 0)
        {
            Twist();
            int taken = (int)Math.Min(count, N);
            mti = taken;
            count -= taken;
        }
    }

    private static uint Temper(ulong y)
    {
        y ^= y >> 11;
        y ^= (y << 7) & 0x9D2C5680UL;
        y ^= (y << 15) & 0xEFC60000UL;
        y ^= y >> 18;
        return (uint)y;
    }

    public void init_genrand(ulong s)
    {
        mt[0] = s & 0xFFFFFFFFUL;
        for (mti = 1; mti < N; mti++)
        {
            mt[mti] = (1812433253UL * (mt[mti - 1] ^ (mt[mti - 1] >> 30)) + (ulong)mti) & 0xFFFFFFFFUL;
        }
    }

    public void init_by_array(ulong[] key)
    {
        init_genrand(19650218UL);
        int i = 1;
        int j = 0;
        for (int k = Math.Max(N, key.Length); k > 0; k--)
        {
            mt[i] = ((mt[i] ^ (((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1664525UL) & 0xFFFFFFFFUL)) + key[j] + (ulong)j) & 0xFFFFFFFFUL;
            i++;
            j++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
            if (j >= key.Length) j = 0;
        }
        for (int k = N - 1; k > 0; k--)
        {
            mt[i] = ((mt[i] ^ (((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1566083941UL) & 0xFFFFFFFFUL)) - (ulong)i) & 0xFFFFFFFFUL;
            i++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
        }
        mt[0] = 0x80000000UL;
    }

    /// <summary>Rounds half to even; a negative number is logged, and one that does not fit raises an overflow error.</summary>
    public static ulong ConvertToULong(double number)
    {
        if (number < 0)
        {
            Log.Error(Logger.User.Main, "number to convert < 0. Random will not work as expected. number: " + number);
        }
        return checked((ulong)Math.Round(number, MidpointRounding.ToEven));
    }

    private void Twist()
    {
        if (mti == N + 1) init_genrand(DefaultSeed);
        int kk;
        ulong y;
        for (kk = 0; kk < N - M; kk++)
        {
            y = (mt[kk] & UPPER_MASK) | (mt[kk + 1] & LOWER_MASK);
            mt[kk] = mt[kk + M] ^ (y >> 1) ^ ((y & 1UL) * MATRIX_A);
        }
        for (; kk < N - 1; kk++)
        {
            y = (mt[kk] & UPPER_MASK) | (mt[kk + 1] & LOWER_MASK);
            mt[kk] = mt[kk + (M - N)] ^ (y >> 1) ^ ((y & 1UL) * MATRIX_A);
        }
        y = (mt[N - 1] & UPPER_MASK) | (mt[0] & LOWER_MASK);
        mt[N - 1] = mt[M - 1] ^ (y >> 1) ^ ((y & 1UL) * MATRIX_A);
        mti = 0;
    }
}
