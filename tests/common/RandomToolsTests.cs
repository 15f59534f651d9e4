/*
 * Checks the random helpers by rules that hold for any draw, and the seeded generator by running
 * two of them side by side. Where one draw proves little, the draw is repeated, so that a rare
 * wrong result is likely to show.
 */
using Kestrune.Common.Tools;
using Xunit;

namespace Cartridge.Tests.Common;

public class RandomToolsTests
{
    /// <summary>
    /// Values are negative, have gaps and are not declared in numeric order, so picking a number
    /// between 0 and the count would give undeclared values.
    /// </summary>
    private enum Shade
    {
        Dark = 5,
        Light = -1,
        Mid = 2,
    }

    private const int Draws = 500;

    [Fact]
    public void CoinAndRangeRules()
    {
        for (var i = 0; i < Draws; i++)
        {
            Assert.False(RandomTools.ThrowCoin(0));
            Assert.False(RandomTools.ThrowCoin(-1));
            Assert.True(RandomTools.ThrowCoin(1));
            // The upper bound is exclusive, so 0 is the only candidate and comes back although it
            // was the last value. With 0 to 3 and 1 excluded, only 0 and 2 remain.
            Assert.Equal(0, RandomTools.RangeNotSameTwice(0, 1, 0));
            var value = RandomTools.RangeNotSameTwice(0, 3, 1);
            Assert.True(value is 0 or 2, value.ToString());
        }
    }

    [Fact]
    public void RandomElements()
    {
        var ab = new List<string> { "a", "b" };
        for (var i = 0; i < Draws; i++) Assert.Equal("b", RandomTools.GetRandomElement(ab, "a"));
        // When the excluded element is the only one, the result is null, as for an empty list.
        Assert.Null(RandomTools.GetRandomElement(new List<string> { "a" }, "a"));
        Assert.Null(RandomTools.GetRandomElement(new List<string>()));
        Assert.Contains(RandomTools.GetRandomElement(ab, null), ab);
        // Excluding an element must not remove it from the caller's list.
        Assert.Equal(new[] { "a", "b" }, ab);

        Assert.Null(RandomTools.GetElementSafe(ab, 2));
        Assert.Null(RandomTools.GetElementSafe(ab, -1));
        Assert.Equal("b", RandomTools.GetElementSafe(ab, 1));
    }

    /// <summary>
    /// A correct shuffle may return the original order by chance, so up to ten tries are allowed
    /// and the loop ends at the first change.
    /// </summary>
    [Fact]
    public void ShuffleKeepsTheElementsAndMovesThem()
    {
        var original = Enumerable.Range(0, 20).ToList();
        var moved = false;
        for (var i = 0; i < 10 && !moved; i++)
        {
            var list = new List<int>(original);
            RandomTools.Shuffle(list);
            Assert.Equal(original, list.OrderBy(n => n));
            moved = !list.SequenceEqual(original);
        }
        Assert.True(moved);
    }

    [Fact]
    public void RandomEnumGivesEveryDeclaredValue()
    {
        var seen = new HashSet<Shade>();
        for (var i = 0; i < Draws; i++) seen.Add(RandomTools.GetRandomEnum<Shade>());
        Assert.Equal(new[] { Shade.Light, Shade.Mid, Shade.Dark }, seen.OrderBy(s => (int)s));
    }

    [Fact]
    public void CustomRandomRepeatsItsSeed()
    {
        var first = new CustomRandom(42);
        var second = new CustomRandom(7);
        // Setting the seed must discard the state left by seed 7. From here both generators need
        // the same calls in the same order, since each draw advances the sequence.
        second.SetSeed(42);
        for (var i = 0; i < 20; i++)
        {
            var value = first.Value();
            // The limit is the largest float below 1, so 1 itself is never accepted.
            Assert.InRange(value, 0f, 0.99999994f);
            Assert.Equal(value, second.Value());
            Assert.Equal(first.Range(3, 9), second.Range(3, 9));
            var real = first.Range(-2f, 2f);
            Assert.InRange(real, -2f, 2f);
            Assert.Equal(real, second.Range(-2f, 2f));
        }
        Assert.ThrowsAny<ArgumentException>(() => first.Range(5, 4));
    }
}
