/*
 * Pins the random generator to known MT19937 outputs and checks its shortcuts against plain
 * drawing. Most comparisons set up two generators with the same seed, move them by different
 * routes and require equal draws afterwards, so a test breaks if either route consumes one draw
 * more or less. The remaining tests cover ranges, the rounding of seeds, negative seeds and
 * seeding from a clock.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Core;

public class MersenneTwisterTests
{
    [Fact]
    public void Seed5489GivesTheReferenceSequence()
    {
        var mt = new MersenneTwister(5489UL);
        Assert.Equal(3499211612u, mt.genrand_uint32());
        Assert.Equal(581869302u, mt.genrand_uint32());
        Assert.Equal(3890346734u, mt.genrand_uint32());
        // The long overload must seed like the ulong one, and random() is one 32-bit draw divided
        // by 2^32, here about 0.8147.
        Assert.Equal(3499211612 / 4294967296.0, new MersenneTwister(5489L).random());
    }

    [Theory]
    [InlineData(5489L)]
    [InlineData(0L)]
    [InlineData(1L)]
    [InlineData(4294967295L)]
    [InlineData(4294967296L)]
    [InlineData(1234L * 31 + 4567L * 7919 + 987654321L * 104729 + 12 * 131 + 3)]
    public void TheFirstDrawWithoutAGeneratorIsTheGeneratorsFirstDraw(long seed)
    {
        // The seeds include both sides of the 32-bit limit, 4294967295 and 4294967296, and a sum
        // near 1.03e14, so the shortcut has to treat the high bits as the constructor does.
        Assert.Equal(new MersenneTwister(seed).random(), MersenneTwister.FirstRandom(seed));
    }

    // Draws before the skip, then the skip: inside a block, to its end, across one and many turns, the largest a save may hold.
    [Theory]
    [InlineData(5489L, 0, 0)]
    [InlineData(5489L, 0, 1)]
    [InlineData(5489L, 0, 623)]
    [InlineData(5489L, 0, 624)]
    [InlineData(5489L, 0, 625)]
    [InlineData(42L, 0, 1248)]
    [InlineData(42L, 0, 1249)]
    [InlineData(42L, 10, 614)]
    [InlineData(42L, 10, 615)]
    [InlineData(7L, 623, 1)]
    [InlineData(7L, 624, 624)]
    [InlineData(7L, 625, 100_000)]
    [InlineData(65534L, 3, SaveCheck.MaxDraws)]
    public void SkippingLeavesTheStateThoseDrawsWould(long seed, int drawnFirst, int skipped)
    {
        // Both start from the same state; replayed then draws one by one as the reference while
        // skipping jumps. The state is a block of 624 words, so 10 draws and a skip of 614 end
        // exactly on the block's edge, and a skip of 615 goes one word into the next block.
        var replayed = new MersenneTwister(seed);
        var skipping = new MersenneTwister(seed);
        for (int i = 0; i < drawnFirst; i++)
        {
            replayed.genrand_uint32();
            skipping.genrand_uint32();
        }
        for (int i = 0; i < skipped; i++) replayed.genrand_uint32();
        skipping.Skip(skipped);
        // Past the next turn of the state, so every word of it is compared.
        for (int i = 0; i < 1300; i++) Assert.Equal(replayed.genrand_uint32(), skipping.genrand_uint32());
    }

    [Fact]
    public void SkippingOnTheReferenceSequenceReachesItsCheckValue()
    {
        var mt = new MersenneTwister(5489UL);
        // After 9999 skipped draws the next one is the 10000th, whose value is known.
        mt.Skip(9999);
        Assert.Equal(4123659995u, mt.genrand_uint32());
        // Nothing to skip moves nothing.
        var plain = new MersenneTwister(5489UL);
        for (int i = 0; i < 10000; i++) plain.genrand_uint32();
        // Both generators have now made 10000 draws. A negative or zero skip must leave the
        // position alone, so each gives its 10001st next.
        mt.Skip(-5);
        mt.Skip(0);
        Assert.Equal(plain.genrand_uint32(), mt.genrand_uint32());
    }

    [Fact]
    public void SeedingByArrayGivesTheReferenceSequence()
    {
        var mt = new MersenneTwister(new ulong[] { 0x123, 0x234, 0x345, 0x456 });
        Assert.Equal(new uint[] { 1067595299, 955945823, 477289528, 4107218783, 4228976476 },
            Enumerable.Range(0, 5).Select(_ => mt.genrand_uint32()).ToArray());
    }

    [Fact]
    public void SequenceStaysOnReferenceAcrossTheTwist()
    {
        // The 10000th output of seed 5489 is the published check value of MT19937, well past several regenerations.
        var mt = new MersenneTwister(5489UL);
        uint last = 0;
        for (int i = 0; i < 10000; i++) last = mt.genrand_uint32();
        Assert.Equal(4123659995u, last);
    }

    [Fact]
    public void SameSeedSameDraws()
    {
        var a = new MersenneTwister(42L);
        var b = new MersenneTwister(42L);
        for (int i = 0; i < 1000; i++)
        {
            double r = a.random();
            // The largest possible draw, 4294967295 / 2^32, is about 0.99999999977 and fits under
            // this bound, while 1.0 does not.
            Assert.InRange(r, 0.0, 0.9999999999);
            Assert.Equal(r, b.random());
        }
    }

    [Fact]
    public void RandomSignFollowsTheDraw()
    {
        var draws = new MersenneTwister(7L);
        var signs = new MersenneTwister(7L);
        for (int i = 0; i < 200; i++)
        {
            // Exactly 0.5 counts as positive. Each sign must use up one draw, or the two
            // generators fall out of step.
            double expected = draws.random() >= 0.5 ? 1 : -1;
            Assert.Equal(expected, signs.randomSign());
        }
    }

    [Fact]
    public void BoundedDrawsStayInRange()
    {
        var mt = new MersenneTwister(3L);
        for (int i = 0; i < 1000; i++)
        {
            // InRange includes both ends, so genrand_N(6) may give 5 but not 6, whereas
            // genrand_real1 is allowed to reach 1.0.
            Assert.InRange(mt.genrand_N(6), 0, 5);
            Assert.InRange(mt.genrand_real1(), 0.0, 1.0);
        }
    }

    [Theory]
    [InlineData(2.5, 2UL)]
    [InlineData(3.5, 4UL)]
    [InlineData(1.2, 1UL)]
    [InlineData(1e15, 1000000000000000UL)]
    public void SeedConversionRoundsHalfToEven(double number, ulong expected)
    {
        // Ties go to the even neighbour: 2.5 gives 2, where rounding away from zero would give 3,
        // and 3.5 gives 4.
        Assert.Equal(expected, MersenneTwister.ConvertToULong(number));
    }

    [Fact]
    public void NegativeSeedIsLoggedThenOverflows()
    {
        using var capture = PlatformLog.BeginCapture();
        Assert.Throws<OverflowException>(() => new MersenneTwister(-1L));
        // The sign is tested before rounding, so -0.4 is logged although it rounds to 0 and does
        // not overflow. With the line from -1 that makes the two counted below; NaN comes after
        // the count.
        Assert.Equal(0UL, MersenneTwister.ConvertToULong(-0.4));
        Assert.Equal(2, capture.Lines.Count(l => l.Contains("number to convert < 0. Random will not work as expected. number: ")));
        Assert.Throws<OverflowException>(() => MersenneTwister.ConvertToULong(double.NaN));
    }

    [Fact]
    public void ClockSeedUsesTheLocalWallClock()
    {
        // Five seconds past the epoch with an offset of one hour is 3605 seconds of local time, or
        // 3605000 milliseconds, the seed expected below. Seeding from UTC would give 5000.
        var clock = new FixedWallClock(new DateTime(1970, 1, 1, 0, 0, 5), TimeSpan.FromHours(1));
        Assert.Equal(new MersenneTwister(3605000UL).random(), new MersenneTwister(clock).random());
    }
}
