using Kestrune.Common.Serialization;
using Newtonsoft.Json;

namespace Cartridge.Core.Tools;

/// <summary>Copies made by writing a value as JSON and reading it back.</summary>
public static class JsonCopy
{
    // The default settings' contracts, with members read and written as the record serialisers do: a member copied a few
    // times is not worth compiling an accessor for.
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = ReflectionFirstContractResolver.Plain };

    /// <summary>A deep copy made by writing the value as JSON and reading it back, with default settings.</summary>
    public static T CreateDeepCopy<T>(T value)
    {
        var serializer = JsonSerializer.Create(Settings);
        var text = new StringWriter();
        serializer.Serialize(text, value);
        using var reader = new JsonTextReader(new StringReader(text.ToString()));
        return serializer.Deserialize<T>(reader);
    }
}
