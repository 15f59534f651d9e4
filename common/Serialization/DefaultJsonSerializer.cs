using Newtonsoft.Json;

namespace Kestrune.Common.Serialization;

/// <summary>The library's own serializer: compact JSON of public fields, by name.</summary>
public class DefaultJsonSerializer : IJsonSerializer
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = PublicFieldsContractResolver.Instance,
        Formatting = Formatting.None,
    };

    public T Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    public string Serialize(object value) => JsonConvert.SerializeObject(value, Settings);
}
