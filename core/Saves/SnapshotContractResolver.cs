using Newtonsoft.Json.Serialization;

namespace Cartridge.Core.Saves;

/// <summary>
/// The record order of <see cref="GameContractResolver"/>, with each read-only property read from the values a
/// <see cref="RecordCopier"/> captured when it copied the object, so a copy writes what the original held at that moment.
/// </summary>
public partial class SnapshotContractResolver : GameContractResolver
{
    public static readonly SnapshotContractResolver Snapshots = new();

    // The captured values of the copy being written on this thread.
    [ThreadStatic] private static IReadOnlyDictionary<object, object[]> _current;

    /// <summary>Runs <paramref name="write"/> with the copier's captured values in force on this thread.</summary>
    public static void WithCaptured(IReadOnlyDictionary<object, object[]> captured, Action write)
    {
        var outer = _current;
        _current = captured;
        try
        {
            write();
        }
        finally
        {
            _current = outer;
        }
    }

    protected override IList<JsonProperty> CreateProperties(Type type, Newtonsoft.Json.MemberSerialization memberSerialization)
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
