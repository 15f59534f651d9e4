using Cartridge.Core.Localisation;
using Cartridge.Core.Saves;
using Newtonsoft.Json;

namespace Cartridge.Core.Model;

/// <summary>One cash change not yet shown to the player. Never changed once made, so every save shares it as it is.</summary>
[Unchanging]
public sealed class CashLogEntry
{
    [JsonProperty]
    public readonly double amount;

    [JsonProperty]
    public readonly string label;

    /// <summary>
    /// The label as a key, read in the player's language when it is shown; none for a name (a game's title) and in
    /// saves written before, which show <see cref="label"/> as written. Not written when none. A copy of the text given,
    /// held by this entry alone.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public readonly LocalizedText labelText;

    public CashLogEntry()
    {
    }

    public CashLogEntry(double amount, LocalizedText label)
    {
        this.amount = amount;
        this.label = label?.Resolve();
        labelText = label?.IsLiteral == false ? label.Copy() : null;
    }

    /// <summary>The label to show, from its key where it has one.</summary>
    [JsonIgnore]
    public LocalizedText Label => labelText ?? LocalizedText.Literal(label);
}
