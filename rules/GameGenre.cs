using Cartridge.Core.Placeholders;

namespace Cartridge.Rules;

/// <summary>The six genres, their weightings and the genre levels kept across games.</summary>
public class GameGenre
{
    public static readonly GameGenreType Action = new() { id = "Action", name = "Action" };
    public static readonly GameGenreType Adventure = new() { id = "Adventure", name = "Adventure" };
    public static readonly GameGenreType RPG = new() { id = "RPG", name = "RPG" };
    public static readonly GameGenreType Simulation = new() { id = "Simulation", name = "Simulation" };
    public static readonly GameGenreType Strategy = new() { id = "Strategy", name = "Strategy" };
    public static readonly GameGenreType Casual = new() { id = "Casual", name = "Casual" };

    private readonly List<GameGenreLevel> _levels = new();

    /// <summary>The level configuration by level, the first entry for level 1.</summary>
    public List<GenreLevelConfig> levelConfigs = new();

    public List<GameGenreType> getAll() => new() { Action, Adventure, RPG, Simulation, Strategy, Casual };

    /// <summary>The weighting of a topic for a game's genres.</summary>
    [Placeholder("3 rules")]
    public double getGenreWeighting(GenreWeightings weightings, GameGenreType genre, GameGenreType secondGenre)
    {
        Placeholder.Hit("3 rules");
        return 1;
    }

    /// <summary>The stored level record of the genre, else a new unsaved one at level 1.</summary>
    public GameGenreLevel GetGameGenreLevel(GameGenreType genre) =>
        _levels.FirstOrDefault(level => level.id == genre?.id) ??
        new GameGenreLevel { id = genre?.id, level = 1, currentExp = 0, nextExp = 100 };

    public GenreLevelConfig GetGenreLevelConfig(GameGenreType genre) => GetGenreLevelConfig(GetGameGenreLevel(genre).level);

    /// <summary>The entry of that level, or an empty entry.</summary>
    public GenreLevelConfig GetGenreLevelConfig(int level) =>
        level >= 1 && level <= levelConfigs.Count ? levelConfigs[level - 1] : new GenreLevelConfig();

    /// <summary>Stores the record unless one of that genre is stored already.</summary>
    public void AddGameGenreLevel(GameGenreLevel level)
    {
        if (_levels.All(stored => stored.id != level.id)) _levels.Add(level);
    }
}
