/*
 * Tracks the one staff token a slot holds and keeps the empty and occupied widgets, the face and
 * the name in step with it. Slots cooperate through the static events and ItemBeingDragged of
 * DraggableStaffItem: when a drag begins, the slot holding that token gives it up or puts a copy
 * in its place, and the slot it is dropped on takes it through AssignToSlot. The same token object
 * moves between slots, so currentItem has to follow each move.
 */
using Cartridge.Core.Config;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// A place a staff token sits in: the entry's own slot in the staff list, or one of the three responsibility slots of
/// the development stage screen, which take dropped tokens.
/// </summary>
public sealed class StaffSlot : CachedComponentsBehaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    private static readonly Logger log = new(typeof(StaffSlot));

    [Inject(Optional = true)] private DiContainer diContainer;
    [Inject(Optional = true)] private GameConfig gameConfig;

    [Ui("empty", MayBeMissing = true)] public DefaultABVWidget widgetEmpty;
    [Ui("occupied", MayBeMissing = true)] public GameObject goOccupied;
    public DraggableStaffItem draggableStaffItem;
    public bool isAcceptingOtherStaffItems = true;
    public bool isStaffWidget;
    [Ui("target", MayBeMissing = true)] public RectTransform dropTargetPosition;
    [Ui("face", MayBeMissing = true)] public UIImage imageFace;
    [Ui("hover", MayBeMissing = true)] public UIImage hoverHighlight;
    [Ui("name", MayBeMissing = true)] public RichTextUI nameText;

    private DraggableStaffItem currentItem;
    private bool isOccupied;

    public DraggableStaffItem CurrentItem => currentItem;

    public bool IsStaffWidget => isStaffWidget;

    public DefaultABVWidget WidgetEmpty => widgetEmpty;

    public bool IsOccupied
    {
        get => isOccupied;
        // Setting false also forgets the token and blanks face and name, but does not destroy the
        // token object. Setting true leaves currentItem and the face to the caller, as
        // AssignToSlot does.
        set
        {
            isOccupied = value;
            widgetEmpty?.GameObject.SetActive(!value);
            goOccupied?.SetActive(value);
            if (value) return;
            // An empty slot shows nobody's face.
            currentItem = null;
            UpdateFace(null);
        }
    }

    protected override void OnCreate()
    {
        // These events are static and outlive the slot, so each subscription needs its counterpart
        // in OnDestroyed; otherwise a destroyed slot would still be called.
        DraggableStaffItem.OnItemBeginDrag += OnBeginDragAnyItem;
        DraggableStaffItem.OnItemEndDrag += ClearHighlight;
        if (draggableStaffItem == null) draggableStaffItem = FirstTokenAmongChildren();
        currentItem = draggableStaffItem;
        IsOccupied = currentItem != null;
        ClearHighlight();
    }

    protected override void OnDestroyed()
    {
        DraggableStaffItem.OnItemBeginDrag -= OnBeginDragAnyItem;
        DraggableStaffItem.OnItemEndDrag -= ClearHighlight;
    }

    private DraggableStaffItem FirstTokenAmongChildren()
    {
        foreach (var child in Transform.Children)
        {
            var token = child.GameObject.GetComponent<DraggableStaffItem>();
            if (token != null) return token;
        }
        return null;
    }

    // Only the slot the dragged token leaves acts: a staff entry keeps a copy, so it never runs empty.
    private void OnBeginDragAnyItem()
    {
        // The event carries no token, so this comparison only works if ItemBeingDragged is set
        // before the event is raised.
        if (currentItem == null || currentItem != DraggableStaffItem.ItemBeingDragged) return;
        if (isStaffWidget) currentItem = CreateNewItem();
        else IsOccupied = false;
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (!UIExtensions.IsValidTouch0(eventData)) return;
        var dragged = DraggableStaffItem.ItemBeingDragged;
        if (dragged == null) return;
        if (!isAcceptingOtherStaffItems)
        {
            log.WarnMain(GameObject.Name + " is not accepting staff items.");
            return;
        }
        ClearHighlight();
        // The occupant is dealt with before AssignToSlot overwrites currentItem. When a token goes
        // from slot A to occupied slot B, A was emptied as the drag began, so it can take B's
        // occupant before B takes the dragged token.
        if (currentItem != null && currentItem != dragged)
        {
            // From the staff list the new member replaces the occupant; from another slot the two swap.
            if (dragged.StaffSlot != null && dragged.StaffSlot.IsStaffWidget) Runtime.DestroyImmediate(currentItem.GameObject);
            else dragged.StaffSlot?.AssignToSlot(currentItem, true);
        }
        AssignToSlot(dragged, true);
        // Once this is null, OnPointerEnter stops lighting up slots.
        DraggableStaffItem.ItemBeingDragged = null;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!UIExtensions.IsValidTouch0(eventData)) return;
        if (DraggableStaffItem.ItemBeingDragged != null) hoverHighlight?.GameObject.SetActive(true);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!UIExtensions.IsValidTouch0(eventData)) return;
        ClearHighlight();
    }

    /// <summary>
    /// The item must not be null. currentItem is set before UpdateFace, which shows nothing while
    /// the slot has no token.
    /// </summary>
    public void AssignToSlot(DraggableStaffItem item, bool persist)
    {
        IsOccupied = true;
        currentItem = item;
        item.Transform.SetParent(Transform, false);
        item.IsCanvasGroupBlockingRaycasts = true;
        item.PlaceAt(dropTargetPosition);
        item.ItemDroppedOnSlot(this, persist);
        UpdateFace(item.Character);
    }

    /// <summary>A copy of the current token, left behind in a staff entry when its token is dragged away.</summary>
    public DraggableStaffItem CreateNewItem()
    {
        // Needs a current token. The slot's own field is not changed here; OnBeginDragAnyItem
        // stores the returned copy.
        var original = currentItem;
        var copy = Runtime.Instantiate(original.GameObject, original.Transform.Parent).GetComponent<DraggableStaffItem>();
        if (diContainer != null)
        {
            foreach (var component in copy.GetComponentsInChildren<Component>(true))
            {
                if (component is not Kestrune.Engine.Transform) diContainer.Inject(component);
            }
        }
        copy.Name = original.Name;
        copy.PanelCanvas = original.PanelCanvas;
        copy.staffSlotOnStart = this;
        // OnDrop reads StaffSlot to tell a staff-list token from one out of another slot, so the
        // copy has to point back to this entry.
        copy.StaffSlot = this;
        copy.CharacterId = original.CharacterId;
        return copy;
    }

    public void UpdateFace(Character character)
    {
        // Both a token and a character are needed; if either is missing, the image gets null and
        // the name becomes empty.
        bool shown = currentItem != null && character != null;
        if (imageFace != null) HouseLook.Show(imageFace, shown ? WidgetStaffIcon.FaceOf(gameConfig, character) : null);
        if (nameText != null) nameText.TranslatedText = shown ? character.GetShortenedName() : string.Empty;
    }

    public void Clear()
    {
        // The token is destroyed first, because setting IsOccupied to false drops the reference to
        // it.
        if (currentItem != null) Runtime.DestroyImmediate(currentItem.GameObject);
        IsOccupied = false;
    }

    public void ClearHighlight() => hoverHighlight?.GameObject.SetActive(false);
}
