namespace Kestrune.Common.Serialization;

/// <summary>The JSON reader and writer through which the translation store reads its files.</summary>
public interface IJsonSerializer
{
    T Deserialize<T>(string json);

    string Serialize(object value);
}
