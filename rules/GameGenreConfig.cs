namespace Cartridge.Rules;

/// <summary>The genre-level configuration asset.</summary>
public class GameGenreConfig
{
}
