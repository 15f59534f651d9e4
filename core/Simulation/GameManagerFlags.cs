namespace Cartridge.Core.Simulation;

/// <summary>The game manager's saved flags: sequel and expansion-pack selection and the game-length modifier.</summary>
public class GameManagerFlags
{
    public bool selectGameActive;
    public bool createPack;
    public float gameLengthModifier;
    public bool sequel;
    public string selectedGameId;
}
