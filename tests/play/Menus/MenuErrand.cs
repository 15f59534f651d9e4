namespace Cartridge.Tests.Play.Menus;

/// <summary>What the player opened the main menu for.</summary>
public enum MenuErrand
{
    None,
    Language,
    HighScores,
    Achievements,
    Help,
    About,
    SaveAndLoad,
    FinalScores,
}
