using Cartridge.Rules.Genres;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// Reads weightings written as a plain array of numbers, taken in order with the length they have, as the balancing
/// texts write them; the object form with its two lists, as the catalogue files write them, is read as it stands. It
/// cannot write.
/// </summary>
public abstract class WeightingsConverter<T> : JsonConverter where T : AbstractWeightings
{
    public override bool CanRead => true;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null) return null;
        if (token is JObject form)
        {
            var read = Create(new List<double>());
            read.isInit.Clear();
            serializer.Populate(form.CreateReader(), read);
            return read;
        }
        if (token is not JArray array) throw new JsonSerializationException("Weightings must be an array of numbers, not " + token.Type + ".");
        return Create(array.Select(value => value.Value<double>()).ToList());
    }

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer) =>
        throw new NotImplementedException("Weightings are not written through this converter.");

    protected abstract T Create(List<double> values);
}
