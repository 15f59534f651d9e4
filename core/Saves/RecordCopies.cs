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

    // Taken-over records of this copy with nothing captured under them (given again, such a record is its copy whole),
    // and the set the next copy fills: the one before last, emptied.
    internal IReadOnlySet<object> NothingCaptured => _nothingCaptured;

    private HashSet<object> _nothingCaptured = new(ReferenceEqualityComparer.Instance);
    private HashSet<object> _next = new(ReferenceEqualityComparer.Instance);

    internal HashSet<object> StartNothingCaptured()
    {
        _next.Clear();
        return _next;
    }

    internal void Keep(object root, IReadOnlyDictionary<object, object[]> captured, HashSet<object> nothingCaptured)
    {
        (Root, Captured) = (root, captured);
        var last = _nothingCaptured;
        _nothingCaptured = nothingCaptured;
        _next = ReferenceEquals(nothingCaptured, _next) ? last : new HashSet<object>(ReferenceEqualityComparer.Instance);
    }
}
