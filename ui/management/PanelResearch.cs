using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The research screen: one block per research category with the items the company can research now, and the new
/// topic entry that opens a page of topics. The one choice, an item or a topic, starts on the staff member chosen in
/// the office and is paid as the entry shows it.
/// </summary>
public class PanelResearch : AbstractScrollableCategoryGridPanel<SelectionItemResearch>
{
    public const string TextTitle = "Research";
    public const string TextStart = "Start Research";
    public const string TextTopicPage = "Pick a topic to research";

    private static readonly Logger log = new(typeof(PanelResearch));

    [Inject] private Research research;
    [Inject] private GameManager gameManager;
    [Inject] private General general;
    [Inject] private NoviceGuidanceManager guides;

    [Ui("body/page")] public GameObject gridPage;
    [Ui("body/page/grid")] private CategoryGrid grid;
    [Ui("body/page/keys")] public GameObject keys;
    [Ui("body/page/keys/ok")] public ABVButtonContainer buttonConfirm;
    [Ui("body/topics")] public GameObject topicPage;
    [Ui("body/topics/title")] public RichTextUI textTopicPage;
    [Ui("body/topics/list")] public ItemList topicList;

    /// <summary>The sections in order: the general one first, then the catalogue's order.</summary>
    public readonly List<ResearchCategory> categoryOrder = new[] { ResearchCategory.General }.Concat(Research.categoryOrder).ToList();

    /// <summary>The entry that stands for a new topic, once the list has filled it.</summary>
    public SelectionItemResearch SelectionItemNewTopic { get; private set; }

