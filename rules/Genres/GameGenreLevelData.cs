namespace Cartridge.Rules.Genres;

/// <summary>The genre level records of the settings, at most one per genre, in the order genres first gained experience.</summary>
public class GameGenreLevelData
{
    public List<GameGenreLevel> data = new();
}
