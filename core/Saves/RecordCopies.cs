namespace Cartridge.Core.Saves;

/// <summary>
/// The copy one <see cref="RecordCopier"/> made of a running game's record, kept for the copier of the next save: a value
/// that reads as the one at the same place of this copy did is given that copy again instead of a new one. Copies are
/// never changed once made, so two snapshots may share one while the older is still being written. Only the last save's
/// copy is kept, so what the game has let go of is let go at the save after. Used on one thread.
/// </summary>
public sealed class RecordCopies
{
    // The last copy of the record, and the read-only properties' values captured for its objects.
    internal object Root { get; private set; }

    internal IReadOnlyDictionary<object, object[]> Captured { get; private set; }

    internal void Keep(object root, IReadOnlyDictionary<object, object[]> captured) => (Root, Captured) = (root, captured);
}
