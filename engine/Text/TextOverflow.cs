namespace Kestrune.Engine.Text;

/// <summary>What happens to text that does not fit the box's height (and, without wrapping, its width).</summary>
public enum TextOverflow
{
    /// <summary>Drawn beyond the box.</summary>
    Overflow,
    /// <summary>Lines (or characters) that do not fit are dropped.</summary>
    Truncate,
    /// <summary>Like truncate, with "…" at the end of the last line kept.</summary>
    Ellipsis,
}
