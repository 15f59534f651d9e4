namespace Cartridge.Rules;

/// <summary>Six weights in the genre order Action, Adventure, RPG, Simulation, Strategy, Casual.</summary>
public class GenreWeightings : AbstractWeightings
{
    public GenreWeightings(IEnumerable<double> values) : base(values)
    {
    }
}
