using Kestrune.Engine;
using Kestrune.Engine.UI;
using System.Numerics;

namespace Cartridge.UI.Framework.Controls;

/// <summary>
/// A handle that is tapped and also dragged: it reports each drag step and the release, with the pointer in the local
/// space of the handle's parent, or of <see cref="Space"/> when the parent itself moves with the drag. The tap itself
/// is the button's click on the same object.
/// </summary>
public class WidgetDragButton : Component, IDragHandler, IEndDragHandler
{
    /// <summary>Each step of a drag, the first one included.</summary>
    public event Action<Vector2> Dragged;

    /// <summary>The release that ends a drag.</summary>
    public event Action<Vector2> DragFinished;

    /// <summary>The rectangle whose space the positions are given in; the handle's parent when none.</summary>
    public Func<RectTransform> Space;

    public void OnDrag(PointerEventData eventData) => Report(eventData, Dragged);

    public void OnEndDrag(PointerEventData eventData) => Report(eventData, DragFinished);

    private void Report(PointerEventData eventData, Action<Vector2> to)
    {
        if (eventData == null || eventData.PointerId > 0 || to == null) return;
        var parent = Space?.Invoke() ?? GameObject.Transform.Parent as RectTransform;
        if (parent == null || !parent.ScreenPointToLocal(eventData.Position, out var local)) return;
        to(local);
    }
}
