using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Rules.Market;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// The save game's platform form: a catalogue platform by its id alone, an own console whole. Reading gives the catalogue's
/// object for a stock id, a new object for an own console, and none for an unknown id or an unreadable entry.
/// </summary>
public class PlatformConverter : AbstractABVConverter<PlatformConverter, PlatformType>
{
    private static readonly JsonSerializer Plain = JsonSerializer.Create(RecordJson.CreateSettings());

    private readonly Platforms _platforms;

    public PlatformConverter(Platforms platforms) => _platforms = platforms;

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
    {
        var platform = (PlatformType)value;
        if (platform.isCustom)
        {
            Plain.Serialize(writer, platform);
            return;
        }
        writer.WriteStartObject();
        WriteKeyValuePair(writer, serializer, "id", platform.id);
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var token = JToken.Load(reader);
        if (token is not JObject entry) return null;
        PlatformType read;
        try
        {
            read = entry.ToObject<PlatformType>(Plain);
        }
        catch (JsonException)
        {
            return null;
        }
        if (read == null) return null;
        if (read.isCustom) return read;
        return _platforms?.allPlatforms.FirstOrDefault(platform => platform.id == read.id) ?? Unknown(read.id);
    }
}
