using Cartridge.Core;
using Newtonsoft.Json;

namespace Cartridge.Rules;

/// <summary>Writes catalogue topics by id in saves and reads them back; until the save format uses it, it converts nothing.</summary>
public class TopicConverter : AbstractABVConverter<TopicConverter, TopicType>
{
    public override bool CanConvert(Type objectType) => false;

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("TopicConverter reads nothing yet.");

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer) =>
        throw new NotSupportedException("TopicConverter writes nothing yet.");
}
