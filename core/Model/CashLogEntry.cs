namespace Cartridge.Core.Model;

/// <summary>One cash change not yet shown to the player.</summary>
public class CashLogEntry
{
    public double amount;
    public string label;

    public CashLogEntry()
    {
    }

    public CashLogEntry(double amount, string label)
    {
        this.amount = amount;
        this.label = label;
    }
}
