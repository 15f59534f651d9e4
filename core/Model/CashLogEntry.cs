using Cartridge.Core.Localisation;
using Newtonsoft.Json;

namespace Cartridge.Core.Model;

/// <summary>One cash change not yet shown to the player.</summary>
public class CashLogEntry
{
    public double amount;
    public string label;

    /// <summary>
    /// The label as a key, read in the player's language when it is shown; none for a name (a game's title) and in
    /// saves written before, which show <see cref="label"/> as written. Not written when none.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public LocalizedText labelText;

    public CashLogEntry()
    {
    }

    public CashLogEntry(double amount, LocalizedText label)
    {
        this.amount = amount;
        this.label = label?.Resolve();
        labelText = label?.IsLiteral == false ? label : null;
    }

    /// <summary>The label to show, from its key where it has one.</summary>
    [JsonIgnore]
    public LocalizedText Label => labelText ?? LocalizedText.Literal(label);
}
