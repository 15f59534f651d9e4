namespace Cartridge.Rules;

/// <summary>Named sales-event markers.</summary>
public class SaleFlags<T>
{
    public Dictionary<string, T> flags = new();
}
