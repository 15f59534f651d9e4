using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Core;

/// <summary>Reads a <see cref="Date"/> (or a type derived from it) from its text form "year/month/week"; it cannot write.</summary>
public class DateConverter : JsonConverter
{
    public override bool CanRead => true;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(Date).IsAssignableFrom(objectType);

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null) return null;
        return Date.FromString(token.ToString());
    }

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer) =>
        throw new NotImplementedException("Dates are not written through this converter.");
}
