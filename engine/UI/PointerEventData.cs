using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// The pointer as the event system tracks it between frames: positions in window pixels (origin top left), what it
/// is over, what it pressed and what it drags.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem) : base(eventSystem)
    {
    }

    /// <summary>Which pointer: the mouse is -1 (touches would count from 0).</summary>
    public int PointerId { get; set; } = -1;

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame in notches; y positive scrolls up.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Presses in quick succession on the same object (2 for a double click).</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public double ClickTime { get; set; }

    public bool Dragging { get; set; }

    /// <summary>A drag handler may clear this on initialisation to start dragging at once (sliders do).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Still a click if released over the pressed object (false once a drag took over).</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The object the pointer is over that last got an enter event.</summary>
    public GameObject PointerEnter { get; set; }

    /// <summary>The object that handled the press (or would take the click).</summary>
    public GameObject PointerPress { get; set; }

    /// <summary>The object hit when the button went down, handler or not.</summary>
    public GameObject RawPointerPress { get; set; }

    public GameObject PointerDrag { get; set; }

    /// <summary>The front-most raycast target under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Objects that got an enter event and no exit yet, innermost first.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool IsPointerMoving => Delta.LengthSquared() > 0;
}
