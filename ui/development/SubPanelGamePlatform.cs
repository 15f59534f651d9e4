using Cartridge.Core.Simulation;
using Cartridge.Rules.Market;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Development;

/// <summary>
/// The platform picker for one slot: the platforms on the market without the game's other choices, by market share.
/// Slots are filled in order; the slot's own platform tapped again frees the slot and later platforms move up.
/// </summary>
public sealed class SubPanelGamePlatform : ConceptPickerPage<SelectionItemPlatform>
{
    public const string id = nameof(SubPanelGamePlatform);

    [Inject] private GameManager gameManager;
    [Inject] private Platforms platforms;

    public override string Id => id;

    public override string TitleKey => PanelDevelopNewGame.TextPickPlatform;

    private PlatformType SlotPlatform => Game.platforms != null && EntryId < Game.platforms.Count ? Game.platforms[EntryId] : null;

    /// <summary>The platforms on the market for the company, without the game's other choices, by market share.</summary>
    public List<PlatformType> Candidates()
    {
        var company = gameManager.company;
        var chosen = Game.platforms ?? new List<PlatformType>();
        var list = PlatformsOnMarket().Where(p => !chosen.Contains(p)).ToList();
        if (SlotPlatform != null && !list.Contains(SlotPlatform)) list.Add(SlotPlatform);
        return list.OrderByDescending(getTotalMarketSizePercent).ToList();
    }

    private List<PlatformType> PlatformsOnMarket()
    {
        var company = gameManager.company;
        double week = company.currentWeek;
        return company.availablePlatforms.Concat(company.licencedPlatforms)
            .Where(p => p.isCustom ? week > platforms.getPublishDate(p) && !p.saleCancelled : OnMarketUntil(p) > Math.Floor(week))
            .Distinct().ToList();
    }

    // A platform without a retire date stays on the market.
    private double OnMarketUntil(PlatformType platform)
    {
        double week = platforms.getRetireDate(platform);
        return double.IsNaN(week) ? double.PositiveInfinity : week;
    }

    /// <summary>The platform's share of the market in percent.</summary>
    public double getTotalMarketSizePercent(PlatformType platform)
    {
        var company = gameManager.company;
        var market = PlatformsOnMarket();
        double total = market.Sum(p => platforms.getMarketSizeForWeek(p, company.currentWeek, company, false));
        if (total <= 0) return 0;
        return 100 / total * platforms.getMarketSizeForWeek(platform, company.currentWeek, company, false);
    }

    protected override void Fill()
    {
        foreach (var platform in Candidates()) Add().OnSetContent(platform, SlotPlatform, getTotalMarketSizePercent(platform));
    }

    public override void OnItemSelected(SelectionItemPlatform entry)
    {
        // A platform without licence is taken once its licence is bought.
        if (!entry.IsLicensed)
        {
            Panel.AskForLicence(entry.Platform);
            return;
        }
        Take(entry.Platform);
    }

    public void Take(PlatformType platform)
    {
        var list = Game.platforms ??= new List<PlatformType>();
        if (EntryId >= list.Count) while (list.Count < PanelDevelopNewGame.PlatformSlots) list.Add(null);
        if (list.Contains(platform)) list.Remove(platform);
        else list[EntryId] = platform;
        ChangeToStart();
    }
}
