namespace Cartridge.Rules;

/// <summary>Weights of the six genres: Action, Adventure, RPG, Simulation, Strategy, Casual.</summary>
public class GenreWeightings
{
    public List<double> values = new();
}
