/*
 * Checks that RecordCopier makes a copy which writes the JSON the record would have written at
 * that moment, whatever happens to the record afterwards. Typically a test fills a sample, writes
 * it through Json, copies it, changes the source and compares the texts. Copiers given the same
 * RecordCopies let a later copy reuse the unchanged parts of an earlier one, which shows as the
 * same reference. Values of read-only properties are kept beside the copy, in the Captured of the
 * copier that made it, so the two belong together when the copy is written. Other tests cover
 * refused shapes and the save that is written at once instead.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.World;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Core;

public class RecordCopierTests
{
    public class Part
    {
        public string name;
        public List<double> log = new();
    }

    public class Sample
    {
        public string title;
        public double? score;
        public int[] marks;
        public List<Part> parts = new();
        public Part shared;
        public Part again;
        public Dictionary<string, int> counts = new();
        public Dictionary<int, Part> partsById = new();
        public object anything;
        public List<string> buttons = new();

        /// <summary>
        /// Depends on another field that may change later, so its value has to be taken at the
        /// copy. It is the one read-only property of Sample, hence index 0 of the values captured
        /// for a copy.
        /// </summary>
        public string FirstButton => buttons.Count > 0 ? buttons[0] : null;
    }

    /// <summary>
    /// Holds a Sample, whose FirstButton is captured at the copy. Reusing this record in a later
    /// copy must therefore bring the captured values along, while PlainRecord has none to bring.
    /// </summary>
    [BuiltForRecord]
    public class HeldRecord
    {
        public string name;
        public Sample sample;
    }

    [BuiltForRecord]
    public class PlainRecord
    {
        public string name;
        public List<double> log = new();
    }

    public class Holder
    {
        public HeldRecord held;
        public PlainRecord plain;
    }

    public class WithSet
    {
        public HashSet<string> names = new();
    }

    public class WithLoop
    {
        public WithLoop next;
    }

    /// <summary>
    /// Assigning a structure copies the reference to its list, not the list, so the record and its
    /// copy would go on sharing the items. The copier is expected to refuse it.
    /// </summary>
    public struct Pair
    {
        public List<int> items;
    }

    public class WithPair
    {
        public Pair pair;
    }

    /// <summary>
    /// Carries the attribute although its field can be assigned after construction, so an instance
    /// could not be shared between the record and the copy; the copier must say so instead of
    /// relying on the attribute.
    /// </summary>
    [Unchanging]
    public sealed class SettableUnchanging
    {
        public string name;
    }

    /// <summary>
    /// The field is readonly, but the class is not sealed: an instance of a subtype could bring
    /// fields that change, so a list declared with this type is refused.
    /// </summary>
    [Unchanging]
    public class OpenUnchanging
    {
        public readonly string name;
    }

    public class Holding<T>
    {
        public T held;
    }

    public sealed class PlainEntry
    {
        public string id;
        public double amount;
    }

    /// <summary>
    /// As flat as PlainEntry except for the computed property, and that alone keeps a given list of
    /// these from being shared.
    /// </summary>
    public sealed class EntryWithSummary
    {
        public string id;

        public string Summary => "#" + id;
    }

    public class WithGivenLists
    {
        public List<PlainEntry> plain;
        public List<Part> parts;
        public List<EntryWithSummary> summed;
        public List<PlainEntry> loose;
    }

    public class WithCashLog
    {
        public List<CashLogEntry> log = new();
    }

    public class WithComputedList
    {
        public List<int> Doubled => new() { 2 };
    }

    /// <summary>
    /// The set is a shape the copier refuses, so a save holding this contract takes the path where
    /// the snapshot is written at once.
    /// </summary>
    public class ContractWithSet : ProjectContract
    {
        public HashSet<string> tags = new() { "b", "a" };
    }

    /// <summary>
    /// Uses the save settings with the snapshot resolver in place of their own, and serializes
    /// inside WithCaptured so that the captured values are at hand. A live record goes with an
    /// empty map; a copy whose type has read-only properties must come with its copier.
    /// </summary>
    private static string Json(object record, RecordCopier copier = null)
    {
        var settings = RecordJson.CreateSettings();
        settings.ContractResolver = SnapshotContractResolver.Snapshots;
        string text = null;
        SnapshotContractResolver.WithCaptured(copier?.Captured ?? new Dictionary<object, object[]>(), () => text = JsonConvert.SerializeObject(record, settings));
        return text;
    }

    /// <summary>
    /// The same Part sits in shared, again and parts[1], so one change to it shows at three places
    /// in the text and the copier meets one object several times.
    /// </summary>
    private static Sample Filled()
    {
        var shared = new Part { name = "shared", log = { 1.5, 2.5 } };
        var sample = new Sample
        {
            title = "Orbit", score = 7.25, marks = new[] { 3, 1 }, shared = shared, again = shared, anything = new List<Part> { new() { name = "inner" } },
            buttons = { "OK", "Later" },
        };
        sample.parts.Add(new Part { name = "a", log = { 1 } });
        sample.parts.Add(shared);
        // A removal leaves a hole the next entry fills: the copy must keep the order the original enumerates.
        sample.counts["x"] = 1;
        sample.counts["y"] = 2;
        sample.counts["z"] = 3;
        sample.counts.Remove("x");
        // The entry w takes the slot x left, so the map enumerates w, y, z and not y, z, w.
        sample.counts["w"] = 4;
        sample.partsById[7] = new Part { name = "seven" };
        return sample;
    }

    [Fact]
    public void ACopyWritesWhatTheOriginalHeldAndKeepsItWhateverTheOriginalDoesAfter()
    {
        var sample = Filled();
        string atCopy = Json(sample);
        var copier = new RecordCopier();
        var copy = copier.Copy(sample);
        Assert.Equal(atCopy, Json(copy, copier));

        sample.title = "Changed";
        sample.score = null;
        sample.marks[0] = 99;
        sample.parts[0].log.Add(5);
        sample.shared.name = "renamed";
        sample.shared.log.Clear();
        sample.counts["y"] = 20;
        sample.counts["v"] = 5;
        sample.partsById[7].name = "changed";
        ((List<Part>)sample.anything).Add(new Part());
        sample.buttons.Insert(0, "Cancel");

        // Guards the test itself: if the changes did not show in the live record's text, the
        // comparison of the copy would prove nothing.
        Assert.NotEqual(atCopy, Json(sample));
        Assert.Equal(atCopy, Json(copy, copier));
        // Read-only properties give their value at the copy, also to a writer that goes by the copy's own fields.
        Assert.Equal("OK", copier.Captured[copy][0]);
        Assert.NotSame(sample.shared, copy.shared);
    }

    // A copy, the change, a copy against the first: the second writes what the record writes now, the first what it wrote.
    private static (T First, T Second, string AtFirst) CopyAroundAChange<T>(T record, Action<T> apply, string what) where T : class
    {
        // Both copiers get this one store, through which the second finds what the first made.
        // With a store each, the second copy would be built anew and callers could not tell shared
        // parts from changed ones.
        var copies = new RecordCopies();
        var firstCopier = new RecordCopier(null, copies);
        var first = firstCopier.Copy(record);
        string atFirst = Json(first, firstCopier);

        apply(record);
        var secondCopier = new RecordCopier(null, copies);
        var second = secondCopier.Copy(record);

        // Each copy is written with its own copier, since captured values are kept per copier. The
        // first is written once more to show that making the second left it as it was.
        Assert.True(Json(record) == Json(second, secondCopier), what);
        Assert.True(atFirst == Json(first, firstCopier), what);
        return (first, second, atFirst);
    }

    // Changes between two saves; each must show in the second copy, and the first copy must keep what it had.
    public static TheoryData<string, Action<Sample>> Changes => new()
    {
        { "nothing", _ => { } },
        { "a text", s => s.title = "Changed" },
        { "zero to minus zero", s => s.score = -0.0 },
        { "a number to none", s => s.score = null },
        { "an array item", s => s.marks[0] = 99 },
        { "a log of a listed part", s => s.parts[0].log.Add(5) },
        { "a shared part", s => s.shared.name = "renamed" },
        { "a list emptied", s => s.shared.log.Clear() },
        { "a listed part replaced", s => s.parts[0] = new Part { name = "b", log = { 1 } } },
        { "a map value", s => s.counts["y"] = 20 },
        { "a map's order", s => { s.counts.Remove("z"); s.counts.Remove("y"); s.counts["z"] = 3; s.counts["y"] = 2; } },
        { "a mapped part", s => s.partsById[7].name = "changed" },
        { "a part held as anything", s => ((List<Part>)s.anything).Add(new Part()) },
        { "a read-only property's source", s => s.buttons[0] = "Cancel" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ASecondCopyWritesTheChangeAndSharesWithTheFirstOnlyWhatDidNotChange(string change, Action<Sample> apply)
    {
        var sample = Filled();
        // Starts from 0.0 so that the change to -0.0 alters the sign alone: the two compare equal
        // as numbers but are written differently, and the copier has to go by the writing.
        sample.score = 0.0;
        var (first, second, atFirst) = CopyAroundAChange(sample, apply, change);
        bool changed = atFirst != Json(sample);
        // The root is shared exactly when the texts before and after the change are equal. The
        // line after it makes sure that each change but "nothing" really alters the text, so no
        // case passes by doing nothing.
        Assert.True(changed != ReferenceEquals(first, second), change);
        Assert.True((change != "nothing") == changed, change);
        // The parts that stayed as they were are the first copy's, whatever else changed.
        if (change != "a mapped part") Assert.Same(first.partsById, second.partsById);
        // Changes to the shared part touch parts[1], not parts[0], so the first item must still be
        // reused; the two changes excepted here are the ones that reach parts[0].
        if (change is not ("a log of a listed part" or "a listed part replaced")) Assert.Same(first.parts[0], second.parts[0]);
    }

    public enum Mood
    {
        Calm,
        Keen,
    }

    // Met by one test alone, so its plans read through reflection until that test has them compiled.
    public sealed class Reading
    {
        public double value;
        public float weight;
        public double? best = 0.0;
        /// <summary>
        /// 1.0m == 1.00m holds, but a decimal keeps its scale and is written with it, so a
        /// comparison by value would wrongly reuse the old copy.
        /// </summary>
        public decimal price = 1.0m;
        /// <summary>
        /// DateTime equality looks at the ticks and ignores the kind, so going from Utc to Local is
        /// hidden from it as well.
        /// </summary>
        public DateTime at = new(2030, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        public string label = "first";
        public Mood mood;
        public long count = 3;
        public List<double> log = new() { 0.0, 2 };
        public Dictionary<string, double> totals = new() { ["a"] = 0.0 };
        public List<Reading> inner = new();
        public Dictionary<int, Reading> byId = new();

        public List<int> Marks { get; set; } = new() { 1, 2 };
    }

    /// <summary>
    /// Built anew for each change, as the change alters it. The objects at inner[0] and byId[4] are
    /// there because two of the changes reach into them.
    /// </summary>
    private static Reading Read()
    {
        var reading = new Reading { inner = { new Reading() } };
        reading.byId[4] = new Reading { label = "four" };
        return reading;
    }

    // Changes the writer shows though the values' own equality hides most of them, and one it does not show.
    public static readonly (string Change, Action<Reading> Apply, bool Same)[] ReadingChanges =
    {
        ("nothing", _ => { }, true),
        ("an equal text in another string", r => r.label = new string(r.label.AsSpan()), true),
        ("a text", r => r.label = "second", false),
        ("zero to minus zero", r => r.value = -0.0, false),
        ("a single's zero to minus zero", r => r.weight = -0.0f, false),
        ("a nullable zero to minus zero", r => r.best = -0.0, false),
        ("a nullable to none", r => r.best = null, false),
        ("a decimal's scale", r => r.price = 1.00m, false),
        ("a date's kind", r => r.at = DateTime.SpecifyKind(r.at, DateTimeKind.Local), false),
        ("an enumeration value", r => r.mood = Mood.Keen, false),
        ("a long", r => r.count = 4, false),
        ("a logged zero to minus zero", r => r.log[0] = -0.0, false),
        ("a mapped zero to minus zero", r => r.totals["a"] = -0.0, false),
        ("a nested object's number", r => r.inner[0].value = -0.0, false),
        ("a mapped object's text", r => r.byId[4].label = "five", false),
        ("a list held by a property", r => r.Marks.Add(3), false),
        ("a list replaced through a property", r => r.Marks = new List<int> { 1, 2 }, true),
    };

    [Fact]
    public void ChangesShowTheSameWhetherThePlansStillReadThroughReflectionOrAreCompiled()
    {
        void EachChange(string pass)
        {
            foreach (var (change, apply, same) in ReadingChanges)
            {
                var (first, second, _) = CopyAroundAChange(Read(), apply, pass + ": " + change);
                Assert.True(same == ReferenceEquals(first, second), pass + ": " + change);
            }
        }

        // Has to run before the warm-up loop: once the plans are compiled, nothing here brings the
        // reading through reflection back.
        EachChange("read through reflection");
        // Every plan of the type used past the point it is compiled: copied afresh, then against that copy.
        var warm = Read();
        // Runs CompileAfter + 1 times. Each round copies once with an empty store and once against
        // that result, so the plans get past the threshold in copying as well as in comparing.
        for (int i = 0; i <= RecordCopier.CompileAfter; i++)
        {
            var copies = new RecordCopies();
            new RecordCopier(null, copies).Copy(warm);
            new RecordCopier(null, copies).Copy(warm);
        }
        EachChange("compiled");
    }

    [Fact]
    public void ARecordGivenAgainAsItWasTakenOverIsItsCopyAndStillCarriesWhatWasCapturedUnderIt()
    {
        var holder = new Holder
        {
            held = new HeldRecord { name = "held", sample = Filled() },
            plain = new PlainRecord { name = "plain", log = { 1, 2 } },
        };
        var copies = new RecordCopies();
        var firstCopier = new RecordCopier(null, copies);
        var first = firstCopier.Copy(holder);
        string atFirst = Json(first, firstCopier);

        // Two further rounds, because the third copies against a result that was itself made of
        // reused records: the captured values have to survive being handed on more than once.
        foreach (int round in new[] { 2, 3 })
        {
            var copier = new RecordCopier(null, copies);
            var again = copier.Copy(holder);
            Assert.Same(first.plain, again.plain);
            Assert.Same(first.held, again.held);
            // The read-only property under the record given again is carried into this copy's captured values.
            Assert.Equal("OK", copier.Captured[again.held.sample][0]);
            Assert.True(atFirst == Json(again, copier), "round " + round);
        }

        // A record filled afresh is compared, not taken whole.
        holder.plain = new PlainRecord { name = "plain", log = { 1, 3 } };
        // The new record differs from the one before in a single logged number, 3 for 2; the
        // expected log shows that the content was looked at, not just the type.
        var changed = new RecordCopier(null, copies).Copy(holder);
        Assert.NotSame(first.plain, changed.plain);
        Assert.Equal(new[] { 1.0, 3.0 }, changed.plain.log);
    }

    [Fact]
    public void ObjectsWrittenByIdAreSharedAndNotWalked()
    {
        var sample = Filled();
        // The predicate picks the objects written by id. For those the copier keeps the reference
        // and goes no further, while parts[0], which it does not match, is copied as usual.
        var copy = new RecordCopier(value => ReferenceEquals(value, sample.shared)).Copy(sample);
        Assert.Same(sample.shared, copy.shared);
        Assert.NotSame(sample.parts[0], copy.parts[0]);
    }

    /// <summary>
    /// Each text is a fragment the exception's message must contain, so that a refusal names its
    /// cause: the type, the property or the broken rule.
    /// </summary>
    public static TheoryData<object, string> Refused => new()
    {
        { new WithSet(), "HashSet" },
        { new WithPair { pair = new Pair { items = new List<int>() } }, "structure" },
        { new WithComputedList(), "Doubled" },
        { new Holding<SettableUnchanging> { held = new SettableUnchanging() }, "name can be set" },
        { new Holding<List<OpenUnchanging>> { held = new() { new OpenUnchanging() } }, "subtype" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AShapeTheCopyCannotPromiseToWriteTheSameIsRefused(object record, string named)
    {
        var e = Assert.Throws<NotSupportedException>(() => new RecordCopier().Copy(record));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void AnUnchangingLogIsSharedEntryByEntryAndCopiedAgainOnlyWhenItsListChanges()
    {
        var label = LocalizedText.Key("{0} sales", "Orbit");
        var record = new WithCashLog { log = { new CashLogEntry(-1500.5, label), new CashLogEntry(20, "Orbit") } };
        // The entry keeps its own text: what the caller does with the one it gave shows in no save.
        label.args[0].text = "Changed";
        var copies = new RecordCopies();
        var firstCopier = new RecordCopier(null, copies);
        var first = firstCopier.Copy(record);
        string atFirst = Json(first, firstCopier);
        // The entries cannot change and may be shared, but the list around them can grow or be
        // emptied, so the copy needs a list of its own.
        Assert.Same(record.log[0], first.log[0]);
        Assert.NotSame(record.log, first.log);
        Assert.DoesNotContain("Changed", atFirst);

        Assert.Same(first.log, new RecordCopier(null, copies).Copy(record).log);

        record.log.Add(new CashLogEntry(7, LocalizedText.Key("monthly costs")));
        var afterAdding = new RecordCopier(null, copies).Copy(record);
        Assert.Equal(Json(record), Json(afterAdding));
        Assert.Equal(atFirst, Json(first, firstCopier));
        Assert.Equal(3, afterAdding.log.Count);

        record.log.Clear();
        var afterShowing = new RecordCopier(null, copies).Copy(record);
        Assert.Empty(afterShowing.log);
        // Emptying the live list leaves the three entries in the earlier copy, which a save still
        // waiting to be written would depend on.
        Assert.Equal(3, afterAdding.log.Count);
    }

    [Fact]
    public void AGivenListOfPlainRecordsIsSharedAndAnyOtherListCopied()
    {
        // Only the first list may be shared: it is a given list of sealed, flat entries. The
        // entries of parts hold a list that can grow, those of summed have a computed property,
        // and loose is an ordinary list.
        var record = new WithGivenLists
        {
            plain = new GivenRecordList<PlainEntry>(1) { new() { id = "a", amount = -0.0 } },
            parts = new GivenRecordList<Part>(1) { new() { name = "b", log = { 1 } } },
            summed = new GivenRecordList<EntryWithSummary>(1) { new() { id = "c" } },
            loose = new List<PlainEntry> { new() { id = "d" } },
        };
        var copier = new RecordCopier();
        var copy = copier.Copy(record);
        string atCopy = Json(copy, copier);
        Assert.Same(record.plain, copy.plain);
        Assert.NotSame(record.parts, copy.parts);
        Assert.NotSame(record.parts[0], copy.parts[0]);
        Assert.NotSame(record.summed, copy.summed);
        Assert.NotSame(record.loose, copy.loose);
        Assert.Equal(Json(record), atCopy);

        // Lists that are not given ones may change after the copy; the copy still writes what they held.
        record.parts[0].log.Add(2);
        record.loose[0].amount = 5;
        record.summed[0].id = "e";
        Assert.Equal(atCopy, Json(copy, copier));
    }

    [Fact]
    public void ALoopIsRefusedRatherThanFollowedForever()
    {
        var loop = new WithLoop();
        // Meeting an object twice side by side is allowed, as Filled does with its shared part.
        // Here the object is reached again from within itself, so the walk would have no end.
        loop.next = loop;
        Assert.Throws<NotSupportedException>(() => new RecordCopier().Copy(loop));
    }

    [Fact]
    public void ASaveThatCannotBeCopiedIsWrittenAtOnceAndComesOutTheSame()
    {
        var data = new SaveData { version = 7, slot = "auto", currentContract = new ContractWithSet { name = "Port" } };
        var snapshot = SaveSnapshot.Of(data, null);
        // Written before the changes that follow, by the ordinary save writer: the snapshot's
        // bytes must equal this text and show neither the added tag nor the new slot.
        string expected = RecordJson.Serialize(data);
        ((ContractWithSet)data.currentContract).tags.Add("later");
        data.slot = "changed";

        // Proves that the save was written at once; had the snapshot held a copy, the comparison
        // below would test another path.
        Assert.False(snapshot.IsCopy);
        using var stream = new MemoryStream();
        snapshot.WriteTo(stream);
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }
}
