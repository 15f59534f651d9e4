namespace Cartridge.Rules.Releases;

/// <summary>The second interview question of a game: the two development areas offered and which one is right.</summary>
public class GameInterviewOptions
{
    /// <summary>0 or 1: the offered area that matters most for the game.</summary>
    public int correctOption;

    /// <summary>The game's topic and genre as the story names them.</summary>
    public string gameDescr;

    public string gameName;

    /// <summary>The text keys of the two areas, in the order offered.</summary>
    public string option1;
    public string option2;
}
