/*
 * Turns a JSON array into a weightings object: ReadJson checks the token and collects the numbers,
 * and the subclass's Create builds the T from them.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Rules;

/// <summary>Reads weightings written as a plain array of numbers, taken in order with the length they have; it cannot write.</summary>
public abstract class WeightingsConverter<T> : JsonConverter where T : AbstractWeightings
{
    public override bool CanRead => true;

    /// <summary>
    /// Makes the serializer write weightings in its default way, so WriteJson is reached only by a
    /// direct call.
    /// </summary>
    public override bool CanWrite => false;

    /// <summary>
    /// Accepts T itself and types derived from it.
    /// </summary>
    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer)
    {
        // Loads the whole value before checking it, which leaves the reader at the value's end
        // even when it turns out to be null.
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null) return null;
        if (token is not JArray array) throw new JsonSerializationException("Weightings must be an array of numbers, not " + token.Type + ".");
        // For example, [0.5, 1] gives Create a list of 0.5 and 1, and [] gives it an empty list.
        return Create(array.Select(value => value.Value<double>()).ToList());
    }

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer) =>
        throw new NotImplementedException("Weightings are not written through this converter.");

    /// <summary>
    /// Gets a new list of unchecked length, never null; a subclass that needs a fixed count has to
    /// check it here.
    /// </summary>
    protected abstract T Create(List<double> values);
}
