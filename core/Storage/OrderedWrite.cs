namespace Cartridge.Core.Storage;

/// <summary>
/// One ordered write of the data store's file layer while it waits or runs: its files, their contents made ready ahead,
/// the cache values they replaced, and what reports its outcome. A write found written over by the next one in line
/// before it ran is carried by that one: it writes nothing, and reports that one's outcome as its own.
/// </summary>
internal sealed class OrderedWrite
{
    public OrderedWrite(IReadOnlyList<FileWrite> files, string[] paths, (bool Held, string Text)[] before, Action done, Action<int, string> failed)
    {
        Files = files;
        Paths = paths;
        Before = before;
        Done = done;
        Failed = failed;
    }

    public IReadOnlyList<FileWrite> Files { get; }

    public string[] Paths { get; }

    public (bool Held, string Text)[] Before { get; }

    public Action Done { get; }

    public Action<int, string> Failed { get; }

    // Set before the write is queued.
    public Task<PooledBuffer>[] Prepared { get; set; }

    /// <summary>Set under the store's lock when its turn comes; from then on its contents are its own.</summary>
    public bool Started { get; set; }

    /// <summary>Whether a content of it was dropped before it was made, as the next write in line writes the same files.</summary>
    public bool Dropped()
    {
        foreach (var content in Prepared ?? Array.Empty<Task<PooledBuffer>>())
        {
            if (content is { IsCanceled: true }) return true;
        }
        return false;
    }

    /// <summary>Blocks until every content made ahead is made, failed or dropped.</summary>
    public void WaitForContents()
    {
        foreach (var content in Prepared ?? Array.Empty<Task<PooledBuffer>>())
        {
            if (content == null) continue;
            try
            {
                content.Wait();
            }
            catch (AggregateException)
            {
                // Its write meets the failure, or makes a dropped content itself.
            }
        }
    }

    /// <summary>The earlier writes this one carries, oldest first.</summary>
    public List<OrderedWrite> Carried { get; } = new();

    /// <summary>Whether this write's files include every file of the other.</summary>
    public bool Covers(OrderedWrite other)
    {
        foreach (var file in other.Files)
        {
            bool found = false;
            foreach (var own in Files) found |= own.Key == file.Key;
            if (!found) return false;
        }
        return true;
    }

    /// <summary>Whether every streamed content is made, without a failure, and none is still to be made while written.</summary>
    public bool IsReady()
    {
        for (int i = 0; i < Files.Count; i++)
        {
            if (Files[i].Write != null && Prepared?[i] is not { IsCompletedSuccessfully: true }) return false;
        }
        return true;
    }
}
