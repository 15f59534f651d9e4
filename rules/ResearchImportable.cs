/*
 * Carries the research balancing data into the live catalogue. Each named item has a field, an
 * entry of the same spelling in Keys and an assignment in ToImportedType, all in the same order.
 * The fields are filled first; ToImportedType then converts each with CreateImportedType and
 * writes the result to the Research member of that name. The three lists are kept in step by hand,
 * so an item added, renamed or dropped has to change in each of them and in Research.
 */
namespace Cartridge.Rules;

/// <summary>
/// The research balancing text: one member per named catalogue item. The copy-protection items are not in it; they are
/// built in code.
/// </summary>
public class ResearchImportable : Importable<Research>
{
    /// <summary>
    /// Like the fields below, null until the data supplies it, and null is a legal state that means
    /// the data has no such item. These are public fields, not properties, so code that finds them
    /// by name through reflection has to ask for fields.
    /// </summary>
    public ResearchItemImportable ResearchTopicItem;
    public ResearchItemImportable CustomEngine;
    /// <summary>
    /// The position of a field is repeated in Keys: this is the third field and therefore Keys[2].
    /// Keeping the orders equal lets the lists be compared side by side.
    /// </summary>
    public ResearchItemImportable textGraphics;
    /// <summary>
    /// Five independent items, one for each version. Nothing here ties V2 to V1:
    /// checkForNewResearch offers an item by its own canResearch condition, not by the number in
    /// its name.
    /// </summary>
    public ResearchItemImportable TwoDGraphicsV1;
    public ResearchItemImportable TwoDGraphicsV2;
    public ResearchItemImportable TwoDGraphicsV3;
    public ResearchItemImportable TwoDGraphicsV4;
    public ResearchItemImportable TwoDGraphicsV5;
    /// <summary>
    /// Seven versions against five for 2D, so the two series do not pair up by number.
    /// </summary>
    public ResearchItemImportable ThreeDGraphicsV1;
    public ResearchItemImportable ThreeDGraphicsV2;
    public ResearchItemImportable ThreeDGraphicsV3;
    public ResearchItemImportable ThreeDGraphicsV4;
    public ResearchItemImportable ThreeDGraphicsV5;
    public ResearchItemImportable ThreeDGraphicsV6;
    public ResearchItemImportable ThreeDGraphicsV7;
    public ResearchItemImportable stereoScopic3D;
    public ResearchItemImportable simpleSounds;
    public ResearchItemImportable mono;
    public ResearchItemImportable stereo;
    public ResearchItemImportable soundTrack;
    public ResearchItemImportable surround;
    public ResearchItemImportable orchestralSoundtrack;
    public ResearchItemImportable simpleAI;
    public ResearchItemImportable AI;
    public ResearchItemImportable AICompanions;
    public ResearchItemImportable SelfLearningAI;
    public ResearchItemImportable GameTutorials;
    public ResearchItemImportable BetterUI;
    public ResearchItemImportable characterProgression;
    public ResearchItemImportable Achievements;
    public ResearchItemImportable SkillTrees;
    public ResearchItemImportable CoOp;
    public ResearchItemImportable vrHeadset;
    /// <summary>
    /// First letters are upper case in some names and lower case in others. C# names are
    /// case-sensitive and the Keys entry has the same casing, so changing it to SaveGame here alone
    /// would make the two differ.
    /// </summary>
    public ResearchItemImportable saveGame;
    public ResearchItemImportable Multiplayer;
    public ResearchItemImportable VideoPlayback;
    public ResearchItemImportable BasicPhysics;
    public ResearchItemImportable ModSupport;
    public ResearchItemImportable OnlinePlay;
    public ResearchItemImportable AdvancedPhysics;
    public ResearchItemImportable saveToCloud;
    /// <summary>
    /// A different item from MMO near the end of the list. Both have the same type, so the compiler
    /// would not notice if they were exchanged.
    /// </summary>
    public ResearchItemImportable MMOSupport;
    public ResearchItemImportable sdk;
    /// <summary>
    /// Likewise separate from MultiPlatform, which has its own field further down.
    /// </summary>
    public ResearchItemImportable MultiPlatformOptimized;
    public ResearchItemImportable linearStory;
    public ResearchItemImportable simpleCutScenes;
    public ResearchItemImportable branchedStory;
    public ResearchItemImportable advancedCutScenes;
    public ResearchItemImportable fullMotionVideo;
    public ResearchItemImportable interactiveStory;
    public ResearchItemImportable moralChoices;
    public ResearchItemImportable immersiveStoryTelling;
    public ResearchItemImportable reactiveQuests;
    public ResearchItemImportable betterDialogs;
    public ResearchItemImportable dialogueTree;
    public ResearchItemImportable voiceOver;
    public ResearchItemImportable simpleBodyLanguage;
    public ResearchItemImportable advancedBodyLanguage;
    public ResearchItemImportable celebrityVoiceActing;
    /// <summary>
    /// Stands apart from simpleBodyLanguage and advancedBodyLanguage, with celebrityVoiceActing in
    /// between. Keys and ToImportedType have the same sequence, so move it in all three or not at
    /// all.
    /// </summary>
    public ResearchItemImportable realisticBodyLanguage;
    public ResearchItemImportable openWorld;
    public ResearchItemImportable dayNightCycle;
    public ResearchItemImportable richBackStory;
    public ResearchItemImportable virtualEconomy;
    public ResearchItemImportable realisticWeather;
    public ResearchItemImportable dynamicWorld;
    public ResearchItemImportable levelEditor;
    public ResearchItemImportable easterEggs;
    public ResearchItemImportable miniGames;
    public ResearchItemImportable dynamicEnvironment;
    public ResearchItemImportable noLoadingScreens;
    public ResearchItemImportable MediumSizeGames;
    public ResearchItemImportable LargeSizeGames;
    public ResearchItemImportable TargetAudience;
    public ResearchItemImportable Sequels;
    public ResearchItemImportable CasualGames;
    public ResearchItemImportable Marketing;
    public ResearchItemImportable MultiGenre;
    public ResearchItemImportable expansionPack;
    public ResearchItemImportable MultiPlatform;
    public ResearchItemImportable ProductPlacement1;
    public ResearchItemImportable opportunityInternet;
    public ResearchItemImportable grid;
    public ResearchItemImportable ownConvention;
    /// <summary>
    /// An item of its own beside ThreeDGraphicsV6, with its own data; filling one does not fill the
    /// other.
    /// </summary>
    public ResearchItemImportable ThreeDGraphicsV6Project;
    /// <summary>
    /// The capital R is part of the name. The same spelling stands in Keys and in the target
    /// member, so it can only be changed everywhere together, along with any data that uses it as a
    /// key.
    /// </summary>
    public ResearchItemImportable ThreeDGraphicsV7PRoject;
    public ResearchItemImportable sublicenseEngines;
    public ResearchItemImportable hardware;
    public ResearchItemImportable MMO;
    /// <summary>
    /// Has no tie to the "AAA" constant in SalesEvents, which only selects the closing sentence of
    /// a sales story.
    /// </summary>
    public ResearchItemImportable AAA;
    public ResearchItemImportable AAAMarketingCampaign;
    /// <summary>
    /// The last of the 92 fields, so Keys[91]. An item appended after it needs its Keys entry and
    /// its assignment at the end as well, and the count stated for Keys goes up with it.
    /// </summary>
    public ResearchItemImportable AAACustomHardware;

