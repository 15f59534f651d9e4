/*
 * Turns a list of values into tappable entries under a content transform and decides what a tap
 * does to the selection. Populate starts Fill as a routine that takes its entries from the pool,
 * while PopulateWithExisting starts Refill, which reuses the entries already in the hierarchy;
 * both wire an entry's click callback to OnItemClicked. Fill records its entries per content in
 * items, and Clear uses that record to hand them back to the pool. The selection and the select
 * callback are held once per controller, so the contents it fills share them.
 */
using System.Collections;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.SelectionItems;
using Kestrune.Common.Controllers;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;

namespace Cartridge.UI.Framework.Lists;

/// <summary>
/// Fills a content transform with entries made from a template, spread over frames, reuses them through a pool and
/// keeps the list's selection rule: one selected entry, or one per selection group, with or without deselection by a
/// second tap. Each list tags its own fills, so one list stopping its fills leaves the others running.
/// </summary>
public class SelectionListController<TItem, TValue> where TItem : CachedComponentsBehaviour
{
    private static readonly Logger log = new(typeof(SelectionListController<TItem, TValue>));
    private static int listCount;

    public delegate void ItemSelectedDelegate(TItem item);

    [Inject] private DiContainer diContainer;

    // The count is kept per kind of list, so the kind goes into the tag too.
    private readonly string routineTag = "coroutines_selection_list_controller_" + typeof(TItem).Name + "_" + typeof(TValue).Name + "_" + Interlocked.Increment(ref listCount);
    private readonly Dictionary<Transform, List<TItem>> items = new();
    /// <summary>
    /// Used in group mode only, keyed by MultiSelectionGroup; a null value marks a group whose
    /// entry was tapped off.
    /// </summary>
    private readonly Dictionary<string, TItem> selectedGroupItems = new();
    private readonly SelectionListParams defaultOptions = new(true, true, null, false);
    /// <summary>
    /// Made on first use, because the injected container is not there yet when field initialisers
    /// run. A waiting entry is reused whatever template is asked for, so the fills of one
    /// controller should share one template.
    /// </summary>
    private SimpleSelectionItemDIPool<TItem> itemPool;
    /// <summary>
    /// Replaced by each Populate or PopulateWithExisting, so entries of an earlier fill report to
    /// the latest callback too.
    /// </summary>
    private ItemSelectedDelegate onItemSelectedCallback;
    private TItem selectedItem;

    /// <summary>
    /// Raised when a tap turns an entry off or replaces it, not when ClearItemSelection or a new
    /// fill drops the selection.
    /// </summary>
    public event Action<TItem> OnItemDeselectedCallback;

    public bool IsToggleModeEnabled { get; set; }

    public bool IsGroupSelectionModeEnabled { get; set; }

    /// <summary>The tag of this list's fills.</summary>
    public string RoutineTag => routineTag;

    public TItem SelectedItem => selectedItem;

    public int PoolCount => itemPool?.Count ?? 0;

    /// <summary>
    /// Gives the live list, which grows while a fill runs; after Clear the next fill starts a new
    /// one. The content must not be null, as it is the dictionary's key.
    /// </summary>
    public IReadOnlyList<TItem> ItemsOf(Transform content) => items.TryGetValue(content, out var list) ? list : Array.Empty<TItem>();

    /// <summary>One entry per value, made from the template (or the pool), with the delay between two entries.</summary>
    public void Populate(TItem template, Transform content, IList<TValue> values, float delay, ItemSelectedDelegate onItemSelected,
        SelectionListParams options = null)
    {
        options ??= defaultOptions;
        onItemSelectedCallback = onItemSelected;
        if (content == null) log.ErrorMain("contentTransform == null");
        if (options.clearContentChildren) Clear(content, template);
        // Has to come before the start below: the new fill carries the same tag and would be
        // stopped with the old ones.
        if (options.stopRunningRoutines) StopAllRoutines();
        Runtime.Current.Routines.Start(null, Fill(template, content, values, delay, options), tag: routineTag);
    }

