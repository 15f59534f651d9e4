namespace Cartridge.Core.Saves;

/// <summary>
/// A list of a save record that is never changed once given out (see <see cref="ReusedRecordList{TSource,TRecord}"/>):
/// when its items are plain records a snapshot shares it instead of copying it, so a list given again at the next save
/// costs that save nothing. Written and read as any list.
/// </summary>
public sealed class GivenRecordList<T> : List<T>
{
    public GivenRecordList(int capacity) : base(capacity)
    {
    }
}
