namespace Cartridge.Rules;

/// <summary>One genre level of the authored configuration with its effects.</summary>
public class GenreLevelConfig : LevelConfig
{
    public GameGenreEffect gameGenreEffect;
}