    public static Node Tree(Theme t) => ScreenFrame.Of<PanelResearch>(t, TextTitle,
        new Column
        {
            Name = "page", Spacing = t.Gap, Place = Place.Inset(0),
            Children =
            {
                GridTree(t, SelectionItemResearch.NoteTree(t), Research.categoryOrder.Count + 1, 400),
                new Row
                {
                    Name = "keys", Height = t.ButtonHeight, Align = TextAnchor.MiddleRight,
                    Children = { new TextButton(TextStart) { Name = "ok", Width = 260, Style = ButtonStyle.Primary, Components = { typeof(ABVButtonContainer) } } },
                },
            },
        },
        new Column
        {
            Name = "topics", Active = false, Spacing = t.Gap, Place = Place.Inset(0),
            Children =
            {
                new Text(TextTopicPage) { Name = "title", Role = TextRole.Title, Height = 36, Wrap = false },
                new ScrollList { Name = "list", Flex = 1, Spacing = 6, Color = t.Well, Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8), Item = SelectionItemTopic.Tree(t) },
            },
        });

    public bool IsTopicPageShown => topicPage.ActiveSelf;

    /// <summary>The entries of the blocks, in order.</summary>
    public IReadOnlyList<SelectionItemResearch> Entries => categoryGrids.SelectMany(g => g.GameObject.GetComponentsInChildren<SelectionItemResearch>(false)).ToList();

    /// <summary>The topics the topic page shows now.</summary>
    public IReadOnlyList<ConceptEntry> TopicEntries => topicList.Items.Select(item => item.GetComponent<ConceptEntry>()).ToList();

    protected override void OnInitOnce()
    {
        TakeGrid(grid);
        containerButtonConfirm = buttonConfirm.GameObject;
        base.OnInitOnce();
        buttonConfirm.SetCallback(OnButtonConfirm);
        WidgetPanelHeader?.ButtonBack?.SetCallback(OnButtonBack);
    }

    protected override void OnEnter(object onEnterParams)
    {
        lastSelectedItem = null;
        SelectionItemNewTopic = null;
        base.OnEnter(onEnterParams);
        isTraining = false;
        ShowGridPage();
        bool guided = guides.StepAfterEntry(() => GuideTarget.Of(SelectionItemNewTopic?.GameObject), NoviceGuidanceId.fristDevReserch);
        widgetButtonClose?.GameObject.SetActive(!guided);
    }

    // While the research guide runs, its frame is the one way on: the back key waits, as the hidden close key does.
    private bool IsGuided => guides.IsRunning(NoviceGuidanceId.fristDevReserch);

    protected override void OnPopulate()
    {
        var items = GetFilteredResearchItems();
        for (int i = 0; i < categoryOrder.Count; i++)
        {
            var category = categoryOrder[i];
            // After what can be researched now, what the company is working towards, greyed with its reason.
            var entries = items.Where(item => research.GetCategory(item) == category).ToList();
            if (gameManager.company != null) entries.AddRange(research.LockedItems(category, gameManager.company));
            PopulateCategory(entries, i, category);
        }
        SelectionItemNewTopic = Entries.FirstOrDefault(entry => entry.Content?.id == Research.ResearchTopicId);
        RelabelNewTopic();
    }

    /// <summary>What the company can research now, without what runs already; a new topic can always be asked for.</summary>
    public List<ResearchItem> GetFilteredResearchItems()
    {
        var company = gameManager.company;
        if (company == null) return new List<ResearchItem>();
        var running = new HashSet<string>(gameManager.currentResearches.Select(r => r.id));
        return company.availableResearch.Where(item => item.id == Research.ResearchTopicId || !running.Contains(item.id)).ToList();
    }

    protected override void OnItemSelected(SelectionItemResearch entry)
    {
        if (entry.Content?.id == Research.ResearchTopicId)
        {
            // Whatever was picked before gives way to the topic to come.
            if (lastSelectedItem is ResearchItem)
            {
                lastSelectedItem = null;
                SetButtonConfirmActive(false);
            }
            ShowTopicPage();
            return;
        }
        base.OnItemSelected(entry);
        if (SelectionItemNewTopic != null && lastSelectedItem != null) RelabelNewTopic();
    }

    protected override void OnItemDeselected(SelectionItemResearch entry)
    {
        if (entry.Content?.id == Research.ResearchTopicId && lastSelectedItem is TopicType) return;
        base.OnItemDeselected(entry);
    }

    /// <summary>The topic page's choice: the same topic again drops it.</summary>
    public void SelectTopic(TopicType topic)
    {
        log.InfoMain("Selected topic: " + topic?.id);
        if (topic == null || ReferenceEquals(topic, lastSelectedItem))
        {
            lastSelectedItem = null;
            SetButtonConfirmActive(false);
        }
        else
        {
            widgetSelectionList.ClearItemSelection();
            lastSelectedItem = topic;
            SetButtonConfirmActive(true);
            guides.nextStep(GuideTarget.Of(buttonConfirm.GameObject), NoviceGuidanceId.fristDevReserch);
        }
        ShowGridPage();
    }

    public TopicType GetLastSelectedItemAsTopic() => lastSelectedItem as TopicType;

    private void ShowTopicPage()
    {
        gridPage.SetActive(false);
        topicPage.SetActive(true);
        WidgetPanelHeader.IsButtonBackEnabled = true;
        topicList.Clear();
        var company = gameManager.company;
        if (company == null) return;
        var open = general.getTopicsAvailableForResearch(company);
        var chosen = GetLastSelectedItemAsTopic();
        var parameters = new SelectionItemTopic.SetContentParams { topicsAvailableForResearch = open, selectedTopic = chosen, isResearch = true };
        foreach (var topic in general.getTopicByRarity(company))
        {
            var entry = topicList.Add<SelectionItemTopic>();
            entry.OnItemClickedCallback = OnTopicEntry;
            entry.OnSetContent(topic, parameters);
        }
        guides.StepAfterEntry(() => FirstUsableTopic(), NoviceGuidanceId.fristDevReserch);
    }

    // The research guide's topic: the first the company can research.
    private GuideTarget FirstUsableTopic() => GuideTarget.Of(TopicEntries.FirstOrDefault(e => e.IsUsable)?.GameObject);

    private void OnTopicEntry(ConceptEntry entry)
    {
        if (!entry.IsUsable)
        {
            entry.GetComponent<ABVButtonContainer>()?.Shake();
            return;
        }
        sound.click();
        SelectTopic((TopicType)entry.Content);
    }

    private void ShowGridPage()
    {
        topicPage.SetActive(false);
        gridPage.SetActive(true);
        if (WidgetPanelHeader != null) WidgetPanelHeader.IsButtonBackEnabled = false;
        RelabelNewTopic();
        foreach (var tab in tabButtons) UpdateTabButtonState(tab, tab.IsTabEnabled);
    }

    // The new topic entry names the chosen topic and shows chosen while there is one.
    private void RelabelNewTopic()
    {
        if (SelectionItemNewTopic == null) return;
        var topic = GetLastSelectedItemAsTopic();
        SelectionItemNewTopic.SetText(topic != null ? topic.NameLocalized : Loca.Get(research.ResearchTopicItem?.name ?? Research.ResearchTopicId));
        SelectionItemNewTopic.IsSelected = topic != null;
    }

    public void OnButtonBack()
    {
        sound.click();
        ShowGridPage();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!InputTools.IsBackDown || !gameController.GetIsBackButtonAllowed() || IsGuided) return;
        if (IsTopicPageShown) OnButtonBack();
        else OnButtonClose();
    }

    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonConfirm?.SetText(ABVExtensions.localize(TextStart, "button"));
    }

    private void OnButtonConfirm()
    {
        if (lastSelectedItem != null) guides.Complete(NoviceGuidanceId.fristDevReserch);
        StartChosenAndClose(buttonConfirm);
    }
}
