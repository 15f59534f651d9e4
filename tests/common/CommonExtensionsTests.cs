/*
 * Checks the small extension methods for callbacks, lists, dictionaries and numbers, mostly at
 * their edges: null receivers, empty lists, indexes out of range and duplicates. An extension
 * method is a static call, so it can be invoked on a null receiver, and many cases here depend on
 * that. The callback tests read a log capture to tell the warning variants from the silent ones.
 */
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Xunit;

namespace Cartridge.Tests.Common;

public class CommonExtensionsTests
{
    /// <summary>
    /// The overloads with one and two arguments log this same text, without their type arguments.
    /// </summary>
    private const string Warning = "System.Action.InvokeSafe(): Callback was null. Make sure this was intended.";

    [Fact]
    public void InvokeSafeWarnsOnceForEachMissingCallbackAndCallsPresentOnes()
    {
        using var capture = PlatformLog.BeginCapture();
        ((Action)null).InvokeSafe();
        ((Action<int>)null).InvokeSafe(1);
        ((Action<int, string>)null).InvokeSafe(1, "a");
        // Whole entries are compared, so a second warning for one call or a different severity
        // would fail.
        Assert.Equal(new[] { (LogSeverity.Warning, Warning), (LogSeverity.Warning, Warning), (LogSeverity.Warning, Warning) }, capture.Entries);

        var calls = new List<string>();
        ((Action)(() => calls.Add("none"))).InvokeSafe();
        ((Action<int>)(a => calls.Add("one " + a))).InvokeSafe(7);
        ((Action<int, string>)((a, b) => calls.Add("two " + a + b))).InvokeSafe(8, "x");
        Assert.Equal(new[] { "none", "one 7", "two 8x" }, calls);
        // Still the three from before: calling a present callback adds no entry.
        Assert.Equal(3, capture.Entries.Count);
    }

    [Fact]
    public void InvokeSafeNoWarningStaysSilent()
    {
        using var capture = PlatformLog.BeginCapture();
        ((Action)null).InvokeSafeNoWarning();
        ((Action<int>)null).InvokeSafeNoWarning(1);
        ((Action<int, int>)null).InvokeSafeNoWarning(1, 2);
        var called = 0;
        ((Action<int>)(a => called = a)).InvokeSafeNoWarning(5);
        Assert.Empty(capture.Entries);
        Assert.Equal(5, called);
    }

    [Fact]
    public void InvokeSafePassesTheCallbacksErrorOn()
    {
        Action failing = () => throw new InvalidOperationException("boom");
        Assert.Throws<InvalidOperationException>(() => failing.InvokeSafe());
    }

    [Fact]
    public void ListHelpers()
    {
        Assert.Equal("1, 2, 3", new List<int> { 1, 2, 3 }.ToString(", "));
        Assert.Equal("1;2", new List<int> { 1, 2 }.ToString(";"));
        Assert.Equal("", new List<int>().ToString(", "));
        // Called through the class, because `ToString()` on a null list would bind to the instance
        // method and throw.
        Assert.Equal("", CommonExtensions.ToString((List<int>)null));

        var abc = new List<string> { "a", "b", "c" };
        // An index out of range is clamped to the nearest end: -5 gives element 0 and 7 gives
        // element 2.
        Assert.Equal("a", abc.GetElementSafe(-5));
        Assert.Equal("c", abc.GetElementSafe(7));
        Assert.Equal("b", abc.GetElementSafe(1));
        Assert.Null(new List<string>().GetElementSafe(0));
        Assert.Equal("c", abc.GetLastElement());
        // An empty list gives the type's default, which is 0 for int and null for string.
        Assert.Equal(0, new List<int>().GetLastElement());

        Assert.False(abc.AddIfNotContains("b"));
        Assert.True(abc.AddIfNotContains("d"));
        // A null list reports false, the same result as for an item already present.
        Assert.False(((List<string>)null).AddIfNotContains("x"));
        Assert.Equal(new[] { "a", "b", "c", "d" }, abc);

        // Swapping the ends turns a, b, c, d into d, b, c, a; removing "b" then leaves d, c, a.
        abc.Swap(0, 3);
        abc.RemoveSafe("b");
        ((List<string>)null).RemoveSafe("b");
        Assert.Equal(new[] { "d", "c", "a" }, abc);

        // The first of each value stays in its place, and null counts as a value, so one of the
        // two nulls remains.
        var duplicates = new List<string> { "b", "a", "b", "c", "a", null, null };
        duplicates.RemoveDuplicates();
        Assert.Equal(new[] { "b", "a", "c", null }, duplicates);
    }

    [Fact]
    public void DictionaryAndClampHelpers()
    {
        var map = new Dictionary<string, string> { ["set"] = "v", ["empty"] = null };
        Assert.True(map.ContainsKeyAndIsNotNull("set"));
        Assert.False(map.ContainsKeyAndIsNotNull("empty"));
        Assert.False(map.ContainsKeyAndIsNotNull("absent"));
        // A plain `ContainsKey(null)` would throw, so the helper has to handle a null key before
        // it looks it up.
        Assert.False(map.ContainsKeyAndIsNotNull(null));
        // The parentheses matter: without them the minus would apply to the clamped result and
        // give -2.5.
        Assert.Equal(0f, (-2.5f).ClampLowerTo0());
        Assert.Equal(2.5f, 2.5f.ClampLowerTo0());
    }
}
