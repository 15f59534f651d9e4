/*
 * Holds the first disk write while eleven more saves line up behind it, then checks which contents
 * reach the disk, how many are made at all, and that each save still reports in order. Two events
 * steer it: waiting tells that the worker has reached the disk, and open lets it go on.
 */
using Cartridge.Core.Storage;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Ordered writes on the store's worker asked faster than the disk takes them.</summary>
public class OrderedWriteTests
{
    [Fact]
    public void WritesInLineBehindAHeldOneMakeOnlyTheContentsTheDiskWillGetAndReportEachInTheOrderAsked()
    {
        using var folder = new StoreFolder();
        var open = new ManualResetEventSlim(false);
        var waiting = new ManualResetEventSlim(false);
        var written = new List<string>();
        var local = new DataStoreLocal(folder.Path, folder.Clock, (path, text) =>
        {
            waiting.Set();
            Assert.True(open.Wait(TimeSpan.FromSeconds(30)), "the held write was never released");
            File.WriteAllText(path, text);
            lock (written) written.Add(Path.GetFileName(path) + "=" + text);
        }, writesInBackground: true);
        int made = 0;
        var reports = new List<int>();
        const int writes = 12;
        void Write(int n) => local.writeInOrder(new[]
        {
            FileWrite.Streamed("slot_auto", stream =>
            {
                Interlocked.Increment(ref made);
                stream.Write(System.Text.Encoding.UTF8.GetBytes("save " + n));
            }),
            FileWrite.OfText("auto", "summary " + n),
        }, () => reports.Add(n), (_, message) => throw new InvalidOperationException(message));

        // Save 0 must have reached the disk before the others are asked; otherwise a later save
        // could replace it too.
        Write(0);
        Assert.True(waiting.Wait(TimeSpan.FromSeconds(30)));
        for (int n = 1; n < writes; n++) Write(n);
        local.waitForContentsMade();
        open.Set();
        local.Writes.flush();

        Assert.Equal(Enumerable.Range(0, writes), reports);
        // Saves 1 to 10 are overtaken by save 11 while they wait, so of 24 requested file writes
        // four remain, two for each surviving save.
        Assert.Equal(new[] { "local_slot_auto.txt=save 0", "local_auto.txt=summary 0", "local_slot_auto.txt=save 11", "local_auto.txt=summary 11" }, written);
        // The first, those begun before the line grew past what is made ahead, and the last; never all of them.
        Assert.InRange(made, 2, WriteAhead.DefaultLimit + 2);
        Assert.Equal("save 11", local.getValue("slot_auto"));
    }
}
