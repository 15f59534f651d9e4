using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Development;
using Cartridge.Rules.Market;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// A platform of the platform picker: its picture for the week, its development cost, its licence price while the
/// company has no licence (red while the cash falls short), its market share and, with hints on, its fit hints.
/// </summary>
public sealed class SelectionItemPlatform : ConceptEntry
{
    public const string TextDevCostsLabel = "Dev. cost: ";
    public const string TextLicenseCostsLabel = "License cost: ";
    public const string TextMarketShareLabel = "Marketshare: ";

    [Inject] private GameManager gameManager;
    [Inject] private Platforms platforms;
    [Inject] private Knowledge knowledge;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject(Optional = true)] private GameConfig gameConfig;
    [Inject(Optional = true)] private Cartridge.Core.Startup.GameController gameController;

    public static new Node Tree(Theme t) => Tree<SelectionItemPlatform>(t);

    public PlatformType Platform => Content as PlatformType;

    public bool IsLicensed { get; private set; }

    /// <summary>The licence price shows red while the company cannot pay it.</summary>
    public bool IsLicenceShort { get; private set; }

    private Kestrune.Engine.Color detailColor;

    public void ResetWidget()
    {
        textName.TranslatedText = textDetail.TranslatedText = textValue.TranslatedText = string.Empty;
        IsLicensed = IsLicenceShort = false;
    }

    /// <param name="marketShare">the platform's share of the market in percent</param>
    public void OnSetContent(PlatformType platform, PlatformType selected, double marketShare)
    {
        if (!IsLicenceShort) detailColor = textDetail.Color;
        ResetWidget();
        var company = gameManager.company;
        IsLicensed = company.licencedPlatforms.Contains(platform);
        IsLicenceShort = !IsLicensed && company.cash < platform.licencePrize;
        string detail = Loca.Get(TextDevCostsLabel) + ui.getShortNumberString(platform.developmentCosts);
        if (!IsLicensed)
        {
            string price = ui.getShortNumberString(platform.licencePrize);
            detail += "   " + Loca.Get(TextLicenseCostsLabel) + price;
        }
        string share = Loca.Get(TextMarketShareLabel) + ui.getPercentNumberString(marketShare);
        var picture = gameConfig?.GetPlatformIcon(platforms.getPlatformImage(platform, company.currentWeek)) ?? IconAt("images/platforms/" + platform.id);
        Show(platform, platform.name, detail, share, picture, platform == selected, true);
        SetUsable(IsLicensed || !IsLicenceShort);
        textDetail.Color = IsLicenceShort ? Cartridge.UI.Framework.Panels.HouseLook.DangerFace : detailColor;
        if (gameManager.areHintsEnabled())
        {
            ShowPlatformFit(knowledge.getPlatformAudienceHintHtml(company, platform), knowledge.getPlatformGenreHintHtml(company, platform));
        }
    }

    /// <summary>A platform the company cannot license shakes the cash display instead.</summary>
    public override bool IsSelectable()
    {
        if (IsLicensed) return true;
        if (!IsLicenceShort) return true;
        gameController?.GetUIPanel<PanelStats>()?.ShakeCashWidget();
        Shake();
        return false;
    }

    public override string ToString() => Platform?.name ?? string.Empty;
}
