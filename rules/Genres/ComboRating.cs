namespace Cartridge.Rules.Genres;

/// <summary>How well a topic suits a genre, as the player is told.</summary>
public enum ComboRating
{
    Great = 0,
    Good = 1,
    Okay = 2,
    Bad = 3,
    Terrible = 4,
}
