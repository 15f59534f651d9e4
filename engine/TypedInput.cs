namespace Kestrune.Engine;

/// <summary>
/// One step of typing in the order it happened: a key pressed (or repeated while held) or a piece of text. A text
/// field replays a frame's steps in order, so "ab", Backspace, "c" within one frame leaves "ac".
/// </summary>
public readonly record struct TypedInput(Key Key, string Text)
{
    public bool IsText => Text != null;

    public static TypedInput Press(Key key) => new(key, null);

    public static TypedInput Typed(string text) => new(Key.None, text);
}
