/*
 * Pins down the static helpers for text, rounding, lists, grouping and random choice by comparing
 * their results with literal values or with a replay. The replay tests build a second generator or
 * company from the same seed, repeat the expected draws by hand and compare. That works only while
 * both sides draw in the same order and number, so a helper that takes one draw more or less
 * breaks them. The first class mostly passes plain values straight in, while the second builds a
 * TestWorld because its draws go through the current company and are counted there.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Tests.Common;
using Kestrune.Common.Logging;
using Xunit;
using Cartridge.UI.Framework.Controls;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these share their
/// turn with the other tests of the same collection.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class ABVExtensionsTests
{
    /// <summary>
    /// The text is scanned once: in the third row the inserted "Bob {1}{0}" keeps its braces
    /// although values exist for both indices. A null value becomes empty text, an index without a
    /// value stays as written, and doubled braces are no escape as they are in string.Format, so
    /// "{{0}}" gives "{a}".
    /// </summary>
    [Theory]
    [InlineData("{0} and {1}", new object[] { "a", null }, "a and ")]
    [InlineData("{0}", new object[] { "{1}", "x" }, "{1}")]
    [InlineData("Welcome {0}! {1} fans.", new object[] { "Bob {1}{0}", 12 }, "Welcome Bob {1}{0}! 12 fans.")]
    [InlineData("{1}{0}{1}", new object[] { "a", "b" }, "bab")]
    [InlineData("{2} {0}", new object[] { "a" }, "{2} a")]
    [InlineData("{01} {-1} {x} {0 {0", new object[] { "a" }, "{01} {-1} {x} {0 {0")]
    [InlineData("{{0}}", new object[] { "a" }, "{a}")]
    [InlineData("no placeholders", new object[] { "a" }, "no placeholders")]
    public void FormatReplacesEachPlaceholderOnce(string text, object[] replacements, string expected)
    {
        Assert.Equal(expected, ABVExtensions.format(text, replacements));
    }

    [Fact]
    public void FormatReachesTwoDigitIndices()
    {
        // Eleven values are the fewest that give index 10 a value; a reader of single digits would
        // not find "v10".
        var values = Enumerable.Range(0, 11).Select(i => (object)("v" + i)).ToArray();
        Assert.Equal("v10 v1", ABVExtensions.format("{10} {1}", values));
    }

    /// <summary>
    /// Ties go to the even neighbour, so 1.5 and 2.5 both give 2, and the sign changes nothing.
    /// 2.51 is no tie and goes to the nearer 3.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(-1.5, -2)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(2.51, 3)]
    public void RoundingGoesHalfToEven(double value, int expected)
    {
        Assert.Equal(expected, ABVExtensions.RoundToInt(value));
    }

    [Fact]
    public void DecimalRoundingWorksOnTheDoubleProduct()
    {
        // 2.675 has no exact double and is stored slightly below, and 2.67 is expected for it.
        // 0.125 and 0.375 are exact, so times 100 they are the true ties 12.5 and 37.5, which go
        // to the even 12 and 38.
        Assert.Equal(2.67, ABVExtensions.RoundToDecimals(2.675, 2));
        Assert.Equal(-2.67, ABVExtensions.RoundToDecimals(-2.675, 2));
        Assert.Equal(0.12, ABVExtensions.RoundToDecimals(0.125, 2));
        Assert.Equal(0.38, ABVExtensions.RoundToDecimals(0.375, 2));
        Assert.Equal(1e12, ABVExtensions.RoundToDecimals(1e12, 2));
    }

    [Fact]
    public void NearZeroTestsUseTheGivenEpsilon()
    {
        // Null means zero here. Without an epsilon even 1e-320 counts as a value; with 1e-300 as
        // the epsilon it counts as zero.
        Assert.True(ABVExtensions.IsNotNull(1e-320));
        Assert.True(ABVExtensions.IsNull(0.0));
        Assert.True(ABVExtensions.IsNull(-0.0));
        Assert.True(ABVExtensions.IsNull(1e-320, 1e-300));
        // The double sum is 0.30000000000000004, so the default tolerance must be tighter than
        // that difference, and callers who want slack pass their own.
        Assert.False(ABVExtensions.Approximately(0.1 + 0.2, 0.3));
        Assert.True(ABVExtensions.Approximately(0.1 + 0.2, 0.3, 1e-9));
        Assert.True(ABVExtensions.IsNotNull(-3L));
        // The bounds are crossed, 10 below and 3 above, and the last argument wins.
        Assert.Equal(3, ABVExtensions.Clamp(5, 10, 3));
        // Floor goes towards negative infinity; a cast to int would give -3.
        Assert.Equal(-4, ABVExtensions.FloorToInt(-3.5));
    }

    [Theory]
    [InlineData(3, 1, new[] { 1, 2 })]
    [InlineData(3, 2, new[] { 2 })]
    [InlineData(1, 1, new int[0])]
    [InlineData(0, 1, new int[0])]
    public void SkipLeavesTheItemsAfterTheFirst(int count, int skip, int[] expected)
    {
        // Skipping as many items as there are, or more, gives an empty list, and so does a null
        // list, so callers can loop over the result without a check.
        Assert.Equal(expected, ABVExtensions.skip(Enumerable.Range(0, count).ToList(), skip));
        Assert.Empty(ABVExtensions.skip<int>(null, 1));
    }

    [Fact]
    public void ListOperationsBehaveLikeTheirScriptNamesakes()
    {
        // One list runs through the whole test. The calls up to concat must leave it unchanged,
        // and the later ones edit it in place, so the order of the statements matters.
        var list = new List<string> { "a", "b", "c", "b" };
        // The end index is exclusive: 1 to 3 takes the items at 1 and 2. Unlike the JavaScript
        // function, an end before the start or past the list throws.
        Assert.Equal(new[] { "b", "c" }, ABVExtensions.slice(list, 1, 3));
        Assert.Empty(ABVExtensions.slice(list, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => ABVExtensions.slice(list, 3, 2));
        Assert.Throws<ArgumentException>(() => ABVExtensions.slice(list, 2, 5));
        Assert.Equal(new[] { "a", "c" }, ABVExtensions.except(list, new[] { "b" }));
        // Repeated items survive, whereas LINQ's Except would return "a" once.
        Assert.Equal(new[] { "a", "a", "b" }, ABVExtensions.except(new List<string> { "a", "c", "a", "b" }, new[] { "c" }));
        Assert.Equal(2, ABVExtensions.count(list, s => s == "b"));
        Assert.Equal(4, ABVExtensions.count(list, null));
        Assert.Equal(new[] { "a", "b", "c", "b", "d" }, ABVExtensions.concat(list, new[] { "d" }));

        // The first match alone is replaced, so the second "b" stays.
        ABVExtensions.ListReplace(list, "b", "B");
        Assert.Equal(new[] { "a", "B", "c", "b" }, list);
        ABVExtensions.MoveToBack(list, "a");
        // An item that is not in the list changes nothing.
        ABVExtensions.MoveToBack(list, "z");
        Assert.Equal(new[] { "B", "c", "b", "a" }, list);
        // Start and count: removing two items from index 1 leaves B and a. The same call then
        // throws, because one item remains from index 1.
        ABVExtensions.splice(list, 1, 2);
        Assert.Equal(new[] { "B", "a" }, list);
        Assert.Throws<ArgumentException>(() => ABVExtensions.splice(list, 1, 2));
    }

    [Fact]
    public void ShiftAndLastOfMissingOrShortLists()
    {
        Assert.Null(ABVExtensions.last<string>(null));
        // A null or empty list gives the type's default, so for int the result 0 does not tell an
        // empty list from a stored 0.
        Assert.Equal(0, ABVExtensions.shift<int>(null));
        Assert.Equal(0, ABVExtensions.shift(new List<int>()));
        var one = new List<int> { 7 };
        Assert.Equal(7, ABVExtensions.last(one));
        Assert.Equal(7, ABVExtensions.shift(one));
        Assert.Empty(one);
    }

    [Fact]
    public void SumAndAverageCountMissingItemsAsZero()
    {
        // The null adds 0, so 1 + 0 + 3 is 4. An empty list averages to 0, where LINQ's Average
        // would throw.
        Assert.Equal(4, ABVExtensions.sum(new List<int?> { 1, null, 3 }));
        Assert.Equal(12, ABVExtensions.sum(new List<string> { "ab", "cdef" }, s => s.Length * 2));
        Assert.Equal(2.5, ABVExtensions.average(new List<double> { 2, 3 }));
        Assert.Equal(0, ABVExtensions.average(new List<double>()));
    }

    [Fact]
    public void GroupingKeepsFirstSeenKeyOrder()
    {
        // The keys are 2, 1, 2, null, 1, 3, first seen in the order 2, 1, null, 3. Flattening the
        // groups in that order gives the expected array; null is a key of its own, and both
        // versions must agree.
        var words = new List<string> { "bb", "a", "cc", null, "d", "eee" };
        Func<string, int?> length = s => s?.Length;
        var expected = new[] { "bb", "cc", "a", "d", null, "eee" };
        Assert.Equal(expected, ABVExtensions.groupBy(words, length));
        Assert.Equal(expected, ABVExtensions.groupByOld(words, length));

        var groups = ABVExtensions.GetGroupDictionary(new List<string> { "bb", "a", "cc" }, s => s.Length);
        Assert.Equal(new[] { 2, 1 }, groups.Keys);
        Assert.Equal(new[] { "bb", "cc" }, groups[2]);
    }

    [Fact]
    public void GroupingWithoutKeySelectorIsLoggedAndGivesNone()
    {
        // The capture has to be open before the calls. Both methods log the same sentence once,
        // hence two lines, and return null rather than an empty result.
        using var capture = PlatformLog.BeginCapture();
        Assert.Null(ABVExtensions.groupBy<string, int>(new List<string> { "a" }, null));
        Assert.Null(ABVExtensions.GetGroupDictionary<string, int>(new List<string> { "a" }, null));
        Assert.Equal(2, capture.Lines.Count(l => l.EndsWith("Not implemented groupBy edge-case where keySelector is null. Returning null.")));
    }

    [Fact]
    public void ShuffleReplaysWithTheSameSeed()
    {
        // Two generators are needed, since sharing one would let the first shuffle advance it. The
        // later checks rule out a shuffle that does nothing and one that loses or repeats items.
        var a = ABVExtensions.shuffle(Enumerable.Range(0, 20).ToList(), new MersenneTwister(99L));
        var b = ABVExtensions.shuffle(Enumerable.Range(0, 20).ToList(), new MersenneTwister(99L));
        Assert.Equal(a, b);
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(x => x));
    }

    [Fact]
    public void ShuffleDrawsOncePerPosition()
    {
        var draws = new MersenneTwister(5L);
        var list = ABVExtensions.shuffle(new List<char> { 'a', 'b', 'c' }, draws);
        var replay = new MersenneTwister(5L);
        var expected = new List<char> { 'a', 'b', 'c' };
        for (int i = 0; i < 3; i++)
        {
            // Position i swaps with a place from i to the end: a draw of 0.7 at i = 0 gives
            // floor(2.1) = 2, swapping a and c. The Min keeps j inside the list. At i = 2 no
            // choice is left, yet a draw is still spent.
            int j = i + Math.Min(2 - i, (int)Math.Floor(replay.random() * (3 - i)));
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        Assert.Equal(expected, list);
        // Equal next draws show that the shuffle took exactly three numbers.
        Assert.Equal(replay.random(), draws.random());
    }

    [Fact]
    public void TextHelpers()
    {
        Assert.Equal("f)x(", ABVExtensions.SwapBrackets("f(x)"));
        Assert.Equal("", ABVExtensions.UppercaseFirst(null));
        Assert.Equal("Abc", ABVExtensions.UppercaseFirst("abc"));
        // The replacement overwrites as many characters as it has, so the length stays 5; one that
        // runs past the end throws.
        Assert.Equal("hEYlo", ABVExtensions.replaceAt("hello", 1, "EY"));
        Assert.Equal("hellO", ABVExtensions.replaceAt("hello", 4, 'O'));
        Assert.Null(ABVExtensions.replaceAt(null, 1, 'x'));
        Assert.Throws<ArgumentOutOfRangeException>(() => ABVExtensions.replaceAt("hi", 1, "xyz"));
        Assert.Null(ABVExtensions.toLocaleLowerCase(null));
        Assert.Equal("abc", ABVExtensions.toLocaleLowerCase("ABC"));
        Assert.Equal("", ABVExtensions.localize(null));
    }

    [Fact]
    public void ReadablePropertiesBecomeATextMap()
    {
        // A null property keeps its key with a null value instead of becoming empty text.
        var map = AnonymousHelpers.ToDictionary(new { year = 3, name = (string)null });
        Assert.Equal(new Dictionary<string, string> { ["year"] = "3", ["name"] = null }, map);
    }

    [Fact]
    public void FireChangesOnlyItsOwnFlag()
    {
        var hub = new ABV();
        hub.fire(this, ABV.eventKeys.saves.saving, null);
        Assert.False(hub.showErrorFireOnce);
    }
}

/// <summary>
/// The company counts its draws in randomCalled, which lets these tests prove both which source
/// served and how often.
/// </summary>
[Collection(SerialCollection.Name)]
public class ABVExtensionsRandomTests
{
    [Fact]
    public void PickRandomCountsTheCompanyDrawEvenForAnEmptyList()
    {
        using var world = new TestWorld();
        var company = world.Company;

        // The draw is spent although there is nothing to pick, so an empty list still moves the
        // company's random sequence on.
        Assert.Null(UIExtensions.pickRandom(new List<string>()));
        Assert.Equal(1, company.randomCalled);

        var replay = world.NewCompany();
        // Skips the number that the empty list used up; without it the expected item would come
        // from the wrong draw.
        replay.getRandom();
        var items = Enumerable.Range(0, 10).ToList();
        int expected = items[(int)Math.Floor(replay.getRandom() * 10)];
        Assert.Equal(expected, ABVExtensions.pickRandom(items, world.GameManager));
        Assert.Equal(2, company.randomCalled);
    }

    [Fact]
    public void PickRandomWithAGeneratorLeavesTheCompanyAlone()
    {
        using var world = new TestWorld();
        var items = new List<string> { "a", "b", "c" };
        var expected = items[(int)Math.Floor(new MersenneTwister(8L).random() * 3)];
        Assert.Equal(expected, UIExtensions.pickRandom(items, new MersenneTwister(8L)));
        Assert.Equal(0, world.Company.randomCalled);
    }

    [Fact]
    public void WithoutCompanyTheSharedSourceServes()
    {
        using var world = new TestWorld();
        // The helpers look for the company on the manager, while world.Company can still be read
        // for its counter. The fallback's sequence is not known here, so the test checks
        // membership alone.
        world.GameManager.company = null;
        Assert.Contains(UIExtensions.pickRandom(new List<int> { 4, 5 }), new[] { 4, 5 });
        Assert.Contains(ABVExtensions.randomSign(world.GameManager), new[] { -1, 1 });
        Assert.Equal(0, world.Company.randomCalled);
    }

    [Fact]
    public void RandomSignFollowsTheCompanyDraw()
    {
        using var world = new TestWorld(seed: 77);
        // The same seed gives the same sequence. A draw of 0.5 or more means 1, and fifty signs
        // must cost fifty draws.
        var replay = world.NewCompany(77);
        for (int i = 0; i < 50; i++)
        {
            int expected = replay.getRandom() >= 0.5 ? 1 : -1;
            Assert.Equal(expected, ABVExtensions.randomSign(world.GameManager));
        }
        Assert.Equal(50, world.Company.randomCalled);
    }
}
