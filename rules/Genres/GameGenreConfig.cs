namespace Cartridge.Rules.Genres;

/// <summary>The authored genre-level configuration, level 1 first.</summary>
public class GameGenreConfig
{
    public GenreLevelConfig[] genreLevelConfig = Array.Empty<GenreLevelConfig>();
}
