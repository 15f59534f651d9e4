using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Rules.Genres;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// The save game's topic form: always the id alone. Reading gives the catalogue's own topic, so a run has one object per
/// topic; an unknown id or an unreadable entry gives none, which the lists that hold topics drop.
/// </summary>
public class TopicConverter : AbstractABVConverter<TopicConverter, TopicType>
{
    private readonly Topics _topics;

    public TopicConverter(Topics topics) => _topics = topics;

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        WriteKeyValuePair(writer, serializer, "id", ((TopicType)value).id);
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        try
        {
            var token = JToken.Load(reader);
            if (token is not JObject entry || entry["id"] is not JValue { Type: JTokenType.String } id) return null;
            string wanted = (string)id;
            return _topics?.topics.FirstOrDefault(topic => topic?.id == wanted) ?? Unknown(wanted);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
