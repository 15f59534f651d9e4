using Cartridge.Core;
using Newtonsoft.Json;

namespace Cartridge.Rules;

/// <summary>Writes catalogue platforms by id in saves and reads them back; until the save format uses it, it converts nothing.</summary>
public class PlatformConverter : AbstractABVConverter<PlatformConverter, PlatformType>
{
    public override bool CanConvert(Type objectType) => false;

    public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("PlatformConverter reads nothing yet.");

    public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer) =>
        throw new NotSupportedException("PlatformConverter writes nothing yet.");
}
