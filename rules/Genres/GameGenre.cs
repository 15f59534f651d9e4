using Cartridge.Core.Config;
using Cartridge.Core.Storage;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Genres;

/// <summary>
/// The six genres in their fixed order (the index of every genre weighting), their golden ratios of design to
/// technology, the weighting of a topic, platform or area for a genre, and the genre levels kept across games.
/// </summary>
public class GameGenre
{
    private static readonly Logger log = new(typeof(GameGenre));

    [Inject] public DataStore dataStore;
    [Inject] public GameConfig gameConfig;

    // Without a data store (tools, some tests) the levels live as long as the service.
    private GameGenreLevelData _detachedLevels;

    public GameGenre()
    {
        Action = new GameGenreType { id = "Action", name = "Action" };
        Adventure = new GameGenreType { id = "Adventure", name = "Adventure" };
        RPG = new GameGenreType { id = "RPG", name = "RPG" };
        Simulation = new GameGenreType { id = "Simulation", name = "Simulation" };
        Strategy = new GameGenreType { id = "Strategy", name = "Strategy" };
        Casual = new GameGenreType { id = "Casual", name = "Casual" };
    }

    public GameGenreType Action { get; set; }
    public GameGenreType Adventure { get; set; }
    public GameGenreType RPG { get; set; }
    public GameGenreType Simulation { get; set; }
    public GameGenreType Strategy { get; set; }
    public GameGenreType Casual { get; set; }

    /// <summary>A new list of the six genres in genre order.</summary>
    public List<GameGenreType> getAll() => new() { Action, Adventure, RPG, Simulation, Strategy, Casual };

    /// <summary>The genre's index by id; -1 for none of the six.</summary>
    public int getIndexOf(GameGenreType genre)
    {
        if (genre == null) return -1;
        // Asked for every genre weighting of every game step: no list of the six is made for it.
        string id = genre.id;
        if (Action.id == id) return 0;
        if (Adventure.id == id) return 1;
        if (RPG.id == id) return 2;
        if (Simulation.id == id) return 3;
        if (Strategy.id == id) return 4;
        return Casual.id == id ? 5 : -1;
    }

    /// <summary>The ideal design-to-technology ratio; with a second genre the first counts twice.</summary>
    public double getGoldenRatio(GameGenreType genre, GameGenreType secondGenre)
    {
        if (secondGenre != null)
        {
            double first = getGoldenRatio(genre, null);
            double second = getGoldenRatio(secondGenre, null);
            return (first + first + second) / 3;
        }
        return IndexOrThrow(genre) switch
        {
            0 => 1.8,
            1 => 0.4,
            2 => 0.6,
            3 => 1.6,
            4 => 1.4,
            _ => 0.5,
        };
    }

    /// <summary>How well the weightings fit the genres; with a second genre the first counts twice. Missing weightings fit perfectly.</summary>
    public double getGenreWeighting(GenreWeightings genreWeightings, GameGenreType genre, GameGenreType secondGenre)
    {
        if (genreWeightings == null)
        {
            log.ErrorMain("Todo fix weightings undefined on custom platform when loading save game");
            return 1;
        }
        if (secondGenre != null)
        {
            double second = getGenreWeighting(genreWeightings, secondGenre, null);
            double first = getGenreWeighting(genreWeightings, genre, null);
            return (second + (first + first)) / 3;
        }
        return genreWeightings[IndexOrThrow(genre)];
    }

    private int IndexOrThrow(GameGenreType genre)
    {
        int index = getIndexOf(genre);
        if (index < 0) throw new ArgumentException("unknown genre: " + genre);
        return index;
    }

    private GameGenreLevelData Levels => dataStore.getGameGenreLevelData() ?? (_detachedLevels ??= new GameGenreLevelData());

    /// <summary>The stored level record of the genre, else a new one at level 1 with 0 of 100 that is not stored.</summary>
    public GameGenreLevel GetGameGenreLevel(GameGenreType genre) =>
        Levels.data.FirstOrDefault(level => level != null && level.id == genre?.id) ??
        new GameGenreLevel { id = genre?.id, level = 1, currentExp = 0, nextExp = 100 };

    /// <summary>Stores the record unless one of that genre is stored already (which the caller changed in place).</summary>
    public void AddGameGenreLevel(GameGenreLevel levelData)
    {
        if (levelData == null) return;
        var data = Levels.data;
        if (data.All(stored => stored?.id != levelData.id)) data.Add(levelData);
    }

    /// <summary>The configuration entry of the level; an empty entry when there is none.</summary>
    public GenreLevelConfig GetGenreLevelConfig(int level) =>
        Configs.FirstOrDefault(config => config != null && config.currentLevel == level) ?? new GenreLevelConfig();

    /// <summary>The configuration entry of the genre's stored level; the first entry for a genre never levelled.</summary>
    public GenreLevelConfig GetGenreLevelConfig(GameGenreType genre)
    {
        var stored = Levels.data.FirstOrDefault(level => level != null && level.id == genre?.id);
        if (stored == null) return Configs.FirstOrDefault() ?? new GenreLevelConfig();
        return GetGenreLevelConfig(stored.level);
    }

    /// <summary>All genres back to level 1 once the settings are saved; for tools.</summary>
    public void ResetGenreLevelExp() => Levels.data = new List<GameGenreLevel>();

    private GenreLevelConfig[] Configs => gameConfig.gameGenreConfig?.genreLevelConfig ?? Array.Empty<GenreLevelConfig>();
}
