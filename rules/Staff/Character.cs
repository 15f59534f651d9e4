using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Saves;
using Cartridge.Core.Views;
using Cartridge.Rules.Development;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Staff;

/// <summary>
/// A staff member of the player's company, the player first: skills, experience, salary, work state, the bookkeeping of
/// the work, research or training in progress, boost, efficiency and vacation, and the work-point bubbles in flight.
/// Made only through <see cref="Factory"/>.
/// </summary>
public partial class Character : IName, IProgressItem
{
    public const long BASE_SALARY_PER_LEVEL = 10000;
    // Game-time milliseconds, as are the durations below.
    public const long SPAWN_POINTS_DURATION = 1200;
    public const long ON_FIRE_DURATION = 5000;
    public const long BOOST_RECHARGE_DURATION = 45000;
    public const long EFFICIENCY_RECHARGE_DURATION = 90000;
    public const string pointTypeBR = "br";
    public const string animationNameSitBack = "sitBack";
    public const string animationNameThinking = "thinking";
    public const string animationNameNotepad = "notepad";
    public const string animationNameScreen = "screen";
    public const string trainingT = "t";
    public const string trainingD = "d";
    public const string trainingS = "s";
    public const string trainingR = "r";
    public const string trainingE = "e";
    public const string trainingB = "b";

    private static readonly Logger log = new(typeof(Character));

    // Only for bubble ids, which need no replay.
    private static readonly Random random = new();
    private static int constructionCounter;

    [Inject] protected LevelCalculator levelCalculator;
    [Inject] protected IOfficeView visualsManager;
    [Inject] protected GameManager gameManager;
    [Inject] protected Cartridge.Tutorial.Tutorial tutorial;
    [Inject] protected Training training;
    [Inject] protected MissionSettings missionSettings;
    [Inject] protected General general;
    [Inject] protected GameFlags gameFlags;
    [Inject] protected GameConfig gameConfig;
    [Inject] protected SpawnedPointsSerializer spawnedPointsSerializer;
    // Bound by the headless world only: in the game the office draws the staff through the visuals manager.
    [Inject(Optional = true)] protected IStaffFigures staffFigures;

    private CharacterState stateInternal;
    // 0 is the player; unique within the company.
    public int id;
    // Desk slot: 0 the player's, 1 to 6 the hires'.
    public int slot;
    public string name;
    // Skills: points are floor(factor × 500).
    public double designFactor;
    public double technologyFactor;
    public List<string> workAnimations;
    public List<string> idleAnimations;
    public bool working;
    public double speedFactor;
    public double qualityFactor;
    public double researchFactor;
    public double salary;
    public EngineProgressType engineProgress;
    public ContractProgressType contractProgress;
    public double bugFixingDelta;
    public double relaxDelta;
    public ResearchItem currentResearch;
    // The member's own record of the current development work item.
    public ResearchItem currentFeature;
    public double? experience;
    public bool onFire;
    public int maxBoostLevel;
    // Recharge of the next charge; while boosted, what remains of the running one.
    public double boostRechargeProgress;
    public int? boostLevel;
    public double efficiency;
    public CharacterFlagsType flags;
    public string currentAnimation;
    public string nextAnimation;
    public List<SpawnedPoint> spawnedPoints;
    public CharacterOverlaySaveState visualData;
    public Sex sex;
    // Points of the current work item not yet produced.
    public double dLeft;
    public double tLeft;
    public double rLeft;
    // Not saved: the first tick after a load measures no time.
    public double? lastUpdate;
    // The skills when the current research or training started.
    public double startTechnologyFactor;
    public double startDesignFactor;
    public double startResearchFactor;
    public double startSpeedFactor;
    public SpecialStaffType staffType;
    public bool initAlphaSet;
    // -1 for the player.
    public int loopCount;

    public Character()
    {
        SetAnimationLists();
        efficiency = 1;
        contractProgress = new ContractProgressType();
        flags = new CharacterFlagsType();
        spawnedPoints = new List<SpawnedPoint>();
        visualData = new CharacterOverlaySaveState();
        Interlocked.Increment(ref constructionCounter);
    }

    /// <summary>Staff members made since start-up.</summary>
    public static int ConstructionCounter => constructionCounter;

    public CharacterState state
    {
        get => stateInternal;
        set => stateInternal = value;
    }

    public virtual string Name => name;

    /// <summary>0 while absent.</summary>
    public virtual double Experience
    {
        get => experience ?? 0;
        set => experience = value;
    }

