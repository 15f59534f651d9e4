using Cartridge.Rules.Progress;

namespace Cartridge.Rules.Genres;

/// <summary>One genre level of the authored configuration with its effects.</summary>
public class GenreLevelConfig : LevelConfig
{
    public GameGenreEffect gameGenreEffect;
}
