using Cartridge.Rules.Serialization;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Resources;

namespace Cartridge.Core.Config;

/// <summary>
/// The authors' configuration of the game scene: build switches, text-input limits, timings, frame rates, colours,
/// the balancing texts, the sensitive words and the image libraries with their lookups. Vector images are sprites here.
/// </summary>
public partial class GameConfig : AbstractConfig
{
    public const int defaultContentWidth = 1334;
    public const int defaultContentHeight = 750;
    public const int defaultContentWidthTablet = 1920;
    public const int defaultContentHeightTablet = 1080;
    public const int defaultContentWidthIPhoneX = 1618;
    public const int defaultContentHeightIPhoneX = 910;

    private static readonly Logger log = new(typeof(GameConfig));

    /// <summary>
    /// A release run unless developer aids are asked for: the start-up debug check decides
    /// (<see cref="SetDeveloperMode"/>), or this machine switches them on (<see cref="EnableDeveloperAidsOnThisMachine"/>).
    /// </summary>
    public bool isRelease = true;
    public bool isVerboseResourceManager;
    public bool useCompactCashLog;
    public bool isMenuFullyUnlocked;
    [ValidRange(0.5, 4)]
    public float defaultGameLengthModifier = 1.16667f;
    public bool isNewGameInterviewSystem = true;
    [ValidRange(1, 256)]
    public int defaultCharacterLimit = 64;
    [ValidRange(1, 256)]
    public int companyNameCharacterLimit = 20;
    [ValidRange(1, 256)]
    public int playerNameCharacterLimit = 20;
    [ValidRange(1, 256)]
    public int gameNameCharacterLimit = 35;
    [ValidRange(1, 256)]
    public int engineNameCharacterLimit = 20;
    [ValidRange(1, 256)]
    public int consoleNameCharacterLimit = 20;
    public TextAsset sensitiveVocabularyText;
    [ValidRange(int.MinValue, int.MaxValue)]
    public int sensitiveKey;
    public TextAsset balancingResearch;
    public TextAsset balancingTraining;
    public TextAsset balancingPlatforms;
    public Sprite faceGenericFemaleSVG;
    public Sprite faceGenericMaleSVG;
    public List<Sprite> allSVGIcons = new();
    public List<Sprite> allSpriteIcons = new();
    public Dictionary<string, Sprite> nameToSVGMap = new();
    public Dictionary<string, Sprite> nameToSpriteMap = new();
    public Sprite spriteHollowmere;
    public Sprite spriteCake;
    public Sprite simpileChinese;
    public Sprite traditionalChinese;
    public List<PairResearchCategorySVGAsset> researchCategoryIcons = new();
    public List<PairTrainingCategorySVGAsset> trainingCategoryIcons = new();
    public List<PairNotificationIconSVGAsset> sideNotificationIcons = new();
    public List<Sprite> platformSprites = new();
    public List<Sprite> achievementSprites = new();
    public List<Sprite> projectSprites = new();
    public List<Image> animationSpriteSheets = new();
    [ValidRange(0, 3600)]
    public float notificationLifeTime = 30;
    [ValidRange(0, 60)]
    public float tutorialOverlayDelay = 0.5f;
    [ValidRange(0, 10)]
    public float buttonLockDurationAfterClick = 0.5f;
    [ValidRange(0, 1)]
    public float notificationGameInterviewAppearProgress = 0.02f;
    [ValidRange(0, 1)]
    public float notificationGameInterviewAppearProgressMax = 0.3f;
    [ValidRange(0, 1)]
    public float notificationGameInterviewDisappearProgress = 0.75f;
    [ValidRange(0, 60)]
    public float notificationMandatoryDelay = 0.33f;
    [ValidRange(0, 1)]
    public float notificationGameInterviewBlinkProgress = 0.5f;
    [ValidRange(0, 60)]
    public float speechBubbleDuration = 2;
    [ValidRange(0, 10)]
    public float buttonShakeDuration = 0.2f;
    [ValidRange(0, 10)]
    public float buttonPulsateDuration = 0.2f;
    public List<Sprite> staffFaces = new();
    public ScrollViewConfig globalScrollViewConfig = new();
    public bool touchScreenKeyboardHideInput = true;
    [ValidRange(1, 240)]
    public int targetFrameRateHigh = 60;
    [ValidRange(1, 240)]
    public int targetFrameRateDefault = 30;
    public Color colorSelectedItem = new(0, 1, 0, 1);
    public Color colorCostsTooHigh = new(1, 0, 0, 1);
    public Color audienceColorY = Color.Clear;
    public Color audienceColorE = Color.Clear;
    public Color audienceColorM = Color.Clear;
    public List<LanguageType> languageTypes = new();
    public List<Image> fontResourcesChinese = new();
    public List<Image> fontResourcesKorean = new();
    public GameGenreConfig gameGenreConfig;

    // Read by the office figures and by the start-up debug check; they have no default of their own.
    public Color colorHandsBlack = Color.Clear;
    public Color colorHandsYellow = Color.Clear;
    public bool standalonBuildIsTabletResolution;
    public bool editorClearSavegamesOnStart;

    /// <summary>The configuration file beside the data folder; the game never reads or writes it.</summary>
    protected override string ConfigFileName => "game_config.json";

    /// <summary>Developer aids asked for on this machine; only <see cref="EnableDeveloperAidsOnThisMachine"/> sets it.</summary>
    public bool DeveloperAidsOnThisMachine { get; private set; }

    /// <summary>
    /// Switches the developer aids on for this machine (a command-line option or an environment setting of the
    /// host); a later debug check keeps them on.
    /// </summary>
    public void EnableDeveloperAidsOnThisMachine()
    {
        DeveloperAidsOnThisMachine = true;
        isRelease = false;
    }

    /// <summary>The start-up debug check's verdict: developer aids run in developer mode or when this machine asks for them.</summary>
    public void SetDeveloperMode(bool developerMode) => isRelease = !(developerMode || DeveloperAidsOnThisMachine);

    protected override void OnCreate()
    {
        FillMap(allSVGIcons, nameToSVGMap, nameof(nameToSVGMap));
        FillMap(allSpriteIcons, nameToSpriteMap, nameof(nameToSpriteMap));
        if (sensitiveVocabularyText != null) ReadSensitiveVocabulary();
    }

    // The first element of a name wins; later ones are reported and skipped.
    private static void FillMap(List<Sprite> items, Dictionary<string, Sprite> map, string mapName)
    {
        foreach (var item in items)
        {
            if (item == null)
            {
                log.ErrorMain("Null item found in map " + mapName);
                continue;
            }
            if (!map.TryAdd(item.Name, item)) PlatformLog.Write(LogSeverity.Error, item.Name);
        }
    }

    /// <summary>In the authoring tools: one pair per category, without image, when the research list is empty.</summary>
    public void Reset()
    {
        if (researchCategoryIcons.Count != 0) return;
        foreach (var category in Enum.GetValues<ResearchCategory>())
        {
            researchCategoryIcons.Add(new PairResearchCategorySVGAsset { researchCategory = category });
        }
        foreach (var category in Enum.GetValues<TrainingCategory>())
        {
            trainingCategoryIcons.Add(new PairTrainingCategorySVGAsset { category = category });
        }
    }
}
