/*
 * Checks that content is written ahead into buffers with a fixed number of places, and that a
 * buffer returns the bytes put into it. A place is taken when a writer starts and stays taken
 * until the finished buffer is disposed or discarded, or until the writer fails. Waiting writers
 * start in the order they were asked for. The tests see this by giving tasks a long wait when they
 * must finish and a short one when they must not.
 */
using Cartridge.Core.Storage;
using Xunit;

namespace Cartridge.Tests.Core;

public class WriteAheadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Spent in full whenever a test shows that a task is still waiting, so it is kept short.
    /// </summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// A task that failed counts as finished here, and its exception is not thrown.
    /// </summary>
    private static async Task<bool> Within(Task task, TimeSpan span) => await Task.WhenAny(task, Task.Delay(span)) == task;

    [Fact]
    public async Task AtMostTheLimitIsHeldAndTheRestStartInTheOrderAskedAsBuffersAreLetGo()
    {
        var ahead = new WriteAhead(2);
        var started = new List<int>();
        // ToList matters: a lazy query would call prepare again each time it was read.
        var tasks = Enumerable.Range(0, 4).Select(i => ahead.prepare(stream =>
        {
            lock (started) started.Add(i);
            stream.WriteByte((byte)i);
        })).ToList();

        Assert.True(await Within(Task.WhenAll(tasks[0], tasks[1]), Patience));
        // Both places are held by buffers nobody has taken yet.
        Assert.False(await Within(tasks[2], Moment));
        // Sorted, because the first two may run at the same time and log in either order. The
        // later two start one by one, so their order is compared as it is.
        lock (started) Assert.Equal(new[] { 0, 1 }, started.OrderBy(i => i));

        (await tasks[1]).Dispose();
        Assert.True(await Within(tasks[2], Patience));
        Assert.False(await Within(tasks[3], Moment));
        (await tasks[0]).Dispose();
        Assert.True(await Within(tasks[3], Patience));
        lock (started) Assert.Equal(new[] { 2, 3 }, started.Skip(2));
        Assert.Equal(new byte[] { 3 }, ReadAll(await tasks[3]));
    }

    [Fact]
    public async Task AWritersFailureIsItsTasksAsThrownAndFreesItsPlace()
    {
        var ahead = new WriteAhead(1);
        var failing = ahead.prepare(_ => throw new InvalidDataException("the value is refused"));
        var next = ahead.prepare(stream => stream.WriteByte(9));

        var thrown = await Assert.ThrowsAsync<InvalidDataException>(() => failing);
        Assert.Equal("the value is refused", thrown.Message);
        Assert.True(await Within(next, Patience));
        // Reading the content does not free its place, so the buffer is still held when the next
        // writer is queued.
        Assert.Equal(new byte[] { 9 }, ReadAll(await next));

        // A discarded content lets the next one in once it is there.
        var after = ahead.prepare(stream => stream.WriteByte(1));
        Assert.False(await Within(after, Moment));
        WriteAhead.discard(next);
        Assert.True(await Within(after, Patience));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(64 * 1024 - 1)]
    [InlineData(64 * 1024)]
    [InlineData(64 * 1024 + 1)]
    [InlineData(300_000)]
    public void APooledBufferGivesBackExactlyWhatWasWrittenAcrossItsBlocks(int size)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        int released = 0;
        var buffer = new PooledBuffer(() => released++);
        // Odd pieces, so that writes straddle the block edges.
        for (int at = 0; at < size;)
        {
            // Piece sizes go 1, 2, 4, 8 and so on, wrap at 7919, and are cut to what is left.
            int piece = Math.Min(size - at, 1 + at % 7919);
            buffer.Write(bytes, at, piece);
            at += piece;
        }

        Assert.Equal(size, buffer.Length);
        Assert.Equal(bytes, ReadAll(buffer));
        buffer.Dispose();
        // The second call must not report the place as free again.
        buffer.Dispose();
        Assert.Equal(1, released);
        Assert.Throws<ObjectDisposedException>(() => buffer.WriteByte(1));
    }

    private static byte[] ReadAll(PooledBuffer buffer)
    {
        using var copy = new MemoryStream();
        buffer.CopyTo(copy);
        return copy.ToArray();
    }
}
