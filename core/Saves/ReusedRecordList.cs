namespace Cartridge.Core.Saves;

/// <summary>
/// A list of a save record made from a list of the running game (ids, feature records), given again at the next save while
/// every item still reads as it would be made now: most saves of a late company find its games' lists as they were, and
/// made them all afresh. A list once given is never changed (a snapshot being written may share it); any difference makes
/// a new one. Used on one thread.
/// </summary>
public sealed class ReusedRecordList<TSource, TRecord>
{
    private readonly Func<TSource, TRecord> _make;
    private readonly Func<TSource, TRecord, bool> _readsAs;
    private GivenRecordList<TRecord> _last;

    /// <param name="make">The record of one item.</param>
    /// <param name="readsAs">Whether the record made earlier is written as the item's record made now would be.</param>
    public ReusedRecordList(Func<TSource, TRecord> make, Func<TSource, TRecord, bool> readsAs)
    {
        _make = make;
        _readsAs = readsAs;
    }

    /// <summary>The records of the items in order, none for no list: the list given last time when it reads the same.</summary>
    public List<TRecord> Of(List<TSource> source)
    {
        if (source == null) return null;
        var last = _last;
        if (last != null && last.Count == source.Count)
        {
            int i = 0;
            while (i < source.Count && _readsAs(source[i], last[i])) i++;
            if (i == source.Count) return last;
        }
        var made = new GivenRecordList<TRecord>(source.Count);
        foreach (var item in source) made.Add(_make(item));
        _last = made;
        return made;
    }
}
