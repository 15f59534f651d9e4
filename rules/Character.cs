using Cartridge.UI.Office;
using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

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
    public bool onFire;
    public double startTechnologyFactor;
    public double startDesignFactor;
    public double startResearchFactor;
    public double startSpeedFactor;
    public double dLeft;
    public double tLeft;
    public double rLeft;
    public int loopCount;
    public double? experience;
    public CharacterState state = CharacterState.Idle;
    public ResearchItem currentFeature;
    public ResearchItem currentResearch;
    public CharacterFlagsType flags = new();

    public virtual string Name => name;

    [Placeholder("3 rules")]
    public void Initialize()
    {
        Placeholder.Hit("3 rules");
    }

    public virtual void startWorking() => working = true;

    public virtual void endWorking() => working = false;

    /// <summary>True while the member's figure types or draws.</summary>
    public virtual bool isWorking() => working;

    /// <summary>Advances the member by the game time since its last tick.</summary>
    [Placeholder("3 rules")]
    public virtual void tick()
    {
        Placeholder.Hit("3 rules");
    }

    [Placeholder("3 rules")]
    public virtual double getLevel()
    {
        Placeholder.Hit("3 rules");
        return 1;
    }

    /// <summary>The level as a fraction, for the engine-part efficiency.</summary>
    public virtual double getLevelF() => getLevel();

    /// <summary>Zeroes the left-over technology, research and design points.</summary>
    public void resetLeftOverPoints()
    {
        tLeft = 0;
        rLeft = 0;
        dLeft = 0;
    }

    /// <summary>Records a finished training: its time and id, the previous id moved to second-last (no id without a training).</summary>
    public void finishTraining(ResearchItem training, double gameTime)
    {
        flags.lastTrainingTimestamp = gameTime;
        flags.secondLastTrainingId = flags.lastTrainingId;
        flags.lastTrainingId = training?.id;
    }

    [Placeholder("3 rules")]
    public virtual CharacterOrientation getOrientation()
    {
        Placeholder.Hit("3 rules");
        return CharacterOrientation.NW;
    }

    /// <summary>The member's overlay widget; none without an office view.</summary>
    [Placeholder("3 rules")]
    public virtual WidgetCharacterOverlay GetWidgetCharacterOverlay()
    {
        Placeholder.Hit("3 rules");
        return null;
    }

    /// <summary>Makes injected staff members.</summary>
    public class Factory : Factory<Character>
    {
    }
}
