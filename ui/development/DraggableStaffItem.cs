using System.Collections;
using System.Numerics;
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Rules.Staff;
using Cartridge.UI.Framework.Controls;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>
/// A staff member's face token that the player drags from the staff list onto a responsibility slot of the
/// development stage screen, or from one slot onto another; the mouse drag is the touch drag. Its slot decides what a
/// drop means; the token tells the screen after every placement.
/// </summary>
public sealed class DraggableStaffItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string ResetRoutineTag = "coroutine_staff_item_reset_to_previous";

    [Inject(Optional = true)] private GameManager gameManager;
    [Inject(Optional = true)] private GameController gameController;
    [Inject(Optional = true)] private GameConfig gameConfig;

    private CanvasGroup canvasGroup;

    /// <summary>The face shown under the pointer while the token is dragged.</summary>
    [Ui("drag", MayBeMissing = true)] public GameObject containerObject;

    [Ui("drag/face", MayBeMissing = true)] public UIImage imageFace;

    // Per thread: each runtime runs on its own thread, and one runtime's drag must never reach another's slots.
    [ThreadStatic] private static DraggableStaffItem itemBeingDragged;
    [ThreadStatic] private static Action onItemBeginDrag, onItemEndDrag;

    /// <summary>The token being dragged, none otherwise: one at a time.</summary>
    public static DraggableStaffItem ItemBeingDragged
    {
        get => itemBeingDragged;
        set => itemBeingDragged = value;
    }

    public static event Action OnItemBeginDrag
    {
        add => onItemBeginDrag += value;
        remove => onItemBeginDrag -= value;
    }

    public static event Action OnItemEndDrag
    {
        add => onItemEndDrag += value;
        remove => onItemEndDrag -= value;
    }

    public Canvas PanelCanvas { get; set; }

    public StaffSlot StaffSlot { get; set; }

    /// <summary>For a copy: the staff-entry slot it was made in; none for the token that came with its entry.</summary>
    public StaffSlot staffSlotOnStart;

    private int characterId = -1;

    public RectTransform RectTransform => GameObject.RectTransform;

    private CanvasGroup Group => canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    public int CharacterId
    {
        get => characterId;
        set
        {
            characterId = value;
            var c = Character;
            if (imageFace != null) Cartridge.UI.Framework.Panels.HouseLook.Show(imageFace, c == null ? null : WidgetStaffIcon.FaceOf(gameConfig, c));
        }
    }

    public Character Character => gameManager?.company?.getStaffById(characterId);

    public bool IsCanvasGroupBlockingRaycasts
    {
        set => Group.BlocksRaycasts = value;
    }

    public bool IsFaceVisible
    {
        set => containerObject?.SetActive(value);
    }

    protected override void OnCreate()
    {
        canvasGroup = null;
        IsFaceVisible = false;
    }

    protected override void OnDestroyed()
    {
        if (ItemBeingDragged == this) ItemBeingDragged = null;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A token left over from a runtime that is gone counts as none.
        if (ItemBeingDragged != null && ItemBeingDragged.Runtime != Runtime) ItemBeingDragged = null;
        if (!UIExtensions.IsValidTouch0(eventData) || ItemBeingDragged != null) return;
        ItemBeingDragged = this;
        onItemBeginDrag.InvokeSafeNoWarning();
        IsCanvasGroupBlockingRaycasts = false;
        // Drawn above the screen while it travels: the size it had in its slot, its centre under the pointer.
        var rect = RectTransform.Rect;
        if (PanelCanvas != null) Transform.SetParent(PanelCanvas.Transform, true);
        RectTransform.AnchorMin = RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        RectTransform.SizeDelta = new Vector2(rect.Width, rect.Height);
        Transform.SetAsLastSibling();
        IsFaceVisible = true;
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!UIExtensions.IsValidTouch0(eventData) || ItemBeingDragged != this) return;
        FollowPointer(eventData);
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (eventData != null && Runtime != null) Transform.Position = Canvas.WindowToWorld(eventData.Position, Runtime);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!UIExtensions.IsValidTouch0(eventData)) return;
        // A copy made in a staff entry that found no other slot is not wanted.
        if (StaffSlot == staffSlotOnStart && staffSlotOnStart != null)
        {
            if (ItemBeingDragged == this) ItemBeingDragged = null;
            Runtime.Destroy(GameObject);
            return;
        }
        IsCanvasGroupBlockingRaycasts = true;
        StartRoutine(ResetToPrevious(), tag: ResetRoutineTag);
        ItemBeingDragged = null;
        IsFaceVisible = false;
        onItemEndDrag.InvokeSafeNoWarning();
        RectTransform.SizeDelta = Vector2.Zero;
    }

    private IEnumerator ResetToPrevious()
    {
        yield return null;
        StaffSlot?.AssignToSlot(this, true);
        RectTransform.SizeDelta = Vector2.Zero;
    }

    /// <summary>Placed in a slot: any return still pending for any token is called off, and the screen records the placement.</summary>
    public void ItemDroppedOnSlot(StaffSlot slot, bool persist)
    {
        StaffSlot = slot;
        Runtime?.Routines.StopByTag(ResetRoutineTag);
        gameController?.GetUIPanel<PanelDevelopmentStage>()?.OnUpdateWorkload(persist);
        RectTransform.SizeDelta = Vector2.Zero;
    }

    /// <summary>Takes the rectangle of the slot's drop target (the whole slot without one).</summary>
    public void PlaceAt(RectTransform target)
    {
        var rt = RectTransform;
        rt.AnchorMin = target?.AnchorMin ?? Vector2.Zero;
        rt.AnchorMax = target?.AnchorMax ?? Vector2.One;
        rt.Pivot = target?.Pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = target?.AnchoredPosition ?? Vector2.Zero;
        rt.SizeDelta = target?.SizeDelta ?? Vector2.Zero;
    }

    public void ResetToOrigin()
    {
        StaffSlot?.AssignToSlot(this, true);
        RectTransform.SizeDelta = Vector2.Zero;
    }
}
