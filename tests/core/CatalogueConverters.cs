using Cartridge.Core;
using Cartridge.Rules;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Tests.Core;

/// <summary>
/// Stand-ins for the rules' platform and topic converters: stock entries by id against a small catalogue, own consoles whole.
/// They show how the save records take the converters; the converters themselves belong to the catalogues.
/// </summary>
public sealed class CatalogueConverters
{
    public readonly List<PlatformType> platforms = new()
    {
        new PlatformType { id = "PC", name = "PC" },
        new PlatformType { id = "G64", name = "G64" },
    };

    public readonly List<TopicType> topics = new()
    {
        new TopicType { id = "Fantasy", name = "Fantasy" },
        new TopicType { id = "Racing", name = "Racing" },
    };

    public JsonConverter[] Create() => new JsonConverter[] { new Platforms(platforms), new Topics(topics) };

    private static readonly JsonSerializer Plain = JsonSerializer.Create(RecordJson.CreateSettings());

    private sealed class Platforms : AbstractABVConverter<Platforms, PlatformType>
    {
        private readonly List<PlatformType> _catalogue;

        public Platforms(List<PlatformType> catalogue) => _catalogue = catalogue;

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
            var read = JObject.Load(reader).ToObject<PlatformType>(Plain);
            return read.isCustom ? read : _catalogue.FirstOrDefault(p => p.id == read.id);
        }
    }

    private sealed class Topics : AbstractABVConverter<Topics, TopicType>
    {
        private readonly List<TopicType> _catalogue;

        public Topics(List<TopicType> catalogue) => _catalogue = catalogue;

        public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
        {
            writer.WriteStartObject();
            WriteKeyValuePair(writer, serializer, "id", ((TopicType)value).id);
            writer.WriteEndObject();
        }

        public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null) return null;
            string id = (string)JObject.Load(reader)["id"];
            return _catalogue.FirstOrDefault(t => t.id == id);
        }
    }
}
