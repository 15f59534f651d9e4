namespace Cartridge.Rules;

/// <summary>Three weights for the audiences young, everyone and mature.</summary>
public class AudienceWeightings : AbstractWeightings
{
    public AudienceWeightings(IEnumerable<double> values) : base(values)
    {
    }
}