    private IEnumerator Fill(TItem template, Transform content, IList<TValue> values, float delay, SelectionListParams options)
    {
        if (template.Transform.Parent != null) template.GameObject.SetActive(false);
        itemPool ??= new SimpleSelectionItemDIPool<TItem>(diContainer);
        int target = options.autoScrollToItem == null ? -1 : IndexOf(values, options.autoScrollToItem);
        // The first value and one not found (-1) need no scrolling. Otherwise the delay is
        // dropped, so the entries are made without pauses, and the position is the index over the
        // last index: index 3 of 5 values gives 3 / 4 = 0.75. The cast to float keeps the
        // fraction.
        if (target > 0 && values.Count >= 2)
        {
            delay = 0;
            var scroll = options.scrollRect;
            float position = target / (float)(values.Count - 1);
            Runtime.Current.Routines.Start(null, AfterFrames(2, () =>
            {
                if (scroll != null) scroll.HorizontalNormalizedPosition = position;
            }), tag: routineTag);
        }
        for (int n = 0; n < values.Count; n++)
        {
            var item = itemPool.Get(template);
            var entry = Entry(item);
            if (entry != null) entry.IsSelected = false;
            item.GameObject.Name = "item_" + n.ToString("000");
            if (content != null)
            {
                if (!items.TryGetValue(content, out var list)) items[content] = list = new List<TItem>();
                list.Add(item);
                item.Transform.SetParent(content, false);
            }
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            if (entry != null) entry.OnItemClickedCallback = _ => OnItemClicked(item);
            item.GameObject.SetActive(true);
            entry?.SetContent(values[n], options.setContentParams);
            // Clicked only once its callback and content are set, so the first entry is selected
            // as by a tap.
            if (options.autoSelectFirstItem && n == 0) entry?.OnItemClicked();
            // The wait follows the last entry too: three values at 0.1 s report the finish after
            // about 0.3 s. A fill stopped on the way does not report it.
            if (delay > 0) yield return new WaitForSeconds(delay);
        }
        options.OnPopulateFinished.InvokeSafe();
    }

    /// <summary>
    /// Reference types match by identity alone, so an equal but separate object is not found. Value
    /// types are boxed anew for the reference test, which therefore fails, and are compared by
    /// Equals instead.
    /// </summary>
    private static int IndexOf(IList<TValue> values, object target)
    {
        for (int i = 0; i < values.Count; i++)
        {
            if (ReferenceEquals(values[i], target) || (values[i] is { } v && v.Equals(target) && typeof(TValue).IsValueType)) return i;
        }
        return -1;
    }

    private static IEnumerator AfterFrames(int frames, Action action)
    {
        for (int i = 0; i < frames; i++) yield return null;
        action();
    }

    /// <summary>Shows the values in the entries already under the content, in hierarchy order; extra entries stay hidden.</summary>
    public void PopulateWithExisting(Transform content, IList<TValue> values, float delay, ItemSelectedDelegate onItemSelected,
        SelectionListParams options = null)
    {
        options ??= defaultOptions;
        onItemSelectedCallback = onItemSelected;
        if (content == null)
        {
            log.ErrorMain("contentTransform == null");
            return;
        }
        StopAllRoutines();
        Runtime.Current.Routines.Start(null, Refill(content, values, delay, options), tag: routineTag);
    }

    private IEnumerator Refill(Transform content, IList<TValue> values, float delay, SelectionListParams options)
    {
        // Hidden entries are included, so those switched off by a shorter refill are found again.
        // With 5 entries and 3 values the last two stay hidden; with 3 entries and 5 values the
        // last two values are not shown.
        var existing = content.GameObject.GetComponentsInChildren<TItem>(true);
        foreach (var item in existing) item.GameObject.SetActive(false);
        for (int i = 0; i < values.Count && i < existing.Length; i++)
        {
            var item = existing[i];
            var entry = Entry(item);
            if (entry != null)
            {
                entry.IsSelected = false;
                entry.OnItemClickedCallback = _ => OnItemClicked(item);
            }
            item.GameObject.SetActive(true);
            entry?.SetContent(values[i], options.setContentParams);
            if (delay > 0) yield return new WaitForSeconds(delay);
        }
    }

