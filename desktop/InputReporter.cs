using Kestrune.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Cartridge.Desktop;

/// <summary>
/// Reports MonoGame's keyboard, mouse and typed text to the engine's input between frames: keys and the left button
/// as they change, the pointer while it is over the window (or dragging), the wheel in notches.
/// </summary>
public sealed class InputReporter
{
    private const float WheelUnitsPerNotch = 120f;

    private readonly InputState _input;
    private HashSet<Kestrune.Engine.Key> _held = new();
    private HashSet<Kestrune.Engine.Key> _now = new();
    private int _lastWheel;
    private bool _wheelKnown;
    private bool _buttonHeld;

    public InputReporter(GameWindow window, InputState input)
    {
        _input = input;
        // Text arrives through the window's text events, so any script (Chinese typed through an input method or xdotool) gets through.
        window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) _input.ReportText(e.Character.ToString());
        };
    }

    public void Report(KeyboardState keyboard, MouseState mouse, int width, int height)
    {
        _now.Clear();
        foreach (var k in keyboard.GetPressedKeys())
        {
            var key = KeyMap.ToEngine(k);
            if (key != Kestrune.Engine.Key.None) _now.Add(key);
        }
        foreach (var key in _held)
        {
            if (!_now.Contains(key)) _input.ReportKey(key, false);
        }
        foreach (var key in _now)
        {
            if (!_held.Contains(key)) _input.ReportKey(key, true);
        }
        (_held, _now) = (_now, _held);

        bool pressed = mouse.LeftButton == ButtonState.Pressed;
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < width && mouse.Y < height;
        if (inside || _buttonHeld)
        {
            _input.ReportPointer(new System.Numerics.Vector2(mouse.X, mouse.Y), pressed);
            _buttonHeld = pressed;
            if (!inside && !pressed) _input.ReportPointerLeft();
        }
        else
        {
            _input.ReportPointerLeft();
        }

        if (_wheelKnown && mouse.ScrollWheelValue != _lastWheel) _input.ReportScroll((mouse.ScrollWheelValue - _lastWheel) / WheelUnitsPerNotch);
        _lastWheel = mouse.ScrollWheelValue;
        _wheelKnown = true;
    }
}
