namespace Cartridge.Rules.Releases;

/// <summary>Named sales-event markers, saved as the one member "flags".</summary>
public class SaleFlags<T>
{
    public Dictionary<string, T> flags = new();

    // A save may hold "flags": null; the markers then start afresh rather than fail every week.
    public T GetSaleFlag(string key) => flags != null && flags.TryGetValue(key, out var value) ? value : default;

    public void SetSaleFlag(string key, T value) => (flags ??= new Dictionary<string, T>())[key] = value;

    public T this[string key]
    {
        get => GetSaleFlag(key);
        set => SetSaleFlag(key, value);
    }
}
