using Cartridge.Rules;
using Kestrune.Engine.Injection;

namespace Cartridge.Office;

/// <summary>A staff member's figure in the office.</summary>
public class CharacterOverlay
{
    public readonly Character character;

    public CharacterOverlay(Character character) => this.character = character;

    public void playPong()
    {
    }

    /// <summary>Makes the office figure of a staff member.</summary>
    public class Factory : Factory<Character, CharacterOverlay>
    {
    }
}