    /// <summary>The names of the 92 members, in their order.</summary>
    public static readonly IReadOnlyList<string> Keys = new[]
    {
        "ResearchTopicItem", "CustomEngine", "textGraphics", "TwoDGraphicsV1", "TwoDGraphicsV2", "TwoDGraphicsV3",
        "TwoDGraphicsV4", "TwoDGraphicsV5", "ThreeDGraphicsV1", "ThreeDGraphicsV2", "ThreeDGraphicsV3",
        "ThreeDGraphicsV4", "ThreeDGraphicsV5", "ThreeDGraphicsV6", "ThreeDGraphicsV7", "stereoScopic3D",
        "simpleSounds", "mono", "stereo", "soundTrack", "surround", "orchestralSoundtrack", "simpleAI", "AI",
        "AICompanions", "SelfLearningAI", "GameTutorials", "BetterUI", "characterProgression", "Achievements",
        "SkillTrees", "CoOp", "vrHeadset", "saveGame", "Multiplayer", "VideoPlayback", "BasicPhysics", "ModSupport",
        "OnlinePlay", "AdvancedPhysics", "saveToCloud", "MMOSupport", "sdk", "MultiPlatformOptimized", "linearStory",
        "simpleCutScenes", "branchedStory", "advancedCutScenes", "fullMotionVideo", "interactiveStory", "moralChoices",
        "immersiveStoryTelling", "reactiveQuests", "betterDialogs", "dialogueTree", "voiceOver", "simpleBodyLanguage",
        "advancedBodyLanguage", "celebrityVoiceActing", "realisticBodyLanguage", "openWorld", "dayNightCycle",
        "richBackStory", "virtualEconomy", "realisticWeather", "dynamicWorld", "levelEditor", "easterEggs", "miniGames",
        "dynamicEnvironment", "noLoadingScreens", "MediumSizeGames", "LargeSizeGames", "TargetAudience", "Sequels",
        "CasualGames", "Marketing", "MultiGenre", "expansionPack", "MultiPlatform", "ProductPlacement1",
        "opportunityInternet", "grid", "ownConvention", "ThreeDGraphicsV6Project", "ThreeDGraphicsV7PRoject",
        "sublicenseEngines", "hardware", "MMO", "AAA", "AAAMarketingCampaign", "AAACustomHardware",
    };

