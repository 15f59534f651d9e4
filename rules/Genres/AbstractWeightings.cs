using Kestrune.Common.Logging;
using Newtonsoft.Json;

namespace Cartridge.Rules.Genres;

/// <summary>
/// Weights by index with a flag per index that says whether the value was ever set. The two lists are the whole stored
/// form and are kept at the same length.
/// </summary>
public abstract class AbstractWeightings
{
    protected static readonly Logger log = new(typeof(AbstractWeightings));

    public List<double> weights;
    public List<bool> isInit;

    protected AbstractWeightings()
    {
        weights = new List<double>();
        isInit = new List<bool>();
    }

    protected AbstractWeightings(IEnumerable<double> values)
    {
        weights = values == null ? new List<double>() : new List<double>(values);
        isInit = weights.Select(_ => true).ToList();
    }

    /// <summary>The value at the key, 0 beyond the stored ones; setting past the end first pads with unset zeros.</summary>
    [JsonIgnore]
    public double this[int key]
    {
        get => ValidKey(key) ? weights[key] : 0;
        set
        {
            if (key < 0) throw new ArgumentOutOfRangeException(nameof(key), key, "A weighting has no negative index.");
            while (weights.Count <= key)
            {
                weights.Add(0);
                isInit.Add(false);
            }
            // An object read from an older form may carry fewer flags than values.
            while (isInit.Count < weights.Count) isInit.Add(false);
            weights[key] = value;
            isInit[key] = true;
        }
    }

    public bool IsInitialized(int key) => ValidKey(key) && key < isInit.Count && isInit[key];

    public double sum() => weights.Sum();

    internal bool ValidKey(int key) => weights != null && key >= 0 && key < weights.Count;
}
