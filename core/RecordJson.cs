using System.Globalization;
using Newtonsoft.Json;

namespace Cartridge.Core;

/// <summary>
/// The one JSON form of stored records: compact, public fields by name in declaration order, numbers in the invariant
/// culture, date-times in ISO round-trip form with the local offset, enumerations as numbers.
/// </summary>
public static class RecordJson
{
    /// <summary>Settings for writing and reading stored records, with the given converters (the save game's platform and topic forms).</summary>
    public static JsonSerializerSettings CreateSettings(params JsonConverter[] converters) => new()
    {
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.Local,
        // Texts that look like dates (stored JSON inside the index, for one) must stay texts.
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        // A list or map read from the file replaces the constructor's one instead of being appended to it.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
        PreserveReferencesHandling = PreserveReferencesHandling.None,
        TypeNameHandling = TypeNameHandling.None,
        Converters = converters?.ToList() ?? new List<JsonConverter>(),
    };

    public static string Serialize(object value, params JsonConverter[] converters) =>
        JsonConvert.SerializeObject(value, CreateSettings(converters));

    /// <summary>Reads a record; throws a <see cref="JsonException"/> for text that is not a record of the type.</summary>
    public static T Deserialize<T>(string json, params JsonConverter[] converters) =>
        JsonConvert.DeserializeObject<T>(json, CreateSettings(converters));
}
