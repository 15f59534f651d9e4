using Kestrune.Engine.Injection;
using Newtonsoft.Json;
using Cartridge.Core.Model;

namespace Cartridge.Core.Saves;

/// <summary>Base of the save game's converters that write catalogue objects by reference (the platform and topic forms).</summary>
public abstract class AbstractABVConverter<FactoryType, ObjectType> : JsonConverter
{
    private readonly List<string> _unknownIds = new();

    /// <summary>The ids read that the catalogue lacks, in the order met; the load drops their entries and reports them.</summary>
    public IReadOnlyList<string> UnknownIds => _unknownIds;

    public override bool CanConvert(Type objectType) => objectType != null && typeof(ObjectType).IsAssignableFrom(objectType);

    /// <summary>Writes the key as a property name, then the value through the serializer.</summary>
    protected void WriteKeyValuePair<T>(JsonWriter writer, JsonSerializer serializer, string key, T value)
    {
        writer.WritePropertyName(key);
        serializer.Serialize(writer, value);
    }

    /// <summary>Notes an id the catalogue lacks; returns none, which the load leaves out.</summary>
    protected ObjectType Unknown(string id)
    {
        _unknownIds.Add(id ?? "(no id)");
        return default;
    }

    /// <summary>Makes converters with their catalogue injected; a fresh one serves every save and every load.</summary>
    public class Factory : Factory<FactoryType>
    {
    }
}
