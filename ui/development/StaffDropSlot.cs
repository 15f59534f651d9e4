using Kestrune.Engine;
using Kestrune.Engine.UI;

namespace Cartridge.UI.Development;

/// <summary>One of the three responsibility slots of the development stage screen: it takes dropped staff tokens.</summary>
public sealed class StaffDropSlot : Component, IDropHandler
{
    public int index;

    public PanelDevelopmentStage panel;

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData != null && eventData.PointerId > 0) return;
        panel?.DropOnSlot(index);
    }
}
