namespace Cartridge.Rules.Genres;

/// <summary>A genre's mastery level, kept in the installation's settings across games.</summary>
public class GameGenreLevel
{
    public string id;
    public int level;
    // The level and experience the review screen's bar starts from: those before the latest release.
    public int lastLevel;
    public float currentExp;
    public float nextExp;
    public float lastExp;
}
