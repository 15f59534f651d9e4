namespace Cartridge.Rules;

/// <summary>The six genres and the genre levels.</summary>
public class GameGenre
{
}
