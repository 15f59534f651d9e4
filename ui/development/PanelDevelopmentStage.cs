using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Cartridge.Core.Saves;

namespace Cartridge.UI.Development;

/// <summary>
/// One of the three development stages: the focus areas weighted by sliders into shares of the stage's time, the
/// features picked and paid for, and for games larger than small a responsible staff member dragged onto each area.
/// OK plans the stage; closing leaves it to plan, its message still waiting in the office.
/// </summary>
public partial class PanelDevelopmentStage : AbstractScrollableCategoryGridPanel<SelectionItemFeature>
{
    public const int AreaCount = 3;
    public const string GraphicType = "graphic-type";
    public const string Drm = "DRM";

    private static readonly Logger log = new(typeof(PanelDevelopmentStage));

    [Inject] private GameManager gameManager;
    [Inject] private General general;
    [Inject] private Research research;
    [Inject] private Cartridge.UI.Framework.Facade.UI ui;

    public UIModalEnterParams devEnterParams;

    /// <summary>The stage's three focus areas in message order.</summary>
    public List<StageMission> selectedFeatures = new();

    /// <summary>The staff entry of each staff member, by id.</summary>
    public Dictionary<int, WidgetStaff> widgetsStaff = new();

    private WidgetStaff.Factory widgetStaffFactory;
    private bool _confirming;

    private Company Company => gameManager.company;

    private Game CurrentGame => Company?.currentGame;

    private List<ResearchItem> Selected => gameController.selectedGameFeatures ??= new List<ResearchItem>();

    private bool Responsibility => CurrentGame?.isStaffResponsibilityEnabled() ?? false;

    protected override void OnInitOnce()
    {
        TakeGrid(featureGrid);
        base.OnInitOnce();
        widgetSelectionList.IsGroupSelectionModeEnabled = true;
        buttonConfirm.OnClick.AddListener(OnButtonConfirm);
        widgetStaffFactory = new WidgetStaff.Factory(staffList);
        timeSlotImages = Enumerable.Reverse(widgetDevelopmentStep.timeAllocation).ToList();
        CheckListSize(sliderColors, AreaCount, nameof(sliderColors));
        CheckListSize(widgetsDevSliders, AreaCount, nameof(widgetsDevSliders));
        CheckListSize(timeSlotImages, AreaCount, nameof(timeSlotImages));
        for (int i = 0; i < sliderColors.Count; i++)
        {
            if (i < widgetsDevSliders.Count) widgetsDevSliders[i].SetSliderColor(sliderColors[i]);
            if (i < timeSlotImages.Count) timeSlotImages[i].Color = sliderColors[i];
        }
    }

