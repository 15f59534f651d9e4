using Cartridge.UI.Office;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules;

/// <summary>A staff member of the player's company; the staff simulation ticks it with game time.</summary>
public class Character
{
    public int id;
    public int slot;
    public string name;
    public int sex;
    public int staffType;
    public double designFactor;
    public double technologyFactor;
    public bool working;
    public double speedFactor;
    public double qualityFactor;
    public double researchFactor;
    public double salary;
    public double efficiency = 1;
    public int loopCount;
    public double? experience;
    public CharacterState state = CharacterState.Idle;
    public ResearchItem currentFeature;
    public ResearchItem currentResearch;
    public CharacterFlagsType flags = new();

    public virtual string Name => name;

    public void Initialize()
    {
    }

    public virtual void startWorking() => working = true;

    public virtual void endWorking() => working = false;

    /// <summary>True while the member's figure types or draws.</summary>
    public virtual bool isWorking() => working;

    /// <summary>Advances the member by the game time since its last tick.</summary>
    public virtual void tick()
    {
    }

    public virtual double getLevel() => 1;

    public virtual CharacterOrientation getOrientation() => CharacterOrientation.NW;

    /// <summary>The member's overlay widget; none without an office view.</summary>
    public virtual WidgetCharacterOverlay GetWidgetCharacterOverlay() => null;

    /// <summary>Makes injected staff members.</summary>
    public class Factory : Factory<Character>
    {
    }
}
