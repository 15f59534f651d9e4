namespace Cartridge.Office;

/// <summary>A staff member's figure in the office.</summary>
public class CharacterOverlay
{
    public void playPong()
    {
    }
}