    protected override void OnEnter(object onEnterParams)
    {
        devEnterParams = onEnterParams as UIModalEnterParams;
        var areas = devEnterParams?.features ?? (devEnterParams?.options?.notification ?? devEnterParams?.notification)?.features;
        // The blocks are built from the stage's areas, so they are in place before the grid fills.
        selectedFeatures = areas == null ? new List<StageMission>() : new List<StageMission>(areas);
        _confirming = false;
        // The remembered features and sliders come back before this visit's staff list is built.
        _staffListBuilt = false;
        base.OnEnter(onEnterParams);
        // The title says the stage even when the screen opens with nothing to show, never its bare "{0}".
        int stage = gameManager.getCurrentDevStage();
        textStage.TranslatedText = Loca.Get(TextStageTitle).Replace("{0}", stage.ToString(CultureInfo.InvariantCulture));
        if (CurrentGame == null || areas == null)
        {
            log.ErrorMain("The development stage opens without its stage's focus areas.");
            return;
        }
        if (selectedFeatures.Count != AreaCount) log.ErrorMain("There must be exactly " + AreaCount + " items defined in features");
        // A small game has nobody responsible for its areas: no staff list, no slots to drop them on.
        containerStaff.SetActive(Responsibility);
        containerStaffTargetSlots.SetActive(Responsibility);
        responsibilityHint.SetActive(Responsibility);
        widgetDevelopmentStep.SetSliderValues(getDevStageSliderValues(stage));
        LoadStaffList();
        AssignFeatureStaffAsignments();
        widgetDevelopmentStep.Populate(selectedFeatures);
        for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++) slotNames[i].TranslatedText = Loca.Get(selectedFeatures[i].name ?? selectedFeatures[i].id);
        _updateFeatureFocusPreview();
        OnUpdateWorkload(true);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        CancelDrag();
        gameManager.resume(true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Runtime?.Input == null || !Runtime.Input.GetKeyDown(Kestrune.Engine.Key.Escape)) return;
        if (!gameController.GetIsBackButtonAllowed()) return;
        OnButtonMainMenu();
    }

    /// <summary>The remembered slider values of a stage (1 to 3), the live list; none for another stage.</summary>
    public List<float> getDevStageSliderValues(int stage)
    {
        var settings = gameManager.uiSettings ??= UISettings.CreateDefault();
        switch (stage)
        {
            case 1: return settings.stage1SliderValues ??= new List<float>();
            case 2: return settings.stage2SliderValues ??= new List<float>();
            case 3: return settings.stage3SliderValues ??= new List<float>();
            default:
                log.ErrorMain("Invalid stage value " + stage);
                return null;
        }
    }

    /// <summary>Shares of the stage's time from the raw slider values: every area keeps 10, the other 70 go by the sliders.</summary>
    public static List<float> ConvertToDisplayValues(IReadOnlyList<float> featureValues)
    {
        float sum = featureValues.Sum();
        if (sum <= float.Epsilon) return featureValues.Select(_ => 33.333332f).ToList();
        return featureValues.Select(v => v / (sum / 70f) + 10f).ToList();
    }

    /// <summary>The slider positions × 100, as they are remembered.</summary>
    public List<float> _getSelectedSliderValues() => widgetDevelopmentStep.GetSliderValues().Select(v => v * 100f).ToList();

    public List<float> _getSelectedFeaturePercentages() => ConvertToDisplayValues(_getSelectedSliderValues());

    /// <summary>A list of the screen's layout that must hold exactly so many items.</summary>
    public static void CheckListSize<T>(IReadOnlyCollection<T> list, int size, string listName)
    {
        if ((list?.Count ?? 0) != size) log.ErrorMain("There must be exactly " + size + " items defined in " + listName);
    }

    internal static string Percent(double value) => Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " %";

    private string ShortNumber(double value) => ui.getShortNumberString(value);

    /// <summary>The features offered in this stage: those of the three areas (and copy protection in stage 1), graphic types only when the game has them.</summary>
    public List<ResearchItem> StageFeatureCandidates()
    {
        var game = CurrentGame;
        var categories = selectedFeatures.Select(area => area.id).ToList();
        if (gameManager.getCurrentDevStage() == 1) categories.Add(Drm);
        var inGame = new HashSet<string>((game.features ?? new List<ResearchItem>()).Select(f => f.id));
        return gameManager.getAvailableGameFeatures(game.engine)
            .Where(f => f.canUse == null || f.canUse(game))
            .Where(f => categories.Contains(f.category))
            .Where(f => f.group != GraphicType || inGame.Contains(f.id))
            .Distinct().ToList();
    }

    /// <summary>One block per category of the stage's features; remembered features and the game's graphic type select themselves.</summary>
    protected override void OnPopulate()
    {
        gameController.selectedGameFeatures = new List<ResearchItem>();
        if (CurrentGame == null) return;
        var features = StageFeatureCandidates();
        updateCosts();
        var groups = CategoryOrder.Select(category => features.Where(f => research.GetCategory(f) == category).ToList()).ToList();
        containerFeatures.SetActive(groups.Any(g => g.Count > 0));
        for (int tab = 0; tab < CategoryOrder.Length; tab++) PopulateCategory(groups[tab], tab, CategoryOrder[tab]);
    }

    public static readonly ResearchCategory[] CategoryOrder =
    {
        ResearchCategory.General, ResearchCategory.Engine, ResearchCategory.Gameplay, ResearchCategory.Story, ResearchCategory.Dialogues,
        ResearchCategory.LevelDesign, ResearchCategory.AI, ResearchCategory.Graphic, ResearchCategory.WorldDesign, ResearchCategory.Sound,
    };

    protected override void OnItemSelected(SelectionItemFeature entry)
    {
        base.OnItemSelected(entry);
        var feature = entry.Content;
        if (!Selected.Contains(feature)) Selected.Add(feature);
        var remembered = gameManager.uiSettings?.selectedGameFeatures;
        if (remembered != null && !remembered.Contains(feature.id)) remembered.Add(feature.id);
        updateCosts();
        _updateFeatureFocusPreview();
    }

    protected override void OnItemDeselected(SelectionItemFeature entry)
    {
        // A graphics type that refused to go leaves the selection as it was.
        if (entry.IsSelected) return;
        base.OnItemDeselected(entry);
        var feature = entry.Content;
        Selected.Remove(feature);
        gameManager.uiSettings?.selectedGameFeatures?.Remove(feature.id);
        updateCosts();
        _updateFeatureFocusPreview();
    }

    /// <summary>The entries the grid shows now, block by block.</summary>
    public List<SelectionItemFeature> FeatureEntries() =>
        categoryGrids.Where(g => g.GameObject.ActiveSelf).SelectMany(g => g.GameObject.GetComponentsInChildren<SelectionItemFeature>(false)).ToList();


    /// <summary>The cost of the chosen features the game does not have yet.</summary>
    public double updateCosts()
    {
        double cost = gameController._getGameFeatureCosts();
        textCost.TranslatedText = Loca.Get(PanelDevelopNewGame.TextCost).Replace("{0}", ShortNumber(cost));
        return cost;
    }

    /// <summary>The workload preview and the areas' efficiency labels, after a slider moved or the features changed.</summary>
    public void _updateFeatureFocusPreview()
    {
        if (CurrentGame == null || selectedFeatures.Count < AreaCount) return;
        var shares = _getSelectedFeaturePercentages();
        if (Responsibility) updateStaffWorkLoad(shares, false);
        updateFeatureEfficiency(shares);
    }

    /// <summary>Each area's feature block is titled with the area and, when its chosen features lose or gain by the share, their efficiency.</summary>
    public void updateFeatureEfficiency(IReadOnlyList<float> shares)
    {
        for (int i = 0; i < AreaCount && i < selectedFeatures.Count; i++)
        {
            var area = selectedFeatures[i];
            var features = Selected.Where(f => f.category == area.id).ToList();
            double e = features.Count == 0 ? 100 : Math.Round(general.getFeatureEfficiencyFromMissionFocus(CurrentGame, features, shares[i]), MidpointRounding.ToEven);
            string label = Loca.Get(area.name ?? area.id);
            if (e != 100 && features.Count > 0) label += " " + Percent(e);
            var category = research.GetCategory(area.id);
            var title = categoryGrids.FirstOrDefault(g => g.ResearchCategory == category)?.WidgetCategoryBackground;
            if (title != null && title.Title != label) title.SetTitle(label);
        }
    }

    private void Click() => sound.playSoundOnce("clickSound");
}
