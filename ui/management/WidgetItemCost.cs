using System.Globalization;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.UI.Office;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The price line of a list entry: its cash cost and its research-point cost, each with its icon and shown only when
/// there is one; it also tells whether the company can pay, shaking the counter that falls short.
/// </summary>
public class WidgetItemCost : CachedComponentsBehaviour
{
    /// <summary>How long after the cash display the research counter shakes when both fall short.</summary>
    public const float researchShakeDelay = 0.25f;

    [Inject] private GameManager gameManager;
    [Inject] private GameController gameController;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;

    [Ui("cash")] public GameObject goCash;
    [Ui("cash/text")] public RichTextUI textCash;
    [Ui("research")] public GameObject goResearch;
    [Ui("research/text")] public RichTextUI textResearch;

    public static Node Tree(Theme t, float width) => new Column
    {
        Name = "cost", Width = width, Spacing = 2, Align = TextAnchor.MiddleRight, Components = { typeof(WidgetItemCost) },
        Children = { Line(t, "cash", "icon_cash"), Line(t, "research", "icon_research") },
    };

    private static Node Line(Theme t, string name, string icon) => new Row
    {
        Name = name, Height = 30, Spacing = t.Space(1), Align = TextAnchor.MiddleRight,
        Children =
        {
            new Text { Name = "text", Role = TextRole.Title, Align = RichTextAlignment.Right, Wrap = false, Flex = 1 },
            new Icon(icon) { Name = "icon", Width = 26, Height = 26 },
        },
    };

    private Color? _ink;

    /// <summary>Shows the costs; a cost of 0 hides its line, one the company cannot pay now is red.</summary>
    public void UpdateCost(double cash, double researchPoints)
    {
        var company = gameManager.company;
        _ink ??= textCash.Color;
        goCash.SetActive(cash > 0);
        textCash.TranslatedText = ShortNumber(cash);
        textCash.Color = company != null && company.cash < cash ? PanelStats.colorCashNegative : _ink.Value;
        goResearch.SetActive(researchPoints > 0);
        textResearch.TranslatedText = ShortNumber(researchPoints);
        textResearch.Color = company != null && company.researchPoints < researchPoints ? PanelStats.colorCashNegative : _ink.Value;
    }

    /// <summary>
    /// Whether the company covers both costs (a cost of 0 always passes); a shortfall of cash shakes the status
    /// bar's cash, one of research points the research counter.
    /// </summary>
    public bool CheckCanAffordAndAnimate(double cash, double researchPoints)
    {
        var company = gameManager.company;
        if (company == null) return false;
        bool cashOk = cash <= 0 || company.cash >= cash;
        bool researchOk = researchPoints <= 0 || company.researchPoints >= researchPoints;
        if (!cashOk) gameController.GetUIPanel<PanelStats>()?.ShakeCashWidget();
        if (!researchOk) ShakeResearch(cashOk ? 0 : researchShakeDelay);
        return cashOk && researchOk;
    }

    private void ShakeResearch(float delay)
    {
        var counter = gameController.GetUIPanel<PanelGameStats>()?.transformResearchPoints;
        if (counter == null || !counter.GameObject.ActiveInHierarchy) return;
        counter.StartRoutine(Delayed(delay, counter));
    }

    private static System.Collections.IEnumerator Delayed(float delay, RectTransform counter)
    {
        if (delay > 0) yield return new WaitForSecondsRealtime(delay);
        yield return PanelStats.Shake(counter, PanelStats.buttonShakeDuration, null);
    }

    private string ShortNumber(double value) => ui.getShortNumberString(value);
}
