using System.Numerics;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.Panels;

/// <summary>
/// The base of the screens that show their items as one horizontal strip of category blocks with a row of tabs: the
/// blocks are filled through one selection list, a tab snaps the strip to its block with an eased slide, the tab of
/// the block in view lights up, and the confirm area shows while an item is selected.
/// </summary>
public abstract class AbstractScrollableCategoryGridPanel<TItem> : AbstractABVPanel where TItem : CachedComponentsBehaviour
{
    public const string SnapTag = "coroutine_grid_panel_snap_to";

    private static readonly Logger log = new(typeof(AbstractScrollableCategoryGridPanel<TItem>));

    [Inject] private DiContainer diContainer;
    [Inject] private GameManager gridGameManager;
    [Inject] private Research gridResearch;
    [Inject] private Cartridge.Core.Config.GameConfig gridConfig;

    public SelectionListController<TItem, ResearchItem> widgetSelectionList = new();

    // The parts of the grid made by GridTree; a screen places the grid where it likes and hands it to TakeGrid.
    public ScrollRect scrollRect;
    public GameObject layoutTabButtons;
    public ItemList blockList;
    public ItemList entryTemplates;

    /// <summary>Shown while an item is selected; a screen without one leaves it empty.</summary>
    public GameObject containerButtonConfirm;

    public float autoScrollDuration = 0.5f;
    public float categoryFocusFadeDelay = 1.25f;
    public float scrollOffsetModifyer;
    public float itemFadeDelay = 0.02f;
    public float spacing = 30;

    public List<WidgetCategoryTabButton> tabButtons = new();
    public List<WidgetResearchCategoryGrid> categoryGrids = new();
    public bool isTraining;
    public object lastSelectedItem;
    public UIModalEnterParams enterParams;
    public Notification notification;

    /// <summary>The snap in flight: where it started and where it ends.</summary>
    public Vector2 autoScrollPositionStart, autoScrollPositionEnd;

    public RectTransform contentTransform => scrollRect?.Content;

    // The block a tab snapped to: it stays lit while the strip slides to it and rests there, even where the strip's
    // end keeps it from reaching the left edge.
    private WidgetResearchCategoryGrid _snapTarget;
    private bool _snapping;

    protected TItem EntryTemplate => entryTemplates?.Template?.GetComponent<TItem>();

    public int defaultOffset => (int)Math.Floor(ViewWidth * scrollOffsetModifyer);

    private float ViewWidth => scrollRect?.RectTransform?.Rect.Width ?? 0;

    private float ContentWidth => contentTransform?.Rect.Width ?? 0;

    /// <summary>
    /// The strip of category blocks under a row of <paramref name="tabCount"/> tabs; <paramref name="entry"/> is the
    /// list entry every block is filled with.
    /// </summary>
    public static Node GridTree(Theme t, Node entry, int tabCount, float blockWidth)
    {
        var tabs = new Row { Name = "tabs", Height = t.ButtonHeightSmall, Spacing = 6 };
        for (int i = 0; i < tabCount; i++)
        {
            tabs.Children.Add(new TextButton
            {
                Name = "tab" + i, Flex = 1, Components = { typeof(ABVButtonContainer), typeof(WidgetCategoryTabButton) },
                Setup = go =>
                {
                    var tab = go.GetComponent<WidgetCategoryTabButton>();
                    (tab.selectedFace, tab.plainFace) = (t.AccentDeep, t.Well);
                    (tab.selectedInk, tab.plainInk) = (t.OnAccent, t.Button(ButtonStyle.Secondary).Text);
                    // Eleven tabs share the width: the longest names ("World Design") take smaller type.
                    Notifications.PanelNotifications.FitText(go.Transform.Find(TextButton.LabelName).GameObject, 13);
                },
            });
        }
        var block = new Column
        {
            Name = "block", Width = blockWidth, Spacing = 6, Color = t.Surface, Components = { typeof(WidgetResearchCategoryGrid) },
            Padding = new RectOffset(Left: 8, Right: 8, Top: 8, Bottom: 8),
            Children =
            {
                new Box
                {
                    Name = "background", Height = 36, Color = t.Well, Components = { typeof(WidgetCategoryBackground) },
                    Children =
                    {
                        new Box { Name = "focus", Color = new Color(t.Accent.R, t.Accent.G, t.Accent.B, 0), CatchesPointer = false },
                        new Box { Name = "icon", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.At(0, 0.5f, 28, 28, 6) },
                        new Text { Name = "title", Role = TextRole.Label, Wrap = false, Place = Place.Inset(42, 0, 8, 0) },
                    },
                },
                // Each entry keeps the height it asks for; a block with more than its height holds scrolls down.
                new ScrollList { Name = "list", Flex = 1, Spacing = 6, Color = Color.Clear, HandsOnToOuter = true },
            },
        };
        return new Column
        {
            Name = "grid", Flex = 1, Spacing = t.Gap, Components = { typeof(CategoryGrid) },
            Children =
            {
                tabs,
                new ScrollList { Name = "strip", Horizontal = true, Flex = 1, Spacing = 30, Padding = new RectOffset(Left: 0, Right: 0, Top: 0, Bottom: 0), Item = block },
                new ScrollList { Name = "entries", Active = false, Height = 0, Item = entry },
            },
        };
    }

