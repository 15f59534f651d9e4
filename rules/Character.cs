using Kestrune.Engine.Injection;

namespace Cartridge.Rules;

/// <summary>A staff member of the player's company.</summary>
public class Character
{
    public int id;
    public int slot;
    public string name;
    public double designFactor;
    public double technologyFactor;
    public bool working;
    public double speedFactor;
    public double qualityFactor;
    public double researchFactor;
    public double salary;
    public int loopCount;
    public CharacterFlagsType flags = new();

    public virtual string Name => name;

    public void Initialize()
    {
    }

    public CharacterOrientation getOrientation() => CharacterOrientation.NW;

    /// <summary>Makes injected staff members.</summary>
    public class Factory : Factory<Character>
    {
    }
}
