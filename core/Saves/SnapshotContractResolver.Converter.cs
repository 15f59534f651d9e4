/*
 * Keeps only an index and forwards each write to the converter at that place in the current list,
 * so a contract is not tied to particular converter instances.
 */
using Newtonsoft.Json;

namespace Cartridge.Core.Saves;

public partial class SnapshotContractResolver
{
    // Stands in a contract for the converter at its place in the write's list.
    private sealed class Converter : JsonConverter
    {
        private readonly int _index;

        public Converter(int index) => _index = index;

        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => true;

        public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer)
        {
            // SaveSnapshot.WriteTo hands the list to WithCaptured; serializing outside that call
            // stops here with a clear error.
            if (_converters == null) throw new InvalidOperationException("A snapshot is written without its converters.");
            _converters[_index].WriteJson(writer, value, serializer);
        }

        public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer) =>
            throw new NotSupportedException("Snapshots are only written.");
    }
}
