using System.Numerics;
using System.Text;

namespace Kestrune.Engine;

/// <summary>
/// Keyboard, pointer, wheel and text input as the frame sees it. Hosts (or tests) report events between frames; each
/// frame then reads which keys and buttons went down or up since the last one, so a press shorter than a frame is
/// not lost. Pointer positions are window pixels with the origin at the top left. The mouse is the pointer and its
/// left button the touch.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pendingDown = new();
    private readonly HashSet<Key> _pendingUp = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly StringBuilder _pendingText = new();
    private bool _pointerHeld;
    private bool _pendingPointerDown;
    private bool _pendingPointerUp;
    private float _pendingScroll;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer is inside the window (false until the host reports a position).</summary>
    public bool PointerPresent { get; private set; }

    public bool PointerHeld => _pointerHeld;
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }

    /// <summary>Pointers currently down: 0 or 1 with a mouse.</summary>
    public int PointerCount => _pointerHeld || PointerWentDown ? 1 : 0;

    /// <summary>Wheel movement this frame, in notches; positive scrolls up.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Text typed this frame, from the host's text-input events (so any script can be typed).</summary>
    public string TextThisFrame { get; private set; } = "";

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    public bool AnyKeyDown => _down.Count > 0 || PointerWentDown;

    public void ReportKey(Key key, bool down)
    {
        if (down)
        {
            if (_held.Add(key)) _pendingDown.Add(key);
        }
        else if (_held.Remove(key))
        {
            _pendingUp.Add(key);
        }
    }

    public void ReportPointer(Vector2 position, bool? buttonDown = null)
    {
        PointerPosition = position;
        PointerPresent = true;
        if (buttonDown == true && !_pointerHeld)
        {
            _pointerHeld = true;
            _pendingPointerDown = true;
        }
        else if (buttonDown == false && _pointerHeld)
        {
            _pointerHeld = false;
            _pendingPointerUp = true;
        }
    }

    public void ReportPointerLeft() => PointerPresent = false;

    public void ReportScroll(float notches) => _pendingScroll += notches;

    public void ReportText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _pendingText.Append(text);
    }

    /// <summary>Moves what was reported since the last frame into this frame's view.</summary>
    internal void BeginFrame()
    {
        _down.Clear();
        _down.UnionWith(_pendingDown);
        _up.Clear();
        _up.UnionWith(_pendingUp);
        _pendingDown.Clear();
        _pendingUp.Clear();
        PointerWentDown = _pendingPointerDown;
        PointerWentUp = _pendingPointerUp;
        _pendingPointerDown = _pendingPointerUp = false;
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
        TextThisFrame = _pendingText.Length == 0 ? "" : _pendingText.ToString();
        _pendingText.Clear();
    }
}
