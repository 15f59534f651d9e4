using Cartridge.Rules.Genres;

namespace Cartridge.Rules.Serialization;

/// <summary>Reads the genre weightings of the balancing texts.</summary>
public class GenreWeightingsConverter : WeightingsConverter<GenreWeightings>
{
    protected override GenreWeightings Create(List<double> values) => new(values);
}
