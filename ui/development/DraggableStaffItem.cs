using System.Collections;
using System.Runtime.CompilerServices;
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

    // The drag state and its notices belong to one runtime: a drag never reaches another runtime's slots, and the
    // slots of a runtime that is gone are not kept alive by them.
    private sealed class DragState
    {
        public DraggableStaffItem dragged;
        public Action begin, end;
    }

    private static readonly ConditionalWeakTable<Runtime, DragState> states = new();

    private static DragState StateOf(Runtime runtime) => runtime == null ? new DragState() : states.GetValue(runtime, _ => new DragState());

    private static DragState CurrentState => StateOf(Kestrune.Engine.Runtime.HasCurrent ? Kestrune.Engine.Runtime.Current : null);

    private static DragState StateOf(Delegate listener) => StateOf((listener?.Target as Component)?.Runtime ?? (Kestrune.Engine.Runtime.HasCurrent ? Kestrune.Engine.Runtime.Current : null));

    /// <summary>The token being dragged, none otherwise: one at a time.</summary>
    public static DraggableStaffItem ItemBeingDragged
    {
        get => CurrentState.dragged;
        set => CurrentState.dragged = value;
    }

    public static event Action OnItemBeginDrag
    {
        add => StateOf(value).begin += value;
        remove => StateOf(value).begin -= value;
    }

    public static event Action OnItemEndDrag
    {
        add => StateOf(value).end += value;
        remove => StateOf(value).end -= value;
    }

    private DragState State => StateOf(Runtime);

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
        if (State.dragged == this) State.dragged = null;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!UIExtensions.IsValidTouch0(eventData) || State.dragged != null) return;
        State.dragged = this;
        StateOf(Runtime).begin.InvokeSafeNoWarning();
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
        if (!UIExtensions.IsValidTouch0(eventData) || State.dragged != this) return;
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
            if (State.dragged == this) State.dragged = null;
            Runtime.Destroy(GameObject);
            return;
        }
        IsCanvasGroupBlockingRaycasts = true;
        StartRoutine(ResetToPrevious(), tag: ResetRoutineTag);
        State.dragged = null;
        IsFaceVisible = false;
        StateOf(Runtime).end.InvokeSafeNoWarning();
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
