namespace Cartridge.Rules.Genres;

/// <summary>Weights of the three audiences: young 0, everyone 1, mature 2.</summary>
public class AudienceWeightings : AbstractWeightings
{
    public AudienceWeightings()
    {
    }

    public AudienceWeightings(double young, double everyone, double mature) : base(new[] { young, everyone, mature })
    {
    }

    public AudienceWeightings(List<double> values) : base(values)
    {
    }
}
