namespace Cartridge.Core.Saves;

/// <summary>
/// The copies one <see cref="RecordCopier"/> made of a running game's objects, kept for the copier of the next save: an
/// object that reads as it did then is given the same copy again instead of a new one. Copies are never changed once made,
/// so two snapshots may share one while the older is still being written. Only the copies of the last save are kept
/// (the objects met once more then), so what the game has let go of is let go at the save after. Used on one thread.
/// </summary>
public sealed class RecordCopies
{
    private Dictionary<object, (object Copy, object[] Captured)> _last = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, (object Copy, object[] Captured)> _now = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many copies the last save kept.</summary>
    public int Count => _now.Count;

    // A new save begins: what the previous one kept is what this one compares with.
    internal void Begin()
    {
        (_last, _now) = (_now, _last);
        _now.Clear();
    }

    // The copy made of the object earlier in this save, or else by the save before.
    internal bool TryGet(object original, out object copy, out object[] captured, out bool thisSave)
    {
        if (_now.TryGetValue(original, out var held))
        {
            (copy, captured, thisSave) = (held.Copy, held.Captured, true);
            return true;
        }
        thisSave = false;
        if (_last.TryGetValue(original, out held))
        {
            (copy, captured) = held;
            return true;
        }
        (copy, captured) = (null, null);
        return false;
    }

    internal void Keep(object original, object copy, object[] captured = null) => _now[original] = (copy, captured);
}
