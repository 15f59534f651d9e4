namespace Cartridge.Rules.Releases;

/// <summary>Named sales-event markers, saved as the one member "flags".</summary>
public class SaleFlags<T>
{
    public Dictionary<string, T> flags = new();

    public T GetSaleFlag(string key) => flags.TryGetValue(key, out var value) ? value : default;

    public void SetSaleFlag(string key, T value) => flags[key] = value;

    public T this[string key]
    {
        get => GetSaleFlag(key);
        set => SetSaleFlag(key, value);
    }
}
