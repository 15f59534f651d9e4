using Kestrune.Common.Serialization;
using Xunit;

namespace Cartridge.Tests.Common;

public class ReflectionFirstValueProviderTests
{
    private sealed class Record
    {
        public int count;
        public string Name { get; set; }
    }

    [Theory]
    [InlineData(nameof(Record.count), 7)]
    [InlineData(nameof(Record.Name), "seven")]
    public void AMemberReadsAndWritesTheSameBeforeAndAfterItsAccessorIsCompiled(string member, object value)
    {
        var info = typeof(Record).GetMember(member)[0];
        var provider = new ReflectionFirstValueProvider(info);
        var record = new Record();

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
}
