using System.Numerics;

namespace Kestrune.Engine.UI;

/// <summary>
/// Turns the frame's pointer, wheel and keyboard input into UI events, before the update step. The mouse is the
/// pointer and its left button the touch. Each frame: the front-most raycast target under the pointer (canvases by
/// sorting order, then draw order reversed) gets enter and exit events up its parent chain; a press goes to the
/// nearest down handler up from it; a release over the same handler that took the press is a click, unless a drag
/// began (movement past <see cref="DragThreshold"/> pixels), which goes to the nearest drag handler; the wheel goes
/// to the nearest scroll handler; the selected object (keyboard focus) gets its per-frame update. One event system
/// serves a runtime; a second one enabled stays idle.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly List<RaycastResult> _hits = new();
    private readonly List<GameObject> _hoverChain = new();
    private PointerEventData _pointer;
    private BaseEventData _updateSelectedData;
    private bool _hitsValid;
    private Vector2 _hitPosition;
    private int _hitStamp;
    private GameObject _selected;
    private GameObject _lastPress;
    private bool _selecting;

    /// <summary>The event system of the current runtime, or none.</summary>
    public static EventSystem Current => Runtime.HasCurrent ? UISystem.For(Runtime.Current).EventSystem : null;

    /// <summary>Pointer movement in window pixels that turns a press into a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Longest gap in seconds between presses that counts them as one multiple click.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>The object with keyboard focus, if it is still there.</summary>
    public GameObject CurrentSelectedGameObject => _selected != null && !_selected.IsDestroyed ? _selected : null;

    /// <summary>The pointer's state as of this frame's dispatch.</summary>
    public PointerEventData PointerData => _pointer ??= new PointerEventData(this);

    /// <summary>Makes an object with an event system that survives scene loads.</summary>
    public static EventSystem CreateDefault()
    {
        var go = new GameObject("EventSystem");
        var system = go.AddComponent<EventSystem>();
        go.Runtime.KeepAcrossLoads(go);
        return system;
    }

    /// <summary>Whether the pointer is over a raycast target of any canvas this frame.</summary>
    public bool IsPointerOverGameObject() => PointerData.PointerCurrentRaycast.IsValid;

    /// <summary>Every raycast target under a window pixel (origin top left), front-most first.</summary>
    public void RaycastAll(Vector2 windowPixel, List<RaycastResult> results)
    {
        var ui = UISystem.For(Runtime);
        ui.Prepare();
        ui.RaycastAll(windowPixel, results);
    }

    /// <summary>Moves keyboard focus: the old object gets a deselect event, the new one a select event.</summary>
    public void SetSelectedGameObject(GameObject go)
    {
        if (_selecting) return;
        var old = CurrentSelectedGameObject;
        if (old == go)
        {
            _selected = go;
            return;
        }
        _selecting = true;
        try
        {
            var data = new BaseEventData(this);
            if (old != null) ExecuteEvents.Execute<IDeselectHandler>(old, data, (h, d) => h.OnDeselect(d));
            _selected = go;
            if (go != null) ExecuteEvents.Execute<ISelectHandler>(go, data, (h, d) => h.OnSelect(d));
        }
        finally
        {
            _selecting = false;
        }
    }

    protected override void OnCreate() => _pointer = new PointerEventData(this);

    protected override void OnEnabled()
    {
        var ui = UISystem.For(Runtime);
        ui.EventSystem ??= this;
        _hitsValid = false;
        Runtime.BeforeUpdate += Process;
    }

    protected override void OnDisabled()
    {
        Runtime.BeforeUpdate -= Process;
        var ui = UISystem.For(Runtime);
        if (ui.EventSystem == this) ui.EventSystem = null;
    }

    private void Process()
    {
        var ui = UISystem.For(Runtime);
        ui.EventSystem ??= this;
        if (ui.EventSystem != this) return;
        var input = Runtime.Input;
        var data = PointerData;
        ui.Prepare();

        var position = input.PointerPosition;
        data.Delta = position - data.Position;
        data.Position = position;
        if (!input.PointerPresent)
        {
            _hits.Clear();
            _hitsValid = false;
        }
        else if (!_hitsValid || position != _hitPosition || Runtime.TreeStamp != _hitStamp || ui.HitsUseFilters)
        {
            // What lies under a pointer that stood still over a tree that did not change is what lay there before.
            ui.RaycastAll(position, _hits);
            _hitsValid = true;
            _hitPosition = position;
            _hitStamp = Runtime.TreeStamp;
        }
        data.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var over = data.PointerCurrentRaycast.GameObject;

        UpdateHover(data, over);
        if (input.PointerWentDown) Press(data, over);
        if (data.PointerDrag != null && (input.PointerHeld || input.PointerWentUp)) Drag(data);
        if (input.PointerWentUp) Release(data, over);

        if (input.ScrollDelta != 0 && over != null)
        {
            data.ScrollDelta = new Vector2(0, input.ScrollDelta);
            var handler = ExecuteEvents.GetEventHandler<IScrollHandler>(over);
            ExecuteEvents.Execute<IScrollHandler>(handler, data, (h, d) => h.OnScroll((PointerEventData)d));
        }
        else data.ScrollDelta = Vector2.Zero;

        var selected = CurrentSelectedGameObject;
        if (selected != null && selected.ActiveInHierarchy)
        {
            var update = _updateSelectedData ??= new BaseEventData(this);
            update.Used = false;
            ExecuteEvents.Execute<IUpdateSelectedHandler>(selected, update, (h, d) => h.OnUpdateSelected(d));
        }
    }

    private void UpdateHover(PointerEventData data, GameObject over)
    {
        if (over == null || data.PointerEnter == null)
        {
            // Innermost first: up from the object last entered, then anything left over (an object moved away).
            var leaving = _hoverChain;
            leaving.Clear();
            for (var t = data.PointerEnter?.Transform; t != null; t = t.Parent)
            {
                if (data.Hovered.Contains(t.GameObject)) leaving.Add(t.GameObject);
            }
            foreach (var go in data.Hovered)
            {
                if (!leaving.Contains(go)) leaving.Add(go);
            }
            foreach (var go in leaving) ExecuteEvents.Execute<IPointerExitHandler>(go, data, (h, d) => h.OnPointerExit((PointerEventData)d));
            leaving.Clear();
            data.Hovered.Clear();
            if (over == null)
            {
                data.PointerEnter = null;
                return;
            }
        }
        if (data.PointerEnter == over) return;
        var common = CommonRoot(data.PointerEnter, over);
        for (var t = data.PointerEnter?.Transform; t != null && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute<IPointerExitHandler>(t.GameObject, data, (h, d) => h.OnPointerExit((PointerEventData)d));
            data.Hovered.Remove(t.GameObject);
        }
        data.PointerEnter = over;
        var entered = _hoverChain;
        entered.Clear();
        for (var t = over.Transform; t != null && t != common; t = t.Parent) entered.Add(t.GameObject);
        for (int i = 0; i < entered.Count; i++)
        {
            ExecuteEvents.Execute<IPointerEnterHandler>(entered[i], data, (h, d) => h.OnPointerEnter((PointerEventData)d));
            data.Hovered.Add(entered[i]);
        }
        entered.Clear();
    }

    private void Press(PointerEventData data, GameObject over)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // Pressing anything but the selected object (or its selectable parent) takes the focus away.
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != CurrentSelectedGameObject) SetSelectedGameObject(null);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, data, (h, d) => h.OnPointerDown((PointerEventData)d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        double now = Runtime.Time.UnscaledTime;
        if (pressed != null && pressed == _lastPress && now - data.ClickTime < MultiClickTime) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;
        _lastPress = pressed;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag != null)
        {
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, (h, d) => h.OnInitializePotentialDrag((PointerEventData)d));
        }
    }

    private void Drag(PointerEventData data)
    {
        bool beginning = false;
        if (!data.Dragging)
        {
            bool far = !data.UseDragThreshold || (data.Position - data.PressPosition).Length() >= DragThreshold;
            if (!far) return;
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, (h, d) => h.OnBeginDrag((PointerEventData)d));
            data.Dragging = true;
            beginning = true;
        }
        // A drag takes the press away from a different object below it (a button inside a scroll view).
        if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp((PointerEventData)d));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        if (beginning || data.IsPointerMoving)
        {
            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, (h, d) => h.OnDrag((PointerEventData)d));
        }
    }

    private void Release(PointerEventData data, GameObject over)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, (h, d) => h.OnPointerUp((PointerEventData)d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(data.PointerPress, data, (h, d) => h.OnPointerClick((PointerEventData)d));
        }
        else if (data.Dragging && data.PointerDrag != null && over != null)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(over, data, (h, d) => h.OnDrop((PointerEventData)d));
        }
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.Dragging && data.PointerDrag != null)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, (h, d) => h.OnEndDrag((PointerEventData)d));
        }
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private static Transform CommonRoot(GameObject a, GameObject b)
    {
        if (a == null || b == null) return null;
        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t)) return t;
        }
        return null;
    }
}
