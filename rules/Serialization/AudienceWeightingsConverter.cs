using Cartridge.Rules.Genres;

namespace Cartridge.Rules.Serialization;

/// <summary>Reads the audience weightings of the balancing texts.</summary>
public class AudienceWeightingsConverter : WeightingsConverter<AudienceWeightings>
{
    protected override AudienceWeightings Create(List<double> values) => new(values);
}
