/*
 * Drives RecordCheck.FindBadValue over small object graphs and pins both halves of its contract:
 * null when the record can be written, otherwise the path and the reason of the first bad value.
 * Cases pairs filled Node objects with the exact message expected, each path starting from the
 * root name "node" that the test passes in. The other tests repeat the check past the compile
 * thresholds, walk a cycle, and try RecordCheck.Defined, which throws where FindBadValue would
 * return a message.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

public class RecordCheckTests
{
    /// <summary>
    /// The defined bits are 1 and 2, so Red | Blue (3) passes although no member has that value,
    /// while 4 and 8 carry a bit outside them and are reported.
    /// </summary>
    [Flags]
    public enum Marks
    {
        None = 0,
        Red = 1,
        Blue = 2,
    }

    public class Node
    {
        public double value;
        public float? maybe;
        public Marks marks;
        public GameManagerState state;
        public List<Node> children = new();
        public Dictionary<string, double> totals = new();
        public JToken raw;
        public object any;
        public List<Marks> history = new();
        public Node parent;

        // Computed, never read back: not part of the record.
        public double Ratio => double.NaN;
    }

    public static IEnumerable<object[]> Cases()
    {
        yield return new object[] { new Node(), null };
        yield return new object[] { new Node { marks = Marks.Red | Marks.Blue, state = GameManagerState.ReleaseGame }, null };
        yield return new object[] { new Node { value = double.NaN }, "node.value is NaN" };
        yield return new object[] { new Node { maybe = float.NegativeInfinity }, "node.maybe is -Infinity" };
        yield return new object[] { new Node { marks = (Marks)4 }, "node.marks is 4, which Marks does not define" };
        yield return new object[] { new Node { state = (GameManagerState)99 }, "node.state is 99, which GameManagerState does not define" };
        yield return new object[] { new Node { children = { new Node(), new Node { value = double.PositiveInfinity } } }, "node.children[1].value is Infinity" };
        yield return new object[] { new Node { totals = { ["week"] = double.NaN } }, "node.totals[week] is NaN" };
        // 1e309 is beyond the range of a double and is read as Infinity; the path goes on inside
        // the JSON through property a, index 1 and property b. The next case holds the text "NaN",
        // which is a string and passes.
        yield return new object[] { new Node { raw = JToken.Parse("{\"a\":[1,{\"b\":1e309}]}") }, "node.raw.a[1].b is Infinity" };
        yield return new object[] { new Node { raw = JToken.Parse("{\"text\":\"NaN\"}") }, null };
        yield return new object[] { new Node { any = double.NaN }, "node.any is NaN" };
        yield return new object[] { new Node { any = new Node { state = (GameManagerState)99 } }, "node.any.state is 99, which GameManagerState does not define" };
        yield return new object[] { new Node { history = { Marks.Red, (Marks)8 } }, "node.history[1] is 8, which Marks does not define" };
        // The first in written order, however deep: a node's own values before those of what it holds.
        yield return new object[] { new Node { children = { new Node { value = double.NaN } }, marks = (Marks)4 }, "node.marks is 4, which Marks does not define" };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsTheFirstValueNoRecordMayHoldAndSaysWhere(Node record, string expected) =>
        Assert.Equal(expected, RecordCheck.FindBadValue(record, "node"));

    [Fact]
    public void NumbersReadOftenAreStillFound()
    {
        // A member read many times is read another way than at first; each way must see the same numbers.
        int rounds = Math.Max(RecordCheck.ScreenCompileAfter, RecordCheck.NumberReaderCompileAfter) + 8;
        // The rounds run at least 8 past both thresholds, so both ways of reading are used. Good
        // and bad numbers in each round expose a reader that misses a bad value as well as one
        // that reports a good one.
        for (int i = 0; i < rounds; i++)
        {
            Assert.Null(RecordCheck.FindBadValue(new Node { value = i, maybe = i }, "node"));
            Assert.Equal("node.value is NaN", RecordCheck.FindBadValue(new Node { value = double.NaN }, "node"));
            Assert.Equal("node.maybe is Infinity", RecordCheck.FindBadValue(new Node { maybe = float.PositiveInfinity }, "node"));
            Assert.Null(RecordCheck.FindBadValue(new Node { maybe = null }, "node"));
        }
    }

    [Fact]
    public void ACycleIsWalkedOnce()
    {
        var root = new Node();
        var child = new Node { parent = root };
        root.children.Add(child);
        root.parent = child;
        Assert.Null(RecordCheck.FindBadValue(root, "node"));
        // The child can be reached as root.children[0] and as root.parent; the message names the
        // first because children is declared before parent.
        child.value = double.NaN;
        Assert.Equal("node.children[0].value is NaN", RecordCheck.FindBadValue(root, "node"));
    }

    [Fact]
    public void ANumberHeldForAnEnumerationMustBeOneItDefines()
    {
        Assert.Equal(GameManagerState.Idle, RecordCheck.Defined<GameManagerState>(1, "the state"));
        Assert.Equal("the state is 42, which GameManagerState does not define.",
            Assert.Throws<InvalidDataException>(() => RecordCheck.Defined<GameManagerState>(42, "the state")).Message);
    }
}
