namespace Kestrune.Engine.UI.Plates;

/// <summary>The glyphs the plates draw themselves, where an icon of the set would be too detailed.</summary>
public enum MarkKind
{
    /// <summary>A tick, on the badge of a chosen toggle.</summary>
    Check,
    /// <summary>A padlock, on a choice that is locked.</summary>
    Lock,
    /// <summary>A plus, on the badge of an empty slot.</summary>
    Plus,
    /// <summary>A cross, on the close key.</summary>
    Cross,
    /// <summary>An arrow to the right, after the label of a key that goes on.</summary>
    Arrow,
}
