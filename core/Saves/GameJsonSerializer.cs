using Kestrune.Common.Serialization;
using Newtonsoft.Json;

namespace Cartridge.Core.Saves;

/// <summary>The game's JSON reader and writer, handed to the translation store; the save records use the same settings.</summary>
public class GameJsonSerializer : IJsonSerializer
{
    private static readonly JsonSerializerSettings Settings = CreateSettings();

    /// <summary>
    /// Compact JSON of public fields then properties, enumerations as numbers, date-times with the local offset,
    /// unknown keys ignored; a stored list replaces the constructor's list instead of being appended to it.
    /// </summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        ContractResolver = GameContractResolver.Instance,
        Formatting = Formatting.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Local,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        PreserveReferencesHandling = PreserveReferencesHandling.None,
        NullValueHandling = NullValueHandling.Include,
        FloatFormatHandling = FloatFormatHandling.String,
    };

    public string Serialize(object value) => JsonConvert.SerializeObject(value, Settings);

    public T Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);
}
