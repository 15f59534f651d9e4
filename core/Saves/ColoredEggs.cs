using Newtonsoft.Json;

namespace Cartridge.Core.Saves;

/// <summary>One found easter egg of a company.</summary>
public class ColoredEggs
{
    public int type;
    public int num;

    /// <summary>Written for the record; always recomputed from <see cref="num"/>.</summary>
    [JsonProperty("isComplete")]
    public bool isComplete
    {
        get => num <= 0;
        set { }
    }
}
