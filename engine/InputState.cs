using System.Numerics;
using System.Text;

namespace Kestrune.Engine;

/// <summary>
/// Keyboard, pointer, wheel and text input as the frame sees it. Hosts (or tests) report events between frames, in
/// the order they happened; each frame then takes them up to the first one that would make a second edge of the same
/// key or button (a second press, or a press after a release), which waits for the next frame. So a press and release
/// shorter than a frame still counts once, and two quick presses count twice, a frame apart. Pointer positions are
/// window pixels with the origin at the top left. The mouse is the pointer and its left button the touch.
/// </summary>
public sealed class InputState
{
    private enum Kind { KeyDown, KeyUp, KeyRepeat, PointerDown, PointerUp, PointerMove, PointerLeft, Text }

    private readonly record struct Reported(Kind Kind, Key Key, Vector2 Position, string Text);

    private readonly Queue<Reported> _queue = new();
    private readonly HashSet<Key> _reportedHeld = new();
    private bool _reportedPointerHeld;
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly List<TypedInput> _typed = new();
    private readonly StringBuilder _text = new();
    private bool _pointerHeld;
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

    /// <summary>This frame's key presses, key repeats and typed text, in the order they happened.</summary>
    public IReadOnlyList<TypedInput> TypedThisFrame => _typed;

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    /// <summary>Whether either Control key is held.</summary>
    public bool ControlHeld => _held.Contains(Key.LeftControl) || _held.Contains(Key.RightControl);

    /// <summary>Whether either Shift key is held.</summary>
    public bool ShiftHeld => _held.Contains(Key.LeftShift) || _held.Contains(Key.RightShift);

    public bool AnyKeyDown => _down.Count > 0 || PointerWentDown;

    public void ReportKey(Key key, bool down)
    {
        if (down)
        {
            if (_reportedHeld.Add(key)) _queue.Enqueue(new Reported(Kind.KeyDown, key, default, null));
        }
        else if (_reportedHeld.Remove(key))
        {
            _queue.Enqueue(new Reported(Kind.KeyUp, key, default, null));
        }
    }

    /// <summary>The host's key repeat of a held key: it types again (a text field deletes or moves again) but is no new press.</summary>
    public void ReportKeyRepeat(Key key)
    {
        if (_reportedHeld.Contains(key)) _queue.Enqueue(new Reported(Kind.KeyRepeat, key, default, null));
        else ReportKey(key, true);
    }

    public void ReportPointer(Vector2 position, bool? buttonDown = null)
    {
        var kind = Kind.PointerMove;
        if (buttonDown == true && !_reportedPointerHeld) kind = Kind.PointerDown;
        else if (buttonDown == false && _reportedPointerHeld) kind = Kind.PointerUp;
        if (kind != Kind.PointerMove) _reportedPointerHeld = kind == Kind.PointerDown;
        _queue.Enqueue(new Reported(kind, Key.None, position, null));
    }

    public void ReportPointerLeft() => _queue.Enqueue(new Reported(Kind.PointerLeft, Key.None, default, null));

    public void ReportScroll(float notches) => _pendingScroll += notches;

    public void ReportText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _queue.Enqueue(new Reported(Kind.Text, Key.None, default, text));
    }

    /// <summary>Moves what was reported since the last frame into this frame's view, up to a second edge of one key or button.</summary>
    internal void BeginFrame()
    {
        _down.Clear();
        _up.Clear();
        _typed.Clear();
        _text.Clear();
        PointerWentDown = PointerWentUp = false;
        while (_queue.Count > 0 && Take(_queue.Peek())) _queue.Dequeue();
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
        TextThisFrame = _text.Length == 0 ? "" : _text.ToString();
    }

    // Applies one reported event to this frame, or refuses it (false) when it belongs to the next.
    private bool Take(Reported e)
    {
        switch (e.Kind)
        {
            case Kind.KeyDown:
                if (_down.Contains(e.Key) || _up.Contains(e.Key)) return false;
                _held.Add(e.Key);
                _down.Add(e.Key);
                _typed.Add(TypedInput.Press(e.Key));
                return true;
            case Kind.KeyUp:
                if (_up.Contains(e.Key)) return false;
                _held.Remove(e.Key);
                _up.Add(e.Key);
                return true;
            case Kind.KeyRepeat:
                _typed.Add(TypedInput.Press(e.Key));
                return true;
            case Kind.Text:
                _typed.Add(TypedInput.Typed(e.Text));
                _text.Append(e.Text);
                return true;
            case Kind.PointerDown:
                // The event system presses before it releases: a press after this frame's release waits a frame.
                if (PointerWentDown || PointerWentUp) return false;
                _pointerHeld = true;
                PointerWentDown = true;
                break;
            case Kind.PointerUp:
                if (PointerWentUp) return false;
                _pointerHeld = false;
                PointerWentUp = true;
                break;
            case Kind.PointerLeft:
                if (PointerWentUp) return false;
                PointerPresent = false;
                return true;
            default:
                // Where the pointer went after a release is the next frame's, so the release lands where it happened.
                if (PointerWentUp) return false;
                break;
        }
        PointerPosition = e.Position;
        PointerPresent = true;
        return true;
    }
}
