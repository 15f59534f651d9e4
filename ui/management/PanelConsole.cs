/*
 * Lets the player design a console on two pages that share one row of keys, and hands the finished
 * design to the company as a project. OnEnter shows the first page and resets it through Populate,
 * while OnPopulate fills the feature blocks and starts an empty selection. That selection lives on
 * gameController; the look and the slider are held by the panel. A change of look, slider, feature
 * or page ends in UpdateButtonConfirm, which prices the design again and decides whether the keys
 * react. OnButtonDone repeats the checks before it takes the cash, starts the project and closes.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Management;

/// <summary>
/// The console screen of the hardware lab, in two pages: the look, the name and the quality budget, then the features
/// in four blocks. The done key pays the console at once and starts it as the lab's project; it takes a design only
/// with a look, a feature with technology to build and the cash for it.
/// </summary>
public class PanelConsole : AbstractPartsPanel<SelectionItemConsoleFeature>
{
    public const string TextTitle = "Develop Console";
    public const string TextLook = "Console look";
    public const string TextVariation = SelectionItemConsole.TextVariation;
    public const string TextName = "Console Name";
    public const string TextBudget = "Quality budget";
    public const string TextNext = "OK";
    public const string TextDone = "Create Console";
    /// <summary>
    /// Localisation key that replaces the create key's label while no feature is selected, so the
    /// key itself says why it does not react.
    /// </summary>
    public const string TextNoFeature = "CraftConsole_Failed";
    public const string TextCostLabel = "{0} costs";
    /// <summary>
    /// CanCreate multiplies the average feature level by this and rounds down; the result must
    /// reach 1. A product of 0.9 becomes 0 and the design is refused, 1.2 becomes 1 and passes.
    /// </summary>
    public const int PointsPerTechLevel = ConsoleDesign.PointsPerTechLevel;

    [Ui("body/main")] public GameObject mainPage;
    [Ui("body/main/looks/look{0}", Count = ConsoleDesign.MaxLooks)] public List<ABVButtonContainer> lookButtons = new();
    [Ui("body/main/looks/look{0}/mark", Count = ConsoleDesign.MaxLooks)] public List<GameObject> lookMarks = new();
    [Ui("body/main/looks/look{0}", Count = ConsoleDesign.MaxLooks)] public List<SelectionItemConsole> lookEntries = new();
    [Ui("body/main/name/input")] public InputField inputConsoleName;
    [Ui("body/main/budget/slider")] public Slider sliderBudget;
    [Ui("body/features")] public GameObject featurePage;
    [Ui("body/features/grid")] private CategoryGrid grid;
    [Ui("body/keys/cost")] public RichTextUI textBudgetCost;
    [Ui("body/keys/next")] public ABVButtonContainer buttonNext;
    [Ui("body/keys/ok")] public ABVButtonContainer buttonConfirm;

    /// <summary>
    /// Sets the order of the feature blocks. Tree sizes the grid by its count and OnPopulate fills
    /// the blocks from the same list, so a category added here reaches both.
    /// </summary>
    public static readonly IReadOnlyList<ResearchCategory> categoryOrder = new[]
    {
        ResearchCategory.Graphic, ResearchCategory.Engine, ResearchCategory.Gameplay, ResearchCategory.Sound,
    };

    /// <summary>The looks offered on this visit.</summary>
    public List<ConsoleType> Looks { get; private set; } = new();

    /// <summary>The chosen look, none at first.</summary>
    public ConsoleType currentConsole { get; private set; }

    /// <summary>
    /// The active state of the page object doubles as the record of the current page; pricing and
    /// the back key both read it.
    /// </summary>
    public bool IsFeaturePageShown => featurePage.ActiveSelf;

    /// <summary>The slider as 0..100.</summary>
    public double SliderBudgetValue => sliderBudget.Value * 100;

    /// <summary>
    /// Creates the list on first use, so callers need no null check. It is the controller's own
    /// list: adding or removing here changes what other readers of gameController see.
    /// </summary>
    public List<ResearchItem> SelectedFeatures => gameController.selectedConsoleFeatures ??= new List<ResearchItem>();

    /// <summary>
    /// The node names form the paths in the Ui attributes above, so renaming a node means changing
    /// its path too. The feature page and the create key start inactive because the first page
    /// opens first.
    /// </summary>
    public static Node Tree(Theme t)
    {
        var looks = new Row { Name = "looks", Height = t.ButtonHeight, Spacing = t.Gap };
        for (int i = 0; i < ConsoleDesign.MaxLooks; i++)
        {
            // Names run look0, look1 and so on up to MaxLooks - 1, matching the look{0} paths that
            // fill the three look lists.
            looks.Children.Add(SelectionItemConsole.Tree(t, "look" + i));
        }
        return ScreenFrame.Of<PanelConsole>(t, TextTitle,
            new Column
            {
                Name = "main", Spacing = t.Space(2), Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
                Children =
                {
                    new Text(TextLook) { Name = "lookLabel", Role = TextRole.Label, Color = t.InkSoft, Height = 26, Wrap = false },
                    looks,
                    new Text(TextName) { Name = "nameLabel", Role = TextRole.Label, Color = t.InkSoft, Height = 26, Wrap = false },
                    new Row { Name = "name", Height = t.InputHeight, Children = { new TextInput(TextName) { Name = "input", Flex = 1, CharacterLimit = 40 } } },
                    new Text(TextBudget) { Name = "budgetLabel", Role = TextRole.Label, Color = t.InkSoft, Height = 26, Wrap = false },
                    new Row { Name = "budget", Height = 30, Children = { new SliderBar { Name = "slider", Flex = 1, Height = 20, Max = 1 } } },
                },
            },
            new Column
            {
                Name = "features", Active = false, Spacing = t.Gap, Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
                Children = { GridTree(t, SelectionItemResearch.Tree<SelectionItemConsoleFeature>(t), categoryOrder.Count, 300) },
            },
            WithPlace(KeysTree(t, KeyTree("next", TextNext), KeyTree("ok", TextDone, active: false)), Place.Bottom(t.ButtonHeight)));
    }

    private static Node WithPlace(Node node, Place place)
    {
        node.Place = place;
        return node;
    }

    protected override CategoryGrid PartsGrid => grid;

    protected override RichTextUI CostText => textBudgetCost;

    /// <summary>The name typed, or the offered one when the field was emptied.</summary>
    public string ConsoleName => string.IsNullOrWhiteSpace(inputConsoleName.Text) ? ABVExtensions.localize(TextName) : inputConsoleName.Text.Trim();

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        foreach (var entry in lookEntries)
        {
            entry.WakeUp();
            // The index is looked up at click time from the entry that was clicked. An entry
            // missing from the list gives -1, which OnLook ignores.
            entry.OnItemClickedCallback = chosen => OnLook(lookEntries.IndexOf((SelectionItemConsole)chosen));
        }
        // A new event object drops listeners attached earlier, leaving this one to react to the
        // slider.
        sliderBudget.OnValueChanged = new UIEvent<float>();
        sliderBudget.OnValueChanged.AddListener(_ => UpdateButtonConfirm());
        buttonNext.SetCallback(OnButtonNext);
        buttonConfirm.SetCallback(OnButtonDone);
        WidgetPanelHeader?.ButtonBack?.SetCallback(OnButtonBack);
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        // ShowPage already refreshes price and keys, but with the look and slider of the last
        // visit; Populate clears those and refreshes once more, so it has to come second.
        ShowPage(feature: false);
        Populate();
    }

    /// <summary>A visit starts with no look, the offered name and the lowest budget.</summary>
    private void Populate()
    {
        currentConsole = null;
        inputConsoleName.Text = ABVExtensions.localize(TextName);
        sliderBudget.Value = 0;
        var company = gameManager.company;
        Looks = company == null ? new List<ConsoleType>() : ConsoleDesign.getUnusedCustomConsoles(company.flags);
        for (int i = 0; i < lookEntries.Count; i++)
        {
            // There are MaxLooks entries but perhaps fewer unused looks. With 2 looks, entries 0
            // and 1 are filled and shown and the rest are hidden; without a company all are
            // hidden.
            bool shown = i < Looks.Count;
            lookEntries[i].SetActive(shown);
            if (shown) lookEntries[i].SetContent(Looks[i], null);
        }
        ShowChosenLook();
        UpdateButtonConfirm();
    }

    protected override void OnPopulate()
    {
        // Assigns a new list instead of clearing the old one, so whoever still holds the previous
        // selection keeps it unchanged.
        gameController.selectedConsoleFeatures = new List<ResearchItem>();
        var features = gameManager.company == null ? new List<ResearchItem>() : general.getAvailableFeaturesForConsole();
        PopulateBlocks(categoryOrder, features, research.GetCategory);
    }

    private void OnLook(int index)
    {
        if (index < 0 || index >= Looks.Count) return;
        sound.click();
        currentConsole = Looks[index];
        ShowChosenLook();
        UpdateButtonConfirm();
    }

    private void ShowChosenLook()
    {
        // The range check comes before the lookup because there can be more entries than looks.
        // With no look chosen, no entry is marked.
        for (int i = 0; i < lookEntries.Count; i++) lookEntries[i].IsSelected = i < Looks.Count && Looks[i] == currentConsole;
    }

    protected override void OnItemSelected(SelectionItemConsoleFeature entry)
    {
        // The Contains check keeps a feature from being listed, and so priced, twice when its
        // entry is reported as selected again.
        if (entry.Content != null && !SelectedFeatures.Contains(entry.Content)) SelectedFeatures.Add(entry.Content);
        UpdateButtonConfirm();
    }

    protected override void OnItemDeselected(SelectionItemConsoleFeature entry)
    {
        SelectedFeatures.Remove(entry.Content);
        UpdateButtonConfirm();
    }

    /// <summary>The price now: the features count on the feature page only.</summary>
    public double updateConsoleCost()
    {
        // Passing null leaves the features out of the price. Going back to the first page
        // therefore lowers the shown cost although the selection is kept, and returning to the
        // features raises it again.
        double cost = ConsoleDesign.ConsoleCost(research, IsFeaturePageShown ? SelectedFeatures : null, SliderBudgetValue);
        ShowCost(cost);
        return cost;
    }

    /// <summary>The technology of the design: the average level of the features that have one.</summary>
    public double TechOf(IEnumerable<ResearchItem> features) => ConsoleDesign.TechOf(features);

    // Every condition the done key shows: a look, a feature, points to build and the cash.
    private bool CanCreate(double cost) => currentConsole != null && SelectedFeatures.Count > 0 &&
                                           Math.Floor(TechOf(SelectedFeatures) * PointsPerTechLevel) > 0 && Affordable(cost);

    /// <summary>
    /// Prices the design once and uses that figure for both keys, so the cost line and the keys
    /// agree. Call it after any change to look, slider, selection or page.
    /// </summary>
    public void UpdateButtonConfirm()
    {
        double cost = updateConsoleCost();
        buttonNext.IsInteractable = Affordable(cost) && currentConsole != null;
        buttonNext.SetText(ABVExtensions.localize(TextNext));
        buttonConfirm.IsInteractable = CanCreate(cost);
        buttonConfirm.SetText(ABVExtensions.localize(SelectedFeatures.Count == 0 ? TextNoFeature : TextDone));
    }

    public void OnButtonNext()
    {
        // Relies on the state set by the last UpdateButtonConfirm: a look is chosen and the cost
        // without features is affordable.
        if (!buttonNext.IsInteractable)
        {
            buttonNext.Shake();
            return;
        }
        sound.click();
        ShowPage(feature: true);
    }

    public void OnButtonBack()
    {
        sound.click();
        ShowPage(feature: false);
    }

    /// <summary>
    /// The page objects are switched before UpdateButtonConfirm at the end, because the price
    /// depends on which page is active. Refreshing first would price the page being left.
    /// </summary>
    private void ShowPage(bool feature)
    {
        mainPage.SetActive(!feature);
        featurePage.SetActive(feature);
        buttonNext.GameObject.SetActive(!feature);
        buttonConfirm.GameObject.SetActive(feature);
        if (WidgetPanelHeader != null) WidgetPanelHeader.IsButtonBackEnabled = feature;
        saveSelectedConsoleSettings();
        // Scrolls the feature grid back to its start whenever that page opens.
        if (feature && contentTransform != null) contentTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
        UpdateButtonConfirm();
    }

    private void saveSelectedConsoleSettings()
    {
        // Stores ids, not the items themselves. Before a selection list or settings exist there is
        // nothing to store and the old setting stays.
        if (gameController.selectedConsoleFeatures == null || gameManager.uiSettings == null) return;
        gameManager.uiSettings.selectedConsoleFeatures = gameController.selectedConsoleFeatures.Select(feature => feature.id).ToList();
    }

    /// <summary>Pays the console and starts it in the hardware lab; refused with a shake unless every condition holds.</summary>
    public void OnButtonDone()
    {
        // Prices the design afresh, so the check and the payment below use the same up-to-date
        // figure.
        double cost = updateConsoleCost();
        sound.click();
        if (!CanCreate(cost))
        {
            buttonConfirm.Shake();
            return;
        }
        // The project gets its own copy of the feature list, since later clicks alter the shared
        // selection. It takes the raw 0..1 slider value, whereas ConsoleCost is given 0..100.
        var project = ConsoleDesign.NewProject(gameManager.company, ConsoleName, currentConsole, new List<ResearchItem>(SelectedFeatures), sliderBudget.Value);
        // The project has to exist by now because its name labels the booking. The amount is
        // negated, as adjustCash adds what it is given.
        gameManager.company.adjustCash(-cost, LocalizedText.Key(TextCostLabel, project.name));
        gameManager.startProject(project);
        OnButtonClose();
    }

    public override void OnButtonClose()
    {
        saveSelectedConsoleSettings();
        base.OnButtonClose();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The back key undoes one step at a time: from the features to the first page, and from
        // there out of the screen.
        if (!InputTools.IsBackDown || !gameController.GetIsBackButtonAllowed()) return;
        if (IsFeaturePageShown) OnButtonBack();
        else OnButtonClose();
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        // Refreshing the keys also sets their labels in the new language; it is skipped while the
        // key is not bound yet.
        if (buttonConfirm != null) UpdateButtonConfirm();
    }
}
