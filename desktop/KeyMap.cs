/*
 * Translates window keys for InputReporter, which drops those that come back as Key.None. The
 * table is filled once by the static initializer and only read afterwards.
 */
using Kestrune.Engine;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Cartridge.Desktop;

/// <summary>MonoGame keys to the engine's keys; keys the engine does not know map to none.</summary>
public static class KeyMap
{
    private static readonly Dictionary<Keys, Key> Map = Build();

    public static Key ToEngine(Keys key) => Map.TryGetValue(key, out var k) ? k : Key.None;

    private static Dictionary<Keys, Key> Build()
    {
        var map = new Dictionary<Keys, Key>();
        // Adding an offset needs both enums to number their letters consecutively: i = 2 pairs the
        // third letter of each.
        for (int i = 0; i < 26; i++) map[Keys.A + i] = Key.A + i;
        for (int i = 0; i < 10; i++)
        {
            map[Keys.D0 + i] = Key.D0 + i;
            // Keypad and top-row digits share an engine key, so with D7 held, InputReporter
            // reports NumPad7 as a repeat of Key.D7.
            map[Keys.NumPad0 + i] = Key.D0 + i;
        }
        // Ends at F12 (i = 11); F13 and up give Key.None.
        for (int i = 0; i < 12; i++) map[Keys.F1 + i] = Key.F1 + i;
        map[Keys.Escape] = Key.Escape;
        map[Keys.Enter] = Key.Enter;
        map[Keys.Space] = Key.Space;
        map[Keys.Tab] = Key.Tab;
        map[Keys.Back] = Key.Backspace;
        map[Keys.Delete] = Key.Delete;
        map[Keys.Insert] = Key.Insert;
        map[Keys.Left] = Key.Left;
        map[Keys.Right] = Key.Right;
        map[Keys.Up] = Key.Up;
        map[Keys.Down] = Key.Down;
        map[Keys.Home] = Key.Home;
        map[Keys.End] = Key.End;
        map[Keys.PageUp] = Key.PageUp;
        map[Keys.PageDown] = Key.PageDown;
        map[Keys.LeftShift] = Key.LeftShift;
        map[Keys.RightShift] = Key.RightShift;
        map[Keys.LeftControl] = Key.LeftControl;
        map[Keys.RightControl] = Key.RightControl;
        map[Keys.LeftAlt] = Key.LeftAlt;
        map[Keys.RightAlt] = Key.RightAlt;
        map[Keys.OemPlus] = Key.Plus;
        map[Keys.Add] = Key.Plus;
        map[Keys.OemMinus] = Key.Minus;
        map[Keys.Subtract] = Key.Minus;
        map[Keys.OemComma] = Key.Comma;
        map[Keys.OemPeriod] = Key.Period;
        // Sharing Key.Period leaves typing unaffected, since characters arrive through the
        // window's text events.
        map[Keys.Decimal] = Key.Period;
        return map;
    }
}
