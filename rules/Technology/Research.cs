/*
 * Keeps one field per research item and groups those fields into lists for callers. The grouping
 * properties, from BasicItems to StartEngineParts, pass their fields through List and build a new
 * list at each read. DRMItems, bigProjects and getAllItems hand out the stored lists themselves.
 * Read before the catalogue is built, both kinds come back empty rather than null. The lists share
 * the item objects, so experience gained by an item shows wherever it is listed. UnlocksOf picks
 * an item's text by its id, then by its engine points.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.UI.Office.Tasks;
using Cartridge.Rules.Progress;

namespace Cartridge.Rules.Technology;

/// <summary>
/// The research catalogue: the items of the research balancing text, the copy-protection items built in code, their
/// category lists, the big lab projects and the cost accessors. Its items are single instances for the whole run; the
/// only game state they hold is their experience.
/// </summary>
public partial class Research
{
    private static readonly Logger log = new(typeof(Research));

    public const int TOPICS_VISIBLE = 4;
    public const int FACTOR_FOR_NEW_COMBINATIONS = 2;
    public const string subCategoryDRM = "DRM";
    public const string categoryDRM = "DRM";

    /// <summary>The id the topic research item carries; work records of topic research are known by it.</summary>
    public const string ResearchTopicId = "New Topic";

    /// <summary>The order of the category tabs.</summary>
    public static readonly IReadOnlyList<ResearchCategory> categoryOrder = new[]
    {
        ResearchCategory.Engine, ResearchCategory.Gameplay, ResearchCategory.Story, ResearchCategory.Dialogues, ResearchCategory.LevelDesign,
        ResearchCategory.AI, ResearchCategory.WorldDesign, ResearchCategory.Graphic, ResearchCategory.Sound,
    };

    /// <summary>
    /// Nothing here constructs these five services; the injector supplies them, so code that uses
    /// them has to run after injection.
    /// </summary>
    [Inject] private GameManager _gameManager;
    [Inject] private General _general;
    [Inject] private LevelCalculator _levelCalculator;
    [Inject] private GameTaskManager _taskManager;
    [Inject] private Cartridge.Tutorial.Tutorial _tutorial;

    /// <summary>
    /// These fields are null until the catalogue is built, and one whose item the balancing text
    /// lacks stays null. The lists below drop such items, but code that reads a field directly has
    /// to check for null itself.
    /// </summary>
    public ResearchItem ResearchTopicItem;
    public ResearchItem CustomEngine;
    public ResearchItem textGraphics;
    public ResearchItem TwoDGraphicsV1;
    public ResearchItem TwoDGraphicsV2;
    public ResearchItem TwoDGraphicsV3;
    public ResearchItem TwoDGraphicsV4;
    public ResearchItem TwoDGraphicsV5;
    public ResearchItem ThreeDGraphicsV1;
    public ResearchItem ThreeDGraphicsV2;
    public ResearchItem ThreeDGraphicsV3;
    public ResearchItem ThreeDGraphicsV4;
    public ResearchItem ThreeDGraphicsV5;
    public ResearchItem ThreeDGraphicsV6;
    public ResearchItem ThreeDGraphicsV7;
    public ResearchItem stereoScopic3D;
    public ResearchItem simpleSounds;
    public ResearchItem mono;
    public ResearchItem stereo;
    public ResearchItem soundTrack;
    public ResearchItem surround;
    public ResearchItem orchestralSoundtrack;
    public ResearchItem simpleAI;
    public ResearchItem AI;
    public ResearchItem AICompanions;
    public ResearchItem SelfLearningAI;
    public ResearchItem GameTutorials;
    public ResearchItem BetterUI;
    public ResearchItem characterProgression;
    public ResearchItem Achievements;
    public ResearchItem SkillTrees;
    public ResearchItem CoOp;
    public ResearchItem vrHeadset;
    public ResearchItem saveGame;
    public ResearchItem Multiplayer;
    public ResearchItem VideoPlayback;
    public ResearchItem BasicPhysics;
    public ResearchItem ModSupport;
    public ResearchItem OnlinePlay;
    public ResearchItem AdvancedPhysics;
    public ResearchItem saveToCloud;
    public ResearchItem MMOSupport;
    public ResearchItem sdk;
    public ResearchItem MultiPlatformOptimized;
    public ResearchItem linearStory;
    public ResearchItem simpleCutScenes;
    public ResearchItem branchedStory;
    public ResearchItem advancedCutScenes;
    public ResearchItem fullMotionVideo;
    public ResearchItem interactiveStory;
    public ResearchItem moralChoices;
    public ResearchItem immersiveStoryTelling;
    public ResearchItem reactiveQuests;
    public ResearchItem betterDialogs;
    public ResearchItem dialogueTree;
    public ResearchItem voiceOver;
    public ResearchItem simpleBodyLanguage;
    public ResearchItem advancedBodyLanguage;
    public ResearchItem celebrityVoiceActing;
    public ResearchItem realisticBodyLanguage;
    public ResearchItem openWorld;
    public ResearchItem dayNightCycle;
    public ResearchItem richBackStory;
    public ResearchItem virtualEconomy;
    public ResearchItem realisticWeather;
    public ResearchItem dynamicWorld;
    public ResearchItem levelEditor;
    public ResearchItem easterEggs;
    public ResearchItem miniGames;
    public ResearchItem dynamicEnvironment;
    public ResearchItem noLoadingScreens;
    public ResearchItem MediumSizeGames;
    public ResearchItem LargeSizeGames;
    public ResearchItem TargetAudience;
    public ResearchItem Sequels;
    public ResearchItem CasualGames;
    public ResearchItem Marketing;
    public ResearchItem MultiGenre;
    public ResearchItem expansionPack;
    public ResearchItem MultiPlatform;
    public ResearchItem ProductPlacement1;

    public ResearchItem DRMV1;
    public ResearchItem DRMV2;
    public ResearchItem DRMV3;
    public ResearchItem DRMV4;
    public ResearchItem DRMV5;
    public ResearchItem DRMV6;
    /// <summary>
    /// Stored, unlike the category lists: DRMItems returns this very object, so a caller that adds
    /// or removes an entry changes it for the whole catalogue.
    /// </summary>
    private List<ResearchItem> _drmItems = new();

    /// <summary>Every catalogue item, built by <see cref="Initialize"/>; callers must not change it.</summary>
    public List<ResearchItem> allItems = new();

    public ResearchItem opportunityInternet;
    public ResearchItem grid;
    public ResearchItem ownConvention;
    /// <summary>
    /// This field and the next are separate from ThreeDGraphicsV6 and ThreeDGraphicsV7, which are
    /// the ones GraphicItems lists.
    /// </summary>
    public ResearchItem ThreeDGraphicsV6Project;
    public ResearchItem ThreeDGraphicsV7PRoject;
    public ResearchItem sublicenseEngines;
    public ResearchItem hardware;
    public ResearchItem MMO;
    public ResearchItem AAA;
    public ResearchItem AAAMarketingCampaign;
    public ResearchItem AAACustomHardware;
    /// <summary>
    /// Handed out as it is by bigProjects, so it needs the same care as _drmItems.
    /// </summary>
    private List<ResearchItem> bigProjectsList = new();

    /// <summary>
    /// A caller may sort or trim the returned list without touching the catalogue, but the items in
    /// it are the shared ones. With CustomEngine null the list has one entry.
    /// </summary>
    public List<ResearchItem> BasicItems => List(ResearchTopicItem, CustomEngine);

    /// <summary>
    /// BasicItems without CustomEngine.
    /// </summary>
    public List<ResearchItem> BasicItemsAchievement => List(ResearchTopicItem);

    /// <summary>
    /// MultiPlatformOptimized belongs here, while the similarly named MultiPlatform is in
    /// SpecialItems.
    /// </summary>
    public List<ResearchItem> EngineItems => List(saveGame, Multiplayer, VideoPlayback, BasicPhysics, OnlinePlay, AdvancedPhysics, MMOSupport,
        saveToCloud, ModSupport, sdk, MultiPlatformOptimized);

    public List<ResearchItem> GameplayItems => List(GameTutorials, BetterUI, Achievements, characterProgression, SkillTrees, CoOp, vrHeadset);

    /// <summary>
    /// The result keeps the order of the arguments, not of the fields: branchedStory comes before
    /// simpleCutScenes here.
    /// </summary>
    public List<ResearchItem> StoryItems => List(linearStory, branchedStory, simpleCutScenes, advancedCutScenes, fullMotionVideo, interactiveStory,
        moralChoices, immersiveStoryTelling, reactiveQuests);

    public List<ResearchItem> DialogItems => List(betterDialogs, dialogueTree, voiceOver, simpleBodyLanguage, advancedBodyLanguage,
        celebrityVoiceActing, realisticBodyLanguage);

    public List<ResearchItem> LevelDesignItems => List(levelEditor, easterEggs, miniGames, dynamicEnvironment, noLoadingScreens);

    /// <summary>
    /// Lists AI but not simpleAI, which has to be reached through its field.
    /// </summary>
    public List<ResearchItem> AIItems => List(AI, AICompanions, SelfLearningAI);

    public List<ResearchItem> WorldDesignItems => List(openWorld, dayNightCycle, richBackStory, virtualEconomy, realisticWeather, dynamicWorld);

    /// <summary>
    /// Runs from text through 2D to 3D in rising version, with stereoScopic3D last. A position is
    /// not a version number: with all items present ThreeDGraphicsV4 is at index 9, but if
    /// ThreeDGraphicsV3 is null it moves up to 8.
    /// </summary>
    public List<ResearchItem> GraphicItems => List(textGraphics, TwoDGraphicsV1, TwoDGraphicsV2, TwoDGraphicsV3, TwoDGraphicsV4, TwoDGraphicsV5,
        ThreeDGraphicsV1, ThreeDGraphicsV2, ThreeDGraphicsV3, ThreeDGraphicsV4, ThreeDGraphicsV5, ThreeDGraphicsV6, ThreeDGraphicsV7, stereoScopic3D);

    public List<ResearchItem> SoundItems => List(simpleSounds, mono, stereo, soundTrack, surround, orchestralSoundtrack);

    /// <summary>
    /// ProductPlacement1 is not in this list, nor are the BasicItems; code that needs the whole
    /// catalogue should read allItems.
    /// </summary>
    public List<ResearchItem> SpecialItems => List(TargetAudience, MediumSizeGames, LargeSizeGames, Sequels, CasualGames, Marketing, MultiGenre,
        expansionPack, MultiPlatform);

    /// <summary>
    /// Takes the first two entries of GraphicItems and the first of SoundItems as the same objects,
    /// not copies, when none of the three is null.
    /// </summary>
    public List<ResearchItem> StartEngineParts => List(textGraphics, TwoDGraphicsV1, simpleSounds);

    /// <summary>The six copy-protection items (the stored list).</summary>
    public List<ResearchItem> DRMItems => _drmItems;

    /// <summary>The big lab projects (the stored list).</summary>
    public List<ResearchItem> bigProjects => bigProjectsList;

    /// <summary>
    /// Returns the stored list, not a copy, so adding or removing while another caller loops over
    /// it breaks that loop.
    /// </summary>
    public List<ResearchItem> getAllItems() => allItems;

    // A member the balancing text lacked is left out of every list.
    private static List<ResearchItem> List(params ResearchItem[] items) => items.Where(item => item != null).ToList();
}
