namespace Cartridge.Rules.Genres;

/// <summary>Weights of the six genres in genre order: Action, Adventure, RPG, Simulation, Strategy, Casual; 1 is a perfect fit.</summary>
public class GenreWeightings : AbstractWeightings
{
    public GenreWeightings()
    {
    }

    public GenreWeightings(double action, double adventure, double rpg, double simulation, double strategy, double casual)
        : base(new[] { action, adventure, rpg, simulation, strategy, casual })
    {
    }

    public GenreWeightings(List<double> values) : base(values)
    {
    }
}
