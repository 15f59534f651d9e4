using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Development;

/// <summary>
/// A staff member's face that the player drags onto a responsibility slot of the development stage screen; the mouse
/// drag is the touch drag. The screen decides what a drop means.
/// </summary>
public sealed class StaffToken : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The staff member's id; negative for an empty slot's token.</summary>
    public int staffId = -1;

    /// <summary>The responsibility slot the token sits in, or -1 for a staff-list entry.</summary>
    public int slotIndex = -1;

    public PanelDevelopmentStage panel;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData != null && eventData.PointerId > 0) return;
        panel?.BeginStaffDrag(this, eventData?.Position ?? default);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData != null && eventData.PointerId > 0) return;
        panel?.MoveStaffDrag(this, eventData?.Position ?? default);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData != null && eventData.PointerId > 0) return;
        panel?.EndStaffDrag(this);
    }
}
