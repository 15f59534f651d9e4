/*
 * Holds the research balancing text as one nullable record per item, to be copied into an existing
 * research catalogue. The class adds no conversion of its own: the default ToImportedType of
 * Importable hands it to ImportCopier, which matches fields by name, while the default
 * CreateImportedType throws because the catalogue must already exist. Keys is built once by
 * reflection from the declared public instance fields of the record type, so adding, renaming or
 * moving a field changes that list without any other edit here. The default interface methods are
 * reached through an Importable reference, not through the class type.
 */
using System.Reflection;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// The research balancing text: one member per named catalogue item. The copy-protection items are not in it; they are
/// built in code.
/// </summary>
public class ResearchImportable : Importable<Research>
{
    /// <summary>
    /// The first member gives Keys[0]. Keys sorts by metadata token because GetFields promises no
    /// order, so the sequence of these declarations is the sequence of the keys. A member stays
    /// null until something assigns it.
    /// </summary>
    public ResearchItemImportable ResearchTopicItem;
    public ResearchItemImportable CustomEngine;
    /// <summary>
    /// The name is used exactly as spelt, lower-case start included: Keys yields "textGraphics",
    /// and the copier looks for a target field of the same name. Tidying the casing to match its
    /// neighbours would change both.
    /// </summary>
    public ResearchItemImportable textGraphics;
    public ResearchItemImportable TwoDGraphicsV1;
    public ResearchItemImportable TwoDGraphicsV2;
    public ResearchItemImportable TwoDGraphicsV3;
    public ResearchItemImportable TwoDGraphicsV4;
    public ResearchItemImportable TwoDGraphicsV5;
    public ResearchItemImportable ThreeDGraphicsV1;
    public ResearchItemImportable ThreeDGraphicsV2;
    public ResearchItemImportable ThreeDGraphicsV3;
    public ResearchItemImportable ThreeDGraphicsV4;
    public ResearchItemImportable ThreeDGraphicsV5;
    /// <summary>
    /// A different key from ThreeDGraphicsV6Project further down: this one is Keys[13], that one
    /// Keys[84]. The two records are filled separately, so a value written for one does not reach
    /// the other.
    /// </summary>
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
    public ResearchItemImportable saveGame;
    public ResearchItemImportable Multiplayer;
    public ResearchItemImportable VideoPlayback;
    public ResearchItemImportable BasicPhysics;
    public ResearchItemImportable ModSupport;
    public ResearchItemImportable OnlinePlay;
    public ResearchItemImportable AdvancedPhysics;
    public ResearchItemImportable saveToCloud;
    public ResearchItemImportable MMOSupport;
    public ResearchItemImportable sdk;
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
    public ResearchItemImportable ThreeDGraphicsV6Project;
    /// <summary>
    /// The capital R in the name is part of the key. Correcting it here alone would break the match
    /// by name with the balancing text and the catalogue.
    /// </summary>
    public ResearchItemImportable ThreeDGraphicsV7PRoject;
    public ResearchItemImportable sublicenseEngines;
    public ResearchItemImportable hardware;
    public ResearchItemImportable MMO;
    public ResearchItemImportable AAA;
    public ResearchItemImportable AAAMarketingCampaign;
    /// <summary>
    /// The last member, Keys[91] of 92. A member added after it joins the list only if it is a
    /// public instance field of type ResearchItemImportable; the filter in Keys passes over other
    /// field types without an error.
    /// </summary>
    public ResearchItemImportable AAACustomHardware;

    /// <summary>The names of the members, in their order: the keys of the balancing text.</summary>
    public static readonly IReadOnlyList<string> Keys = typeof(ResearchImportable)
        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(field => field.FieldType == typeof(ResearchItemImportable))
        .OrderBy(field => field.MetadataToken)
        .Select(field => field.Name)
        .ToArray();
}