    /// <summary>The entries of earlier fills under the content go back to the pool; the selection is forgotten.</summary>
    public void Clear(Transform content, TItem template)
    {
        if (content != null && items.TryGetValue(content, out var list))
        {
            foreach (var item in list) ReturnToPool(item);
            items.Remove(content);
        }
        // Runs for a null or unknown content as well, and forgets the selection of the whole
        // controller, not just of this content.
        ClearItemSelection();
    }

    public void ClearItemSelection()
    {
        selectedGroupItems.Clear();
        selectedItem = null;
    }

    public void ReturnToPool(TItem item)
    {
        itemPool ??= new SimpleSelectionItemDIPool<TItem>(diContainer);
        itemPool.Return(item);
    }

    /// <summary>Stops this list's running fills; the entries made so far stay.</summary>
    public void StopAllRoutines()
    {
        // The pending scroll of a fill carries the same tag and is stopped with it.
        if (Runtime.HasCurrent) Runtime.Current.Routines.StopByTag(routineTag);
    }

    private static AbstractSelectionItem<TValue> Entry(TItem item) => item as AbstractSelectionItem<TValue>;

    /// <summary>The tap rule of the list.</summary>
    public void OnItemClicked(TItem item)
    {
        var entry = Entry(item);
        if (entry == null) return;
        // The entry's own override wins either way; without one the list's setting decides.
        bool toggle = entry.ToggleModeOverride == ToggleModeOverride.OverrideToTrue ||
                      (entry.ToggleModeOverride != ToggleModeOverride.OverrideToFalse && IsToggleModeEnabled);
        if (!entry.IsSelectable()) return;

        if (!IsGroupSelectionModeEnabled)
        {
            // Tapping A, then B, raises the deselect event for A before the callback for B. A
            // second tap on A turns it off in toggle mode; otherwise it stays selected and the
            // callback runs again.
            if (selectedItem != null)
            {
                if (toggle && ReferenceEquals(selectedItem, item))
                {
                    Deselect(item);
                    selectedItem = null;
                    return;
                }
                if (!ReferenceEquals(selectedItem, item)) Deselect(selectedItem);
            }
            selectedItem = item;
            entry.IsSelected = true;
            onItemSelectedCallback?.Invoke(item);
            return;
        }

        // Unlike the single mode, a tap on a selected entry without toggle does nothing here, not
        // even the callback.
        if (!toggle && entry.IsSelected) return;
        selectedGroupItems.TryGetValue(entry.MultiSelectionGroup, out var groupItem);
        if (groupItem == null)
        {
            entry.IsSelected = true;
            onItemSelectedCallback?.Invoke(item);
        }
        else if (ReferenceEquals(groupItem, item))
        {
            entry.IsSelected = false;
            OnItemDeselectedCallback.InvokeSafe(item);
        }
        else
        {
            Entry(groupItem).IsSelected = false;
            entry.IsSelected = true;
            OnItemDeselectedCallback.InvokeSafe(groupItem);
            onItemSelectedCallback?.Invoke(item);
        }
        // Written after the callbacks, from the flag set above. Groups do not affect each other:
        // selecting in "a" leaves the entry of "b" on.
        selectedGroupItems[entry.MultiSelectionGroup] = entry.IsSelected ? item : null;
    }

    private void Deselect(TItem item)
    {
        var entry = Entry(item);
        if (entry != null) entry.IsSelected = false;
        OnItemDeselectedCallback?.Invoke(item);
    }
}