    /// <summary>Stores each item in the catalogue member of the same name; a key the text lacks stores none.</summary>
    public void ToImportedType(Research target)
    {
        // Takes the place of the item that Research creates for itself with the id "New Topic".
        // getPointsCost recognises topic research by this member or by that id, so the earlier
        // item, if something still holds it, goes on being priced as topic research. The target
        // must not be null.
        target.ResearchTopicItem = ResearchTopicItem?.CreateImportedType();
        // When the field is null, the ?. skips the conversion but the null is still assigned.
        // Importing is thus a replacement, not a merge: if a first import sets CustomEngine and a
        // second one into the same target lacks it, the member ends up null.
        target.CustomEngine = CustomEngine?.CreateImportedType();
        // Research reads a null pointsCost, duration or enginePoints of an item as 0. For engine
        // costs, 0 and null points differ: with an engineCost of 500, enginePoints of 0 make
        // getEngineCost return 0, while null enginePoints leave it at 500.
        target.textGraphics = textGraphics?.CreateImportedType();
        // The names on both sides have to be matched by eye. All fields share one type, so
        // assigning TwoDGraphicsV2 to the V1 member would compile and give version 1 the balancing
        // of version 2.
        target.TwoDGraphicsV1 = TwoDGraphicsV1?.CreateImportedType();
        target.TwoDGraphicsV2 = TwoDGraphicsV2?.CreateImportedType();
        target.TwoDGraphicsV3 = TwoDGraphicsV3?.CreateImportedType();
        target.TwoDGraphicsV4 = TwoDGraphicsV4?.CreateImportedType();
        target.TwoDGraphicsV5 = TwoDGraphicsV5?.CreateImportedType();
        // No assignment reads a target member set by another one, so the sequence follows the
        // field list and not a dependency between items.
        target.ThreeDGraphicsV1 = ThreeDGraphicsV1?.CreateImportedType();
        target.ThreeDGraphicsV2 = ThreeDGraphicsV2?.CreateImportedType();
        target.ThreeDGraphicsV3 = ThreeDGraphicsV3?.CreateImportedType();
        target.ThreeDGraphicsV4 = ThreeDGraphicsV4?.CreateImportedType();
        target.ThreeDGraphicsV5 = ThreeDGraphicsV5?.CreateImportedType();
        target.ThreeDGraphicsV6 = ThreeDGraphicsV6?.CreateImportedType();
        target.ThreeDGraphicsV7 = ThreeDGraphicsV7?.CreateImportedType();
        target.stereoScopic3D = stereoScopic3D?.CreateImportedType();
        target.simpleSounds = simpleSounds?.CreateImportedType();
        // The import is not all or nothing. If the conversion threw here, the 17 members above
        // would already be replaced, while mono and the 74 after it would keep what they had.
        target.mono = mono?.CreateImportedType();
        target.stereo = stereo?.CreateImportedType();
        target.soundTrack = soundTrack?.CreateImportedType();
        target.surround = surround?.CreateImportedType();
        target.orchestralSoundtrack = orchestralSoundtrack?.CreateImportedType();
        target.simpleAI = simpleAI?.CreateImportedType();
        target.AI = AI?.CreateImportedType();
        target.AICompanions = AICompanions?.CreateImportedType();
        target.SelfLearningAI = SelfLearningAI?.CreateImportedType();
        target.GameTutorials = GameTutorials?.CreateImportedType();
        target.BetterUI = BetterUI?.CreateImportedType();
        target.characterProgression = characterProgression?.CreateImportedType();
        target.Achievements = Achievements?.CreateImportedType();
        target.SkillTrees = SkillTrees?.CreateImportedType();
        target.CoOp = CoOp?.CreateImportedType();
        target.vrHeadset = vrHeadset?.CreateImportedType();
        target.saveGame = saveGame?.CreateImportedType();
        target.Multiplayer = Multiplayer?.CreateImportedType();
        target.VideoPlayback = VideoPlayback?.CreateImportedType();
        target.BasicPhysics = BasicPhysics?.CreateImportedType();
        target.ModSupport = ModSupport?.CreateImportedType();
        target.OnlinePlay = OnlinePlay?.CreateImportedType();
        target.AdvancedPhysics = AdvancedPhysics?.CreateImportedType();
        target.saveToCloud = saveToCloud?.CreateImportedType();
        target.MMOSupport = MMOSupport?.CreateImportedType();
        target.sdk = sdk?.CreateImportedType();
        target.MultiPlatformOptimized = MultiPlatformOptimized?.CreateImportedType();
        // Only the member is exchanged. A reference taken earlier, for instance one in a company's
        // availableResearch or researchCompleted, still points to the item from before the import.
        target.linearStory = linearStory?.CreateImportedType();
        target.simpleCutScenes = simpleCutScenes?.CreateImportedType();
        target.branchedStory = branchedStory?.CreateImportedType();
        target.advancedCutScenes = advancedCutScenes?.CreateImportedType();
        target.fullMotionVideo = fullMotionVideo?.CreateImportedType();
        target.interactiveStory = interactiveStory?.CreateImportedType();
        target.moralChoices = moralChoices?.CreateImportedType();
        target.immersiveStoryTelling = immersiveStoryTelling?.CreateImportedType();
        target.reactiveQuests = reactiveQuests?.CreateImportedType();
        target.betterDialogs = betterDialogs?.CreateImportedType();
        target.dialogueTree = dialogueTree?.CreateImportedType();
        target.voiceOver = voiceOver?.CreateImportedType();
        target.simpleBodyLanguage = simpleBodyLanguage?.CreateImportedType();
        target.advancedBodyLanguage = advancedBodyLanguage?.CreateImportedType();
        target.celebrityVoiceActing = celebrityVoiceActing?.CreateImportedType();
        target.realisticBodyLanguage = realisticBodyLanguage?.CreateImportedType();
        target.openWorld = openWorld?.CreateImportedType();
        target.dayNightCycle = dayNightCycle?.CreateImportedType();
        target.richBackStory = richBackStory?.CreateImportedType();
        target.virtualEconomy = virtualEconomy?.CreateImportedType();
        target.realisticWeather = realisticWeather?.CreateImportedType();
        target.dynamicWorld = dynamicWorld?.CreateImportedType();
        target.levelEditor = levelEditor?.CreateImportedType();
        target.easterEggs = easterEggs?.CreateImportedType();
        target.miniGames = miniGames?.CreateImportedType();
        target.dynamicEnvironment = dynamicEnvironment?.CreateImportedType();
        target.noLoadingScreens = noLoadingScreens?.CreateImportedType();
        // A null stored here is tolerated later: checkForNewResearch filters null entries out of
        // the catalogue before it tests any condition, so a missing item is simply not offered.
        target.MediumSizeGames = MediumSizeGames?.CreateImportedType();
        target.LargeSizeGames = LargeSizeGames?.CreateImportedType();
        target.TargetAudience = TargetAudience?.CreateImportedType();
        target.Sequels = Sequels?.CreateImportedType();
        target.CasualGames = CasualGames?.CreateImportedType();
        target.Marketing = Marketing?.CreateImportedType();
        target.MultiGenre = MultiGenre?.CreateImportedType();
        target.expansionPack = expansionPack?.CreateImportedType();
        target.MultiPlatform = MultiPlatform?.CreateImportedType();
        target.ProductPlacement1 = ProductPlacement1?.CreateImportedType();
        target.opportunityInternet = opportunityInternet?.CreateImportedType();
        target.grid = grid?.CreateImportedType();
        target.ownConvention = ownConvention?.CreateImportedType();
        // checkLabProjects in the same way passes over a project that is null or has no
        // canResearch condition, so one missing from the data is not announced.
        target.ThreeDGraphicsV6Project = ThreeDGraphicsV6Project?.CreateImportedType();
        target.ThreeDGraphicsV7PRoject = ThreeDGraphicsV7PRoject?.CreateImportedType();
        target.sublicenseEngines = sublicenseEngines?.CreateImportedType();
        target.hardware = hardware?.CreateImportedType();
        // Reads the MMO field, not MMOSupport, which was converted further up.
        target.MMO = MMO?.CreateImportedType();
        target.AAA = AAA?.CreateImportedType();
        target.AAAMarketingCampaign = AAAMarketingCampaign?.CreateImportedType();
        // By now each name in Keys has been written once, as an item or as null. The catalogue's
        // lists, such as items, bigProjects and StartEngineParts, have not been touched, so a list
        // built from these members before the import still holds the earlier objects and has to be
        // built again afterwards.
        target.AAACustomHardware = AAACustomHardware?.CreateImportedType();
    }
}
