/*
 * Builds a custom engine from a name and a set of researched parts. OnPopulate sorts the available
 * parts into blocks, and selecting or deselecting an entry updates selectedEngineParts, the cost
 * line and the create key together. The list is the single source for price, check and build. The
 * create key runs createEngineClick under a button lock, which stores the choice, checks again,
 * starts the build and closes the screen.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The custom engine screen: a name and the researched engine parts in nine blocks, taken one by one. The cost line
/// shows what the build charges (machine learning lowers it); the create key starts the build once a part is taken
/// and the company can pay.
/// </summary>
public class PanelCreateCustomEngine : AbstractPartsPanel<SelectionItemEngineFeature>
{
    public const string TextTitle = "Create Custom Engine";
    public const string TextCreate = "Create Engine";
    public const string TextName = "Engine name";
    public const string TextDefaultName = "Game Engine #{0}";

    [Ui("body/page/name/input")] public InputField inputName;
    [Ui("body/page/grid")] private CategoryGrid grid;
    [Ui("body/page/keys/cost")] public RichTextUI textCost;
    [Ui("body/page/keys/ok")] public ABVButtonContainer buttonConfirm;

    /// <summary>The parts taken, in the order they were taken.</summary>
    public readonly List<ResearchItem> selectedEngineParts = new();

    /// <summary>
    /// Gives the order of the blocks; its count sizes the grid in Tree and the list itself drives
    /// PopulateBlocks, so the two stay in step.
    /// </summary>
    public static readonly IReadOnlyList<ResearchCategory> categoryOrder = new[]
    {
        ResearchCategory.Engine, ResearchCategory.Gameplay, ResearchCategory.Story, ResearchCategory.Dialogues, ResearchCategory.LevelDesign,
        ResearchCategory.AI, ResearchCategory.WorldDesign, ResearchCategory.Graphic, ResearchCategory.Sound,
    };

    /// <summary>
    /// The names page, name, input and ok are parts of the Ui paths above; a renamed node is no
    /// longer found by its field.
    /// </summary>
    public static Node Tree(Theme t) => ScreenFrame.Of<PanelCreateCustomEngine>(t, TextTitle,
        new Column
        {
            Name = "page", Spacing = t.Gap, Place = Place.Inset(0),
            Children =
            {
                new Row
                {
                    Name = "name", Height = t.InputHeight, Spacing = t.Gap,
                    Children =
                    {
                        new Text(TextName) { Name = "label", Role = TextRole.Label, Color = t.InkSoft, Width = 200, Wrap = false },
                        new TextInput(TextName) { Name = "input", Flex = 1, CharacterLimit = 40 },
                    },
                },
                GridTree(t, SelectionItemResearch.Tree<SelectionItemEngineFeature>(t), categoryOrder.Count, 300),
                KeysTree(t, KeyTree("ok", TextCreate)),
            },
        });

    protected override CategoryGrid PartsGrid => grid;

    protected override RichTextUI CostText => textCost;

    /// <summary>What the taken parts cost with the machine-learning discount: what is shown, checked and charged.</summary>
    public double GetSelectedFeaturesCost() => gameManager.getEngineCost(selectedEngineParts);

    /// <summary>The name typed, or the offered one when the field was emptied.</summary>
    public string EngineName => string.IsNullOrWhiteSpace(inputName.Text) ? DefaultName() : inputName.Text.Trim();

    /// <summary>
    /// Asks for the cost anew on each read, so a change in cash or parts counts at once. An empty
    /// selection is refused even though it may cost nothing.
    /// </summary>
    private bool CanCreate => selectedEngineParts.Count > 0 && Affordable(GetSelectedFeaturesCost());

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonConfirm.SetCallback(OnButtonCreateEngine);
    }

    protected override void OnEnter(object onEnterParams)
    {
        // Emptied ahead of base.OnEnter, so nothing that runs in there can price parts left from
        // the last visit.
        selectedEngineParts.Clear();
        base.OnEnter(onEnterParams);
        // Set after the base entry and on every visit, so a name typed earlier does not carry over
        // to the next engine.
        inputName.Text = DefaultName();
        updateEngineCost();
        UpdateButtonConfirm();
    }

    /// <summary>
    /// Numbers the engine one above those the company owns: with 2 engines the offer is #3, and
    /// with none, or without a company, #1.
    /// </summary>
    private string DefaultName() => ABVExtensions.format(ABVExtensions.localize(TextDefaultName, "{0} is number"), (gameManager.company?.engines.Count ?? 0) + 1);

    protected override void OnPopulate()
    {
        selectedEngineParts.Clear();
        var company = gameManager.company;
        var parts = company == null ? new List<ResearchItem>() : general.getAvailableEngineParts(company);
        // The category comes from SelectionItemEngineFeature.CategoryOf, not straight from the
        // research data, so a part's block is decided there.
        PopulateBlocks(categoryOrder, parts, part => SelectionItemEngineFeature.CategoryOf(research, part));
    }

    protected override void OnItemSelected(SelectionItemEngineFeature entry)
    {
        // A part reported twice is kept once; a duplicate would be passed on to both the price and
        // the build.
        if (entry.Content != null && !selectedEngineParts.Contains(entry.Content)) selectedEngineParts.Add(entry.Content);
        updateEngineCost();
        UpdateButtonConfirm();
    }

    protected override void OnItemDeselected(SelectionItemEngineFeature entry)
    {
        // Removing a part that is not in the list does nothing, so a stray deselection is harmless
        // to the cost.
        selectedEngineParts.Remove(entry.Content);
        updateEngineCost();
        UpdateButtonConfirm();
    }

    /// <summary>The cost line; an unaffordable cost turns it red and shakes the cash display.</summary>
    public void updateEngineCost() => ShowCost(GetSelectedFeaturesCost());

    public void UpdateButtonConfirm() => buttonConfirm.IsInteractable = CanCreate;

    public void OnButtonCreateEngine()
    {
        // Checks the live condition, not the key's state, which dates from the last selection
        // change.
        if (!CanCreate)
        {
            buttonConfirm.Shake();
            return;
        }
        ABVButtonContainer.LockInvokeUnlock(createEngineClick);
    }

    /// <summary>
    /// Runs inside the lock set by OnButtonCreateEngine. The choice is stored before the last
    /// check, so it is remembered even if the build is then refused; in that case the screen stays
    /// open.
    /// </summary>
    private void createEngineClick()
    {
        // A snapshot, so later clicks do not change what ui holds. createEngine gets a further
        // copy, which keeps the new engine's list apart from the one ui keeps.
        var parts = new List<ResearchItem>(selectedEngineParts);
        ui.selectedEngineParts = parts;
        saveSelectedEngineParts(parts);
        if (!CanCreate) return;
        gameManager.createEngine(EngineName, new List<ResearchItem>(parts));
        OnButtonClose();
    }

    // The next visit starts from this engine's parts.
    private void saveSelectedEngineParts(List<ResearchItem> parts)
    {
        if (gameManager.uiSettings == null) return;
        // Keeps the ids in the order the parts were taken.
        gameManager.uiSettings.selectedEngineParts = parts.Select(part => part.id).ToList();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (InputTools.IsBackDown && gameController.GetIsBackButtonAllowed()) OnButtonClose();
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        // The key may not be bound yet when the language is set, hence the null check.
        buttonConfirm?.SetText(ABVExtensions.localize(TextCreate, "button"));
    }
}
