using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules;
using Cartridge.UI.Framework;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Development;

/// <summary>
/// One of the three development stages: the focus areas weighted by sliders into shares of the stage's time, the
/// features picked and paid for, and for games larger than small a responsible staff member dragged onto each area.
/// OK plans the stage; closing leaves it to plan, its message still waiting in the office.
/// </summary>
public partial class PanelDevelopmentStage : AbstractABVPanel
{
    public const int AreaCount = 3;
    public const string GraphicType = "graphic-type";
    public const string Drm = "DRM";

    private static readonly Logger log = new(typeof(PanelDevelopmentStage));

    [Inject] private GameManager gameManager;
    [Inject] private General general;
    [Inject] private Research research;
    [Inject(Optional = true)] private Cartridge.UI.Framework.UI ui;
    [Inject(Optional = true)] private LevelCalculator levelCalculator;

    public UIModalEnterParams devEnterParams;
    public Notification notification;

    /// <summary>The stage's three focus areas in message order.</summary>
    public List<StageMission> selectedFeatures = new();

    /// <summary>Who is responsible for each focus area on screen, by slot; -1 for nobody.</summary>
    public int[] slotStaff = { -1, -1, -1 };

    private StaffToken _dragged;
    private bool _confirming;

    private Company Company => gameManager?.company;

    private Game CurrentGame => Company?.currentGame;

    private List<ResearchItem> Selected => gameController.selectedGameFeatures ??= new List<ResearchItem>();

    private bool Responsibility => CurrentGame?.isStaffResponsibilityEnabled() ?? false;

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        buttonConfirm.OnClick.AddListener(OnButtonConfirm);
        buttonClose.OnClick.AddListener(OnButtonMainMenu);
        for (int i = 0; i < AreaCount; i++)
        {
            int id = i;
            sliders[i].OnValueChanged.AddListener(_ => OnDevSliderValueChanged());
            var slot = dropSlots[i];
            slot.index = id;
            slot.panel = this;
            slotTokens[i].panel = this;
            slotTokens[i].slotIndex = id;
        }
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        devEnterParams = onEnterParams as UIModalEnterParams;
        notification = devEnterParams?.options?.notification ?? devEnterParams?.notification;
        var areas = devEnterParams?.features ?? notification?.features;
        if (CurrentGame == null || areas == null)
        {
            log.ErrorMain("The development stage opens without its stage's focus areas.");
            return;
        }
        _confirming = false;
        selectedFeatures = new List<StageMission>(areas);
        if (selectedFeatures.Count != AreaCount) log.ErrorMain("There must be exactly " + AreaCount + " items defined in features");
        gameManager.pause(true);
        OnPopulate();
        // A small game has nobody responsible for its areas: no staff list, no slots to drop them on.
        staffArea.SetActive(Responsibility);
        slotsRoot.SetActive(Responsibility);
        responsibilityHint.SetActive(Responsibility);
        int stage = gameManager.getCurrentDevStage();
        textStage.TranslatedText = Loca.Get(TextStageTitle).Replace("{0}", stage.ToString(CultureInfo.InvariantCulture));
        LoadStaffList();
        AssignFeatureStaffAsignments();
        Populate();
        _updateFeatureFocusPreview();
        OnUpdateWorkload(true);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        CancelDrag();
        gameManager?.resume(true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Runtime?.Input == null || !Runtime.Input.GetKeyDown(Kestrune.Engine.Key.Escape)) return;
        if (gameController != null && !gameController.GetIsBackButtonAllowed()) return;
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

    private List<float> RawSliderValues() => sliders.Select(s => s.Value * 100f).ToList();

    public List<float> _getSelectedFeaturePercentages() => ConvertToDisplayValues(RawSliderValues());

    /// <summary>Puts the stage's areas and remembered positions on the sliders.</summary>
    public void Populate()
    {
        var values = getDevStageSliderValues(gameManager.getCurrentDevStage()) ?? new List<float>();
        for (int i = 0; i < AreaCount; i++)
        {
            var area = i < selectedFeatures.Count ? selectedFeatures[i] : null;
            sliders[i].SetValueWithoutNotify((i < values.Count ? values[i] : 33.333332f) / 100f);
            double level = area != null && levelCalculator != null ? levelCalculator.getMissionLevel(area) : 0;
            levelTexts[i].TranslatedText = Loca.Get(TextLevel) + Math.Floor(level).ToString(CultureInfo.InvariantCulture);
        }
        OnUpdateTimeAllocations();
    }

    private void OnDevSliderValueChanged()
    {
        OnUpdateTimeAllocations();
        _updateFeatureFocusPreview();
    }

    /// <summary>The stacked time bar: each area's share of the stage, in its colour.</summary>
    public void OnUpdateTimeAllocations()
    {
        var shares = _getSelectedFeaturePercentages();
        float start = 0;
        for (int i = 0; i < AreaCount; i++)
        {
            float end = start + shares[i] / 100f;
            var rt = timeSegments[i].RectTransform;
            rt.AnchorMin = new System.Numerics.Vector2(start, 0);
            rt.AnchorMax = new System.Numerics.Vector2(Math.Min(1, end), 1);
            rt.OffsetMin = System.Numerics.Vector2.Zero;
            rt.OffsetMax = System.Numerics.Vector2.Zero;
            shareTexts[i].TranslatedText = Percent(shares[i]);
            start = end;
        }
    }

