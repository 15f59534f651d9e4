namespace Cartridge.Core.Saves;

/// <summary>The data store's index: a copy of every value set through the store, and a counter of those sets.</summary>
public class SaveDataGeneral
{
    public int version;
    public Dictionary<string, string> data = new();

    /// <summary>The text under the key; null when the key is absent.</summary>
    public string this[string key]
    {
        get => key != null && data != null && data.TryGetValue(key, out var value) ? value : null;
        set => (data ??= new Dictionary<string, string>())[key] = value;
    }

    public bool Contains(string key) => key != null && data != null && data.ContainsKey(key);

    public bool Remove(string key) => key != null && data != null && data.Remove(key);
}
