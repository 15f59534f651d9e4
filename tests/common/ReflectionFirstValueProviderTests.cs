/*
 * Checks a value provider that reads and writes members by reflection at first and switches to a
 * compiled accessor after a set number of uses. The first test drives one provider across that
 * switch, the second does it through the game's serialiser, and the third shows that resolvers
 * share one provider per member. Sharing matters because uses are counted on the provider: with
 * separate ones, each would have to reach the threshold and compile again.
 */
using Kestrune.Common.Serialization;
using Newtonsoft.Json.Serialization;
using Xunit;

namespace Cartridge.Tests.Common;

public class ReflectionFirstValueProviderTests
{
    private sealed class Record
    {
        public int count;
        public string Name { get; set; }
    }

    private class Stored
    {
        public double amount;
    }

    private sealed class StoredLater : Stored
    {
        public string note;
    }

    /// <summary>
    /// Covers a field and a property, since reflection reaches them in different ways.
    /// </summary>
    [Theory]
    [InlineData(nameof(Record.count), 7)]
    [InlineData(nameof(Record.Name), "seven")]
    public void AMemberReadsAndWritesTheSameBeforeAndAfterItsAccessorIsCompiled(string member, object value)
    {
        var info = typeof(Record).GetMember(member)[0];
        // Built directly and not taken from a resolver, so its use count starts at zero whatever
        // other tests have done with Record.
        var provider = new ReflectionFirstValueProvider(info);
        var record = new Record();

        // Each round spends two uses, one write and one read, hence the step of 2. With an even
        // threshold that makes exactly CompileAfter uses, which must not compile yet, and the two
        // writes that follow go past it.
        for (int use = 0; use < ReflectionFirstValueProvider.CompileAfter; use += 2)
        {
            provider.SetValue(record, value);
            Assert.Equal(value, provider.GetValue(record));
        }
        Assert.False(provider.IsCompiled);
        provider.SetValue(record, value);
        provider.SetValue(record, value);
        Assert.True(provider.IsCompiled);
        Assert.Equal(value, provider.GetValue(record));
    }

    /// <summary>
    /// Each round writes and reads both members once, so the loop runs well past the threshold and
    /// the text must be the same on either side of the switch.
    /// </summary>
    [Fact]
    public void ARecordSerialiserWritesAndReadsAsBeforeThroughTheSharedContracts()
    {
        var json = new Cartridge.Core.Saves.GameJsonSerializer();
        for (int round = 0; round < ReflectionFirstValueProvider.CompileAfter + 2; round++)
        {
            var text = json.Serialize(new Record { count = round, Name = "n" + round });
            Assert.Equal("{\"count\":" + round + ",\"Name\":\"n" + round + "\"}", text);
            var read = json.Deserialize<Record>(text);
            Assert.Equal((round, "n" + round), (read.count, read.Name));
        }
    }

    [Fact]
    public void EveryResolverHandsOutTheOneAccessorOfAMemberSoItIsCompiledOnce()
    {
        // Takes the provider from the contract a resolver builds for the type, which is the one
        // the serialiser would use.
        IValueProvider Provider(DefaultContractResolver resolver, Type type, string member) =>
            ((JsonObjectContract)resolver.ResolveContract(type)).Properties.GetClosestMatchProperty(member).ValueProvider;

        var own = new ReflectionFirstContractResolver();
        var shared = Provider(own, typeof(Stored), nameof(Stored.amount));
        // Another resolver, a resolver of another kind, and the member reached through a derived type.
        Assert.Same(shared, Provider(new ReflectionFirstContractResolver(), typeof(Stored), nameof(Stored.amount)));
        Assert.Same(shared, Provider(Cartridge.Core.Saves.GameContractResolver.Instance, typeof(Stored), nameof(Stored.amount)));
        Assert.Same(shared, Provider(own, typeof(StoredLater), nameof(Stored.amount)));
        // Guards against sharing too widely: a different member of the same type must have its own
        // provider.
        Assert.NotSame(shared, Provider(own, typeof(StoredLater), nameof(StoredLater.note)));

        var record = new StoredLater();
        // Runs from 0 to CompileAfter inclusive, one use past the threshold, so the last value
        // written equals CompileAfter. The compiled state is then read through a new resolver and
        // the derived type.
        for (int use = 0; use <= ReflectionFirstValueProvider.CompileAfter; use++) shared.SetValue(record, (double)use);
        Assert.True(((ReflectionFirstValueProvider)Provider(new ReflectionFirstContractResolver(), typeof(StoredLater), nameof(Stored.amount))).IsCompiled);
        Assert.Equal((double)ReflectionFirstValueProvider.CompileAfter, record.amount);
    }
}