    private static string Percent(double value) => Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " %";

    private string ShortNumber(double value) => ui != null ? ui.getShortNumberString(value) : value.ToString("N0", CultureInfo.InvariantCulture);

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

    /// <summary>Fills the feature list; remembered features and the game's graphic type select themselves.</summary>
    public void OnPopulate()
    {
        gameController.selectedGameFeatures = new List<ResearchItem>();
        featureList.Clear();
        var remembered = gameManager.uiSettings?.selectedGameFeatures ?? new List<string>();
        var features = StageFeatureCandidates()
            .OrderBy(f => CategoryRank(f.category)).ToList();
        featureArea.SetActive(features.Count > 0);
        foreach (var feature in features)
        {
            double cost = GameHas(feature) ? 0 : research.getDevCost(feature, CurrentGame);
            var entry = featureList.Add<ConceptEntry>();
            entry.Show(feature, Loca.Get(feature.name), Loca.Get(feature.category ?? string.Empty), cost == 0 ? string.Empty : ShortNumber(cost),
                "icons/" + PanelDevelopNewGame.IconOf(feature), false, true, OnFeatureEntry);
            bool graphicWanted = feature.group == GraphicType && !Selected.Any(f => f.group == GraphicType);
            if (remembered.Contains(feature.id) || graphicWanted) Select(entry);
        }
        updateCosts();
    }

    private static readonly string[] CategoryOrder = { "General", "Engine", "Gameplay", "Story/Quests", "Dialogues", "Level Design", "A.I.", "Graphic", "World Design", "Sound" };

    private static int CategoryRank(string category)
    {
        int i = Array.IndexOf(CategoryOrder, category);
        return i < 0 ? CategoryOrder.Length : i;
    }

    private bool GameHas(ResearchItem feature) => CurrentGame.features != null && CurrentGame.features.Contains(feature);

    private static string GroupOf(ResearchItem feature) => string.IsNullOrEmpty(feature.group) ? feature.id : feature.group;

    private void OnFeatureEntry(ConceptEntry entry)
    {
        var feature = (ResearchItem)entry.Content;
        Click();
        if (entry.IsSelected)
        {
            // The game's graphics type stays chosen.
            if (feature.group == GraphicType)
            {
                entry.GameObject.GetComponent<Wobble>()?.Shake();
                return;
            }
            entry.SetSelected(false);
            Selected.Remove(feature);
            gameManager.uiSettings?.selectedGameFeatures?.Remove(feature.id);
        }
        else Select(entry);
        updateCosts();
        _updateFeatureFocusPreview();
    }

    private void Select(ConceptEntry entry)
    {
        var feature = (ResearchItem)entry.Content;
        foreach (var other in featureList.Items.Select(i => i.GetComponent<ConceptEntry>()).Where(e => e != entry && e.IsSelected))
        {
            var otherFeature = (ResearchItem)other.Content;
            if (GroupOf(otherFeature) != GroupOf(feature)) continue;
            other.SetSelected(false);
            Selected.Remove(otherFeature);
        }
        entry.SetSelected(true);
        if (!Selected.Contains(feature)) Selected.Add(feature);
        var remembered = gameManager.uiSettings?.selectedGameFeatures;
        if (remembered != null && !remembered.Contains(feature.id)) remembered.Add(feature.id);
    }

    /// <summary>The cost of the chosen features the game does not have yet.</summary>
    public double updateCosts()
    {
        double cost = gameController._getGameFeatureCosts();
        textCost.TranslatedText = Loca.Get(PanelDevelopNewGame.TextCost).Replace("{0}", ShortNumber(cost));
        return cost;
    }

    /// <summary>The area labels with their features' efficiency, and the workload preview.</summary>
    public void _updateFeatureFocusPreview()
    {
        if (CurrentGame == null || selectedFeatures.Count < AreaCount) return;
        var shares = _getSelectedFeaturePercentages();
        if (Responsibility) updateStaffWorkLoad(shares, false);
        for (int i = 0; i < AreaCount; i++)
        {
            var area = selectedFeatures[i];
            var features = Selected.Where(f => f.category == area.id).ToList();
            double e = features.Count == 0 ? 100 : Math.Round(general.getFeatureEfficiencyFromMissionFocus(CurrentGame, features, shares[i]), MidpointRounding.ToEven);
            string label = Loca.Get(area.name ?? area.id);
            if (e != 100 && features.Count > 0) label += " " + Percent(e);
            areaNames[i].TranslatedText = label;
            slotNames[i].TranslatedText = Loca.Get(area.name ?? area.id);
        }
    }

    private void Click() => sound?.playSoundOnce("clickSound");
}
