using Kestrune.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Cartridge.Desktop;

/// <summary>
/// Reports MonoGame's keyboard, mouse and typed text to the engine's input. Keys, typed text and the left button's
/// edges are taken from the window's events as they arrive between frames (so a press shorter than a frame, or two
/// presses within one, all count); the pointer's position and the wheel are read once a frame.
/// </summary>
public sealed class InputReporter : IDisposable
{
    private const float WheelUnitsPerNotch = 120f;

    private readonly InputState _input;
    private readonly MouseButtonEdges _edges = new();
    // What the window's events told since the last frame, in order; handed to the engine's thread at the next frame.
    private readonly List<Action<InputState>> _events = new();
    private readonly HashSet<Kestrune.Engine.Key> _windowHeld = new();
    private readonly List<(bool Down, int X, int Y)> _frameEdges = new();
    private int _lastWheel;
    private bool _wheelKnown;
    private bool _buttonHeld;

    public InputReporter(GameWindow window, InputState input)
    {
        _input = input;
        // Text arrives through the window's text events, so any script (Chinese typed through an input method or xdotool) gets through.
        window.TextInput += (_, e) =>
        {
            if (char.IsControl(e.Character)) return;
            string text = e.Character.ToString();
            _events.Add(i => i.ReportText(text));
        };
        window.KeyDown += (_, e) =>
        {
            var key = KeyMap.ToEngine(e.Key);
            if (key == Kestrune.Engine.Key.None) return;
            // A key already down is the window's key repeat.
            if (_windowHeld.Add(key)) _events.Add(i => i.ReportKey(key, true));
            else _events.Add(i => i.ReportKeyRepeat(key));
        };
        window.KeyUp += (_, e) =>
        {
            var key = KeyMap.ToEngine(e.Key);
            if (key != Kestrune.Engine.Key.None && _windowHeld.Remove(key)) _events.Add(i => i.ReportKey(key, false));
        };
    }

    /// <summary>The engine's thread, before its frame: what happened since the last one.</summary>
    public void Report(MouseState mouse, int width, int height)
    {
        foreach (var report in _events) report(_input);
        _events.Clear();

        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;
        if (_edges.Available)
        {
            _frameEdges.Clear();
            _edges.TakeInto(_frameEdges);
            foreach (var (down, x, y) in _frameEdges)
            {
                _input.ReportPointer(new System.Numerics.Vector2(x, y), down);
                _buttonHeld = down;
            }
        }
        else
        {
            bool pressed = mouse.LeftButton == ButtonState.Pressed;
            if (pressed != _buttonHeld && (inside || _buttonHeld)) _input.ReportPointer(new System.Numerics.Vector2(mouse.X, mouse.Y), pressed);
            _buttonHeld = pressed && (inside || _buttonHeld);
        }
        if (inside || _buttonHeld) _input.ReportPointer(new System.Numerics.Vector2(mouse.X, mouse.Y));
        else _input.ReportPointerLeft();

        if (_wheelKnown && mouse.ScrollWheelValue != _lastWheel) _input.ReportScroll((mouse.ScrollWheelValue - _lastWheel) / WheelUnitsPerNotch);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
    }

    public void Dispose() => _edges.Dispose();
}
