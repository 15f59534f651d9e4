using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// Base of the slider and the scrollbar: a handle on a track along one axis. Pressing the track moves the value to the
/// pointer at once; pressing the handle keeps the grab point under the pointer while dragging.
/// </summary>
public abstract class TrackControl : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private TrackDirection _direction = TrackDirection.LeftToRight;
    private Vector2 _grabOffset;

    public TrackDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>0 along x, 1 along y.</summary>
    protected int Axis => _direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    protected bool Reversed => _direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>The rectangle presses and drags are measured in.</summary>
    protected abstract RectTransform Track { get; }

    /// <summary>The handle, if any; pressing it grabs rather than jumps.</summary>
    protected abstract RectTransform Handle { get; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _grabOffset = Vector2.Zero;
        var handle = Handle;
        if (handle != null && handle.ContainsScreenPoint(eventData.Position) && handle.ScreenPointToLocal(eventData.Position, out var local))
        {
            _grabOffset = local - handle.Rect.Center;
            return;
        }
        MoveTo(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) MoveTo(eventData.Position);
    }

    /// <summary>The pointer (minus the grab offset) is this far along a track of this length, from its start edge.</summary>
    protected abstract void SetFromTrack(float along, float length);

    protected abstract void UpdateVisuals();

    /// <summary>Anchors a rectangle between two fractions of the track along the axis (mirrored when reversed).</summary>
    protected void PlaceAlongTrack(RectTransform rt, float from, float to)
    {
        if (rt == null) return;
        Vector2 min = Vector2.Zero, max = Vector2.One;
        RectTransform.Set(ref min, Axis, Reversed ? 1 - to : from);
        RectTransform.Set(ref max, Axis, Reversed ? 1 - from : to);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
    }

    private void MoveTo(Vector2 windowPixel)
    {
        var track = Track;
        if (track == null || !track.ScreenPointToLocal(windowPixel, out var local)) return;
        var r = track.Rect;
        SetFromTrack(RectTransform.Get(local - _grabOffset - r.Min, Axis), RectTransform.Get(r.Size, Axis));
    }
}
