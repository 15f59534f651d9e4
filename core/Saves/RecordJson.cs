using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Cartridge.Core.Saves;

/// <summary>
/// The JSON form of stored records: compact, public fields by name in declaration order and then readable properties,
/// numbers in the invariant culture, date-times in ISO round-trip form with the local offset (see
/// <see cref="RecordDateTimeConverter"/>), enumerations as numbers.
/// </summary>
public static class RecordJson
{
    /// <summary>The game's record settings with the given converters (the save game's platform and topic forms).</summary>
    public static JsonSerializerSettings CreateSettings(params JsonConverter[] converters)
    {
        var settings = GameJsonSerializer.CreateSettings();
        settings.Culture = CultureInfo.InvariantCulture;
        // Texts that look like dates (stored JSON inside the index, raw sub-records) stay texts; date-time fields still read.
        settings.DateParseHandling = DateParseHandling.None;
        // Ahead of the caller's converters' turn for date-times only: a record then reads in any time zone.
        settings.Converters.Add(new RecordDateTimeConverter());
        if (converters != null)
        {
            foreach (var converter in converters) settings.Converters.Add(converter);
        }
        return settings;
    }

    public static string Serialize(object value, params JsonConverter[] converters) =>
        JsonConvert.SerializeObject(value, CreateSettings(converters));

    /// <summary>Reads a record; throws a <see cref="JsonException"/> for text that is not a record of the type.</summary>
    public static T Deserialize<T>(string json, params JsonConverter[] converters) =>
        JsonConvert.DeserializeObject<T>(json, CreateSettings(converters));

    /// <summary>
    /// Works out how the types, and every type their members hold, are read and written, so that the first record of
    /// each read later finds that ready; a host runs it on a worker while its window is being made.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        var resolver = GameContractResolver.Instance;
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(types ?? Enumerable.Empty<Type>());
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (type == null || !seen.Add(type)) continue;
            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract record:
                    foreach (var property in record.Properties) pending.Push(property.PropertyType);
                    break;
                case JsonArrayContract list:
                    pending.Push(list.CollectionItemType);
                    break;
                case JsonDictionaryContract map:
                    pending.Push(map.DictionaryKeyType);
                    pending.Push(map.DictionaryValueType);
                    break;
            }
        }
    }
}
