using System.Diagnostics;
using Kestrune.Common.Logging;

namespace Kestrune.Common.Developer;

/// <summary>A stack of stopwatch marks: <see cref="StoreTime"/> pushes one, <see cref="LogTimeSinceStore"/> logs the time since the latest and drops it.</summary>
public static class KSProfiler
{
    private static readonly Logger log = new(typeof(KSProfiler));

    private static readonly Stack<long> StoredDateTimes = new();

    public static int Count => StoredDateTimes.Count;

    public static void StoreTime() => StoredDateTimes.Push(Stopwatch.GetTimestamp());

    /// <summary>Logs "prefix: N ms" on the channels given; without a stored mark, an error says how the pair is used.</summary>
    public static void LogTimeSinceStore(Logger.User logUser, string prefix)
    {
        if (StoredDateTimes.Count == 0)
        {
            log.Error(Logger.User.Main, "StoredDateTimes.Count == 0. Not used correctly. LogTimeSinceStore() should always be called after StoreTime() has been called first.");
            return;
        }
        var elapsed = Stopwatch.GetElapsedTime(StoredDateTimes.Pop());
        log.Info(logUser, prefix + ": " + elapsed.TotalMilliseconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " ms");
    }
}
