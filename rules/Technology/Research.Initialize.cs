using Cartridge.Core.Tools;
using Cartridge.Core.Views;
using Cartridge.Rules.Serialization;

namespace Cartridge.Rules.Technology;

public partial class Research
{
    private ILanguageChanges _locaSource;

    /// <summary>
    /// Attaches the conditions and effects, builds the copy-protection items, the big projects and the list of all items,
    /// and names the numbered items in the current language. An item the balancing text lacked is reported and left
    /// out; the rest work all the same. The numbered items are named again at each language change told by
    /// <paramref name="languageChanges"/>.
    /// </summary>
    public void Initialize(ILanguageChanges languageChanges)
    {
        if (_locaSource != null) _locaSource.OnInitializeLoca -= OnInitializeLoca;
        _locaSource = languageChanges;
        if (_locaSource != null)
        {
            _locaSource.OnInitializeLoca -= OnInitializeLoca;
            _locaSource.OnInitializeLoca += OnInitializeLoca;
        }

        ReportMissingItems();
        AttachConditions();

        DRMV1 = CopyProtection(1, 2);
        DRMV2 = CopyProtection(2, 4);
        DRMV3 = CopyProtection(3, 6);
        DRMV4 = CopyProtection(4, 8);
        DRMV5 = CopyProtection(5, 10);
        DRMV6 = CopyProtection(6, 12);
        _drmItems = new List<ResearchItem> { DRMV1, DRMV2, DRMV3, DRMV4, DRMV5, DRMV6 };
        AttachCopyProtectionConditions();

        bigProjectsList = List(AAAMarketingCampaign, AAACustomHardware, ownConvention, opportunityInternet, grid, ThreeDGraphicsV6Project,
            ThreeDGraphicsV7PRoject, sublicenseEngines, hardware, MMO, AAA);

        var all = new List<ResearchItem>();
        all.AddRange(BasicItems);
        all.AddRange(EngineItems);
        all.AddRange(GameplayItems);
        all.AddRange(StoryItems);
        all.AddRange(DialogItems);
        all.AddRange(LevelDesignItems);
        all.AddRange(AIItems);
        all.AddRange(WorldDesignItems);
        all.AddRange(GraphicItems);
        all.AddRange(SoundItems);
        all.AddRange(SpecialItems);
        all.AddRange(List(ProductPlacement1));
        all.AddRange(_drmItems);
        allItems = all;

        OnInitializeLoca();
    }

    /// <summary>Renames the numbered graphics and copy-protection items in the current language.</summary>
    public void OnInitializeLoca()
    {
        Rename("2D Graphics V{0}", TwoDGraphicsV1, TwoDGraphicsV2, TwoDGraphicsV3, TwoDGraphicsV4, TwoDGraphicsV5);
        Rename("3D Graphics V{0}", ThreeDGraphicsV1, ThreeDGraphicsV2, ThreeDGraphicsV3, ThreeDGraphicsV4, ThreeDGraphicsV5, ThreeDGraphicsV6, ThreeDGraphicsV7);
        Rename("Copy Protection V{0}", DRMV1, DRMV2, DRMV3, DRMV4, DRMV5, DRMV6);
    }

    private static void Rename(string pattern, params ResearchItem[] items)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] != null) items[i].name = ABVExtensions.format(ABVExtensions.localize(pattern), i + 1);
        }
    }

    private static ResearchItem CopyProtection(int number, int balanceFactor) => new()
    {
        id = "DRMV" + number,
        name = ABVExtensions.format(ABVExtensions.localize("Copy Protection V{0}"), number),
        v = balanceFactor,
        category = categoryDRM,
        categoryDisplayName = categoryDRM,
        subCategory = subCategoryDRM,
        group = "drm",
        showXPGain = true,
    };

    private void ReportMissingItems()
    {
        var missing = ResearchImportable.Keys.Where(key => typeof(Research).GetField(key)?.GetValue(this) == null).ToList();
        if (missing.Count > 0)
        {
            log.ErrorMain("The research catalogue lacks " + missing.Count + " of its items; they are left out: " + string.Join(", ", missing));
        }
    }
}