    /// <summary>Takes the parts of a grid that <see cref="GridTree"/> built.</summary>
    protected void TakeGrid(CategoryGrid grid)
    {
        scrollRect = grid.strip;
        blockList = grid.blocks;
        entryTemplates = grid.entries;
        layoutTabButtons = grid.tabs;
    }

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        diContainer.Inject(widgetSelectionList);
        var group = contentTransform?.GameObject.GetComponent<HorizontalOrVerticalLayoutGroup>();
        if (group != null) spacing = group.Spacing;
        widgetSelectionList.IsToggleModeEnabled = true;
        widgetSelectionList.OnItemDeselectedCallback += OnItemDeselected;
        tabButtons = layoutTabButtons == null
            ? new List<WidgetCategoryTabButton>()
            : layoutTabButtons.GetComponentsInChildren<WidgetCategoryTabButton>(true).ToList();
        if (scrollRect != null)
        {
            scrollRect.OnValueChanged = new UIEvent<Vector2>();
            scrollRect.OnValueChanged.AddListener(OnScrollViewChanged);
        }
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        enterParams = onEnterParams as UIModalEnterParams;
        notification = enterParams?.options?.notification ?? enterParams?.notification;
        SetButtonConfirmActive(false);
        ClearGrids();
        OnPopulate();
        foreach (var grid in categoryGrids) grid.IsSelected = false;
        gameController.InvokeDelayedByFrames(() =>
        {
            if (categoryGrids.Count > 0 && contentTransform != null) contentTransform.AnchoredPosition = new Vector2(0, contentTransform.AnchoredPosition.Y);
        }, 2);
        gridGameManager.pause(true);
    }

    protected override void OnLeave()
    {
        base.OnLeave();
        widgetSelectionList.StopAllRoutines();
        StopSnap();
    }

    private void ClearGrids()
    {
        _snapTarget = null;
        foreach (var grid in categoryGrids)
        {
            foreach (var entry in grid.GameObject.GetComponentsInChildren<TItem>(false)) widgetSelectionList.ReturnToPool(entry);
        }
        widgetSelectionList.StopAllRoutines();
        blockList?.Clear();
        categoryGrids.Clear();
        widgetSelectionList.ClearItemSelection();
    }

    /// <summary>The subclass builds its blocks here.</summary>
    protected virtual void OnPopulate()
    {
    }

    protected virtual void OnItemSelected(TItem entry)
    {
        SetButtonConfirmActive(true);
        lastSelectedItem = (entry as AbstractSelectionItem<ResearchItem>)?.Content;
    }

    protected virtual void OnItemDeselected(TItem entry)
    {
        SetButtonConfirmActive(false);
        lastSelectedItem = null;
    }

    protected void SetButtonConfirmActive(bool active) => containerButtonConfirm?.SetActive(active);

    /// <summary>A block of the research category: its display name and icon.</summary>
    protected WidgetResearchCategoryGrid PopulateCategory(IList<ResearchItem> items, int tabId, ResearchCategory category)
    {
        string name = gridResearch.GetCategoryDisplayName(category) ?? category.ToString();
        var icon = HouseLook.Icon(gridConfig, "category_research_" + category.ToString().ToLowerInvariant());
        var grid = PopulateCategory(items, tabId, name, icon);
        grid.ResearchCategory = category;
        return grid;
    }

    /// <summary>One block filled with the items; an empty one is hidden and its tab switched off.</summary>
    protected WidgetResearchCategoryGrid PopulateCategory(IList<ResearchItem> items, int tabId, string categoryName, Kestrune.Engine.Rendering.Sprite icon)
    {
        bool enabled = items != null && items.Count > 0;
        var grid = blockList.Add<WidgetResearchCategoryGrid>();
        grid.GameObject.SetActive(enabled);
        grid.Transform.LocalScale = Vector3.One;
        if (enabled)
        {
            widgetSelectionList.Populate(EntryTemplate, grid.EntryParent, items, itemFadeDelay, OnItemSelected,
                new SelectionListParams(false, false));
        }
        var background = grid.WidgetCategoryBackground;
        background?.SetTitle(categoryName);
        background?.SetIcon(icon);
        grid.ResetLayout();
        categoryGrids.Add(grid);
        if (contentTransform != null) contentTransform.AnchoredPosition = Vector2.Zero;
        if (tabId >= 0 && tabId < tabButtons.Count)
        {
            var tab = tabButtons[tabId];
            tab.IsTabEnabled = enabled;
            if (enabled)
            {
                grid.TabButton = tab;
                tab.Button.SetText(categoryName);
                tab.Button.SetCallback(() => OnTabButton(tabId, grid));
            }
            else tab.Button.ClearCallback();
            // A tab without a block has nothing to jump to.
            tab.GameObject.SetActive(enabled);
            UpdateTabButtonState(tab, enabled);
        }
        return grid;
    }

    protected void UpdateTabButtonState(WidgetCategoryTabButton tab, bool enabled)
    {
        gameController.InvokeDelayedByOneFrame(() => tab.SetInteractive(enabled));
    }

    private void OnTabButton(int index, WidgetResearchCategoryGrid grid)
    {
        SnapTo(grid);
        if (scrollRect != null) scrollRect.Velocity = Vector2.Zero;
        grid.WidgetCategoryBackground?.AnimateSelection(categoryFocusFadeDelay);
    }

    /// <summary>The left edge of a block in the strip: the shown blocks before it with their gaps.</summary>
    public float BlockLeft(WidgetResearchCategoryGrid target)
    {
        float left = 0;
        foreach (var grid in categoryGrids)
        {
            if (grid == target) break;
            if (grid.GameObject.ActiveInHierarchy) left += grid.RectTransform.Rect.Width + spacing;
        }
        return left;
    }

    /// <summary>Where a snap to a block whose left edge lies at <paramref name="blockLeft"/> ends: never before the strip's start, never past its end.</summary>
    public static float SnapEndX(float blockLeft, int offset, float contentWidth, float viewWidth)
    {
        float end = -blockLeft + offset;
        float lowest = Math.Min(0, -(contentWidth - viewWidth));
        return Math.Clamp(end, lowest, 0);
    }

    /// <summary>
    /// How long a snap takes: the full duration for a distance of one content width. A strip without width (nothing
    /// laid out yet) snaps at once rather than for a time that is not a number.
    /// </summary>
    public static float SnapDuration(float autoScrollDuration, float distance, float contentWidth)
    {
        if (!(contentWidth > 0) || !float.IsFinite(distance)) return 0;
        return autoScrollDuration * Math.Abs(distance) / contentWidth;
    }

    /// <summary>The animated slide of the strip to a block.</summary>
    public void SnapTo(WidgetResearchCategoryGrid target)
    {
        if (contentTransform == null)
        {
            log.ErrorMain("contentTransform == null");
            return;
        }
        if (target == null)
        {
            log.ErrorMain("target == null");
            return;
        }
        var start = contentTransform.AnchoredPosition;
        var end = new Vector2(SnapEndX(BlockLeft(target), defaultOffset, ContentWidth, ViewWidth), start.Y);
        StopSnap();
        _snapTarget = target;
        autoScrollPositionStart = start;
        autoScrollPositionEnd = end;
        float duration = SnapDuration(autoScrollDuration, end.X - start.X, ContentWidth);
        if (duration <= 0)
        {
            contentTransform.AnchoredPosition = end;
            OnScrollViewChanged(Vector2.Zero);
            return;
        }
        _snapping = true;
        Runtime.Routines.Start(null, GUITools.FromToLerpRoutineGameTime(0, 1, duration, 0, progress =>
        {
            contentTransform.AnchoredPosition = Vector2.Lerp(start, end, Ease(progress));
            OnScrollViewChanged(Vector2.Zero);
        }, () => _snapping = false), tag: SnapTag);
    }

    // Smooth at both ends.
    private static float Ease(float t) => t * t * (3 - 2 * t);

    private void StopSnap()
    {
        _snapping = false;
        if (Runtime.HasCurrent) Runtime.Current.Routines.StopByTag(SnapTag);
    }

    /// <summary>The block the strip shows at its left edge, or -1: the last shown block whose left edge has passed the view's.</summary>
    public static int FollowedBlock(IReadOnlyList<(float Width, bool Shown, bool HasTab)> blocks, float spacing, int offset, float contentX)
    {
        int candidate = -1;
        for (int i = 0; i < blocks.Count; i++)
        {
            if (blocks[i].HasTab)
            {
                candidate = i;
                break;
            }
        }
        float left = -offset;
        for (int i = 0; i < blocks.Count; i++)
        {
            if (!blocks[i].Shown) continue;
            if (left - 10 < -contentX) candidate = i;
            left += blocks[i].Width + spacing;
        }
        return candidate;
    }

    private void OnScrollViewChanged(Vector2 position)
    {
        if (contentTransform == null || categoryGrids.Count == 0) return;
        float x = contentTransform.AnchoredPosition.X;
        if (_snapTarget != null && !_snapping && Math.Abs(x - autoScrollPositionEnd.X) > 0.5f) _snapTarget = null;
        int followed = _snapTarget != null ? categoryGrids.IndexOf(_snapTarget) : -1;
        if (followed < 0)
        {
            var blocks = categoryGrids.Select(g => (g.RectTransform.Rect.Width, g.GameObject.ActiveInHierarchy, g.TabButton != null && g.TabButton.IsTabEnabled)).ToList();
            followed = FollowedBlock(blocks, spacing, defaultOffset, x);
        }
        if (followed < 0) return;
        for (int i = 0; i < categoryGrids.Count; i++) categoryGrids[i].IsSelected = i == followed;
    }

    /// <summary>
    /// Starts the chosen item (a training on the training screen) or topic on the staff member chosen in the office;
    /// the manager charges the prices the entry showed.
    /// </summary>
    protected void StartResearch()
    {
        switch (lastSelectedItem)
        {
            case ResearchItem item:
                gridGameManager.doResearch(item, isTraining ? GameManager.ResearchTypeTraining : GameManager.ResearchTypeResearch);
                break;
            case Cartridge.Rules.Genres.TopicType topic:
                gridGameManager.researchTopic(topic);
                break;
        }
    }

    /// <summary>
    /// The start key of a research or training screen: without a choice it only shakes; with one the choice starts
    /// and the screen closes.
    /// </summary>
    protected void StartChosenAndClose(ABVButtonContainer confirm)
    {
        if (lastSelectedItem == null)
        {
            confirm.Shake();
            return;
        }
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            StartResearch();
            OnButtonClose();
        });
    }

    /// <summary>Back to the office: the opening message answered, the opener told, the game running again; the choice goes.</summary>
    public override void OnButtonClose()
    {
        lastSelectedItem = null;
        sound.playSoundOnce("clickSound");
        if (notification == null) log.ErrorMain("notification == null. Make sure this field is properly assigned to the calling notification that opened this panel.");
        else gridGameManager.company?.activeNotifications.Remove(notification);
        enterParams?.callback.InvokeSafe();
        ChangeStateNoFade(GameStateMain.staticStateName);
        gridGameManager.resume(true);
    }
}
