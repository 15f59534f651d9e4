using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Cartridge.Core.Saves;

/// <summary>
/// The record order of <see cref="GameContractResolver"/> for writing snapshots: each read-only property is read from the
/// values a <see cref="RecordCopier"/> captured when it copied the object, so a copy writes what the original held at that
/// moment; the record converters are found once per type instead of being asked for every value written; and enumeration
/// values are handed to <see cref="CheckingJsonWriter"/> to be checked.
/// </summary>
public partial class SnapshotContractResolver : GameContractResolver
{
    /// <summary>Without converters of its own.</summary>
    public static readonly SnapshotContractResolver Snapshots = new(Array.Empty<JsonConverter>());

    private static readonly ConcurrentDictionary<string, SnapshotContractResolver> ByConverterTypes = new();

    // What the write in progress on this thread uses: the captured values and the converters.
    [ThreadStatic] private static IReadOnlyDictionary<object, object[]> _current;
    [ThreadStatic] private static IList<JsonConverter> _converters;

    // Asked only which types they take; the write uses the instances it is given.
    private readonly JsonConverter[] _matchers;

    private SnapshotContractResolver(JsonConverter[] matchers) => _matchers = matchers;

    // Enumeration values go through the checking writer, which refuses one the enumeration does not define.
    private static readonly JsonConverter CheckedEnum = new EnumConverter();

    /// <summary>The resolver for writes with converters of these types, in this order (a converter takes the types it can
    /// convert, the first one that can winning, as in the serializer's own list).</summary>
    public static SnapshotContractResolver For(IList<JsonConverter> converters)
    {
        string key = string.Join("|", converters.Select(converter => converter.GetType().AssemblyQualifiedName));
        return ByConverterTypes.GetOrAdd(key, _ => new SnapshotContractResolver(converters.ToArray()));
    }

    /// <summary>Runs <paramref name="write"/> with the copier's captured values and the write's converters (in the order this
    /// resolver was made for) in force on this thread.</summary>
    public static void WithCaptured(IReadOnlyDictionary<object, object[]> captured, Action write, IList<JsonConverter> converters = null)
    {
        var outer = (_current, _converters);
        _current = captured;
        _converters = converters;
        try
        {
            write();
        }
        finally
        {
            (_current, _converters) = outer;
        }
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        for (int i = 0; i < _matchers.Length; i++)
        {
            if (!_matchers[i].CanConvert(objectType)) continue;
            contract.Converter = new Converter(i);
            return contract;
        }
        if ((Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum) contract.Converter = CheckedEnum;
        return contract;
    }

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var properties = base.CreateProperties(type, memberSerialization);
        int index = 0;
        foreach (var property in properties)
        {
            if (!RecordCopier.IsCapturedProperty(property)) continue;
            property.ValueProvider = new Captured(property.ValueProvider, index++);
        }
        return properties;
    }
}
