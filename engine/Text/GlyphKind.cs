namespace Kestrune.Engine.Text;

internal enum GlyphKind : byte
{
    Text,
    /// <summary>A breaking space: a line may end after it, and it hangs past the line's end.</summary>
    Space,
    Newline,
    /// <summary>Fixed-width gap; never part of a run's text.</summary>
    Tab,
    /// <summary>No face has it: it takes the fallback's "notdef" width and draws nothing.</summary>
    Missing,
}
