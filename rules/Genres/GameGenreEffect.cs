namespace Cartridge.Rules.Genres;

/// <summary>What a genre level adds, each as a fraction of the base value.</summary>
public struct GameGenreEffect
{
    // Development durations, from level 2.
    public float speed;
    // Each technology bubble of the current game, from level 3.
    public float technology;
    // The concept's costs, from level 4.
    public float cost;
    // The released game's total sales cash, from level 5.
    public float sales;
}