    /// <summary>Gives a member without experience that of the whole level its quality stands for.</summary>
    public void Initialize()
    {
        if (!experience.HasValue) experience = Levels.getXpForLevel(qualityFactor * 5);
    }

    public virtual double getLevel() => Levels.getLevel(experience);

    /// <summary>The level as a fraction, for the engine-part efficiency.</summary>
    public virtual double getLevelF() => Levels.getLevelFractional(experience);

    public int getDesignSkillPoints() => SkillPoints(designFactor);

    public int getTechnologySkillPoints() => SkillPoints(technologyFactor);

    public int getResearchSkillPoints() => SkillPoints(researchFactor);

    public int getSpeedSkillPoints() => SkillPoints(speedFactor);

    private static int SkillPoints(double factor) => (int)Math.Floor(factor * 500);

    /// <summary>True for the first member of the company's staff.</summary>
    public bool IsBoss => gameManager?.company?.staff is { Count: > 0 } staff && ReferenceEquals(staff[0], this);

    public bool isIdle() => state == CharacterState.Idle;

    public bool canStartResearch() => state == CharacterState.Idle;

    public virtual void startWorking() => working = true;

    public virtual void endWorking() => working = false;

    /// <summary>Zeroes the left-over design, technology and research points.</summary>
    public void resetLeftOverPoints()
    {
        dLeft = 0;
        tLeft = 0;
        rLeft = 0;
    }

    /// <summary>Records a finished training: its time and id, the previous id moved to second-last (no id without a training).</summary>
    public void finishTraining(ResearchItem training, double gameTime)
    {
        flags.lastTrainingTimestamp = gameTime;
        flags.secondLastTrainingId = flags.lastTrainingId;
        flags.lastTrainingId = training?.id;
    }

    /// <summary>On office levels 2 to 4 the desks at slots 2, 4 and 6 and above face south-east; every other desk faces north-west.</summary>
    public virtual CharacterOrientation getOrientation()
    {
        int level = gameManager?.company?.currentLevel ?? 1;
        if (level is < 2 or > 4) return CharacterOrientation.NW;
        return slot >= 2 && (slot % 2 == 0 || slot > 6) ? CharacterOrientation.SE : CharacterOrientation.NW;
    }

    public string GetShortenedName() => GetShortenedName(name);

    /// <summary>"K. vant ale" for "kiro vant ale": only the first word is cut; one word stays whole, none gives "J. Doe".</summary>
    public static string GetShortenedName(string text)
    {
        if (string.IsNullOrEmpty(text)) return "J. Doe";
        if (!text.Contains(' ')) return text;
        var parts = text.Split(' ');
        string first = parts[0].Length > 0 ? parts[0].Substring(0, 1).ToUpperInvariant() : string.Empty;
        return first + "." + string.Concat(parts.Skip(1).Select(part => " " + part));
    }

    /// <summary>The member's overlay widget; none without an office figure.</summary>
    public IStaffIcon GetWidgetCharacterOverlay() => Figure(true)?.StatusIcon;

    /// <summary>Takes the member off the staff, keeps the name from being used again and removes the figure.</summary>
    public void fire()
    {
        var company = gameManager?.company;
        if (company == null) return;
        company.staff.Remove(this);
        company.flags.usedNames ??= new List<string>();
        company.flags.usedNames.Add(name);
        visualsManager?.removeStaff(this);
    }

    /// <summary>
    /// A staff id for a new hire: the tick count plus the members made so far, moved on until no member of the company
    /// has it. The sum alone repeats across runs, and a company outlives its run in the save.
    /// </summary>
    public static int CreateUniqueId(IEnumerable<Character> staff, long tickCount)
    {
        var taken = new HashSet<int>(staff?.Where(member => member != null).Select(member => member.id) ?? Enumerable.Empty<int>());
        int candidate = unchecked((int)(tickCount + ConstructionCounter));
        while (candidate == 0 || taken.Contains(candidate)) candidate = unchecked(candidate + 1);
        return candidate;
    }

    private void SetAnimationLists()
    {
        workAnimations = new List<string> { "typing", animationNameThinking, "drawNotepad" };
        idleAnimations = new List<string> { animationNameSitBack };
    }

    private LevelCalculator Levels => levelCalculator ??= new LevelCalculator();

    /// <summary>Makes injected staff members.</summary>
    public class Factory : Factory<Character>
    {
    }
}
