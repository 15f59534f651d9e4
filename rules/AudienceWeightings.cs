namespace Cartridge.Rules;

/// <summary>Weights of the three audiences: young, everyone, mature.</summary>
public class AudienceWeightings
{
    public List<double> values = new();

    /// <summary>The weight at the index; 0 for an invalid index.</summary>
    public double this[int index] => index >= 0 && index < values.Count ? values[index] : 0;
}
