using Newtonsoft.Json;

namespace Cartridge.Core.Saves;

public partial class SnapshotContractResolver
{
    // Writes an enumeration value as its number, as the serializer does, through the checking writer when there is one.
    private sealed class EnumConverter : JsonConverter
    {
        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => true;

        public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
        {
            if (writer is CheckingJsonWriter checking)
            {
                checking.WriteEnum((Enum)value);
                return;
            }
            writer.WriteValue(Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), System.Globalization.CultureInfo.InvariantCulture));
        }

        public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer) =>
            throw new NotSupportedException("Snapshots are only written.");
    }
}
