/*
 * Checks that a log capture keeps every line when eight threads write at once: each of 100 rounds
 * opens a new capture, releases the writers together, reads while they run, then compares the
 * sorted lines.
 */
using System.Collections.Concurrent;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Common;

public class LogCaptureTests
{
    // Start-up reads files on workers that report at the same moment, into a capture still empty: none may be lost.
    [Fact]
    public void LinesWrittenByWorkersAtOnceAreAllCaptured()
    {
        const int workers = 8, linesEach = 20;
        var failures = new ConcurrentQueue<Exception>();
        for (var round = 0; round < 100; round++)
        {
            using var capture = PlatformLog.BeginCapture();
            using var start = new Barrier(workers);
            var writing = Enumerable.Range(0, workers).Select(worker => new Thread(() =>
            {
                start.SignalAndWait();
                // An exception that escaped a thread would end the whole test process, so it is
                // queued and asserted after the threads stop.
                try
                {
                    for (var i = 0; i < linesEach; i++) PlatformLog.Write(LogSeverity.Warning, worker + "/" + i);
                }
                catch (Exception e)
                {
                    failures.Enqueue(e);
                }
            })).ToList();
            writing.ForEach(thread => thread.Start());
            while (writing.Any(thread => thread.IsAlive)) _ = capture.Problems;
            Assert.Empty(failures);
            var expected = Enumerable.Range(0, workers).SelectMany(worker => Enumerable.Range(0, linesEach).Select(i => worker + "/" + i));
            Assert.Equal(expected.Order(), capture.Lines.Order());
        }
    }
}
