namespace Cartridge.Rules;

/// <summary>A genre's experience level, kept across games.</summary>
public class GameGenreLevel
{
    public string id;
    public int level;
    public double currentExp;
    public double nextExp;
    public double lastExp;
    public int lastLevel;
}
