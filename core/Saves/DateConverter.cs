/*
 * Turns a JSON value into a Date by passing its text to Date.FromString; because CanWrite is
 * false, Json.NET writes dates without calling WriteJson.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Saves;

/// <summary>Reads a calendar date from its text "year/month/week"; the balancing import uses it, nothing writes with it.</summary>
public class DateConverter : JsonConverter
{
    public override bool CanRead => true;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType != null && typeof(Date).IsAssignableFrom(objectType);

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        // Loading the token consumes the whole value, leaving the reader at its end as Json.NET
        // expects. A JSON null returns null here, since its token text would otherwise reach
        // Date.FromString as an empty string.
        var token = JToken.Load(reader);
        return token.Type == JTokenType.Null ? null : Date.FromString(token.ToString());
    }

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer) =>
        throw new NotImplementedException("Dates are written as their text, not through this converter.");
}
