using System.Globalization;
using System.Text;
using Kestrune.Common.Logging;
using Kestrune.Common.Tools;
using Kestrune.Engine.Persistence;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Storage;

/// <summary>
/// The data store's file layer: one UTF-8 file per key in the data folder, and a memory cache of this run's writes.
/// Files are replaced atomically; an unreadable file is kept aside under a new name and reported, never overwritten.
/// </summary>
public class DataStoreLocal
{
    private const string FilePrefix = "local_";

    // What the name of a file kept aside says about it: unreadable, or intact but about to be replaced.
    private const string CorruptTag = "corrupt";
    private const string PreviousTag = "previous";

    private static readonly Logger log = new(typeof(DataStoreLocal));
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Values written during this run, by key.</summary>
    public readonly Dictionary<string, string> dataCache = new();

    private readonly IWallClock _clock;
    private readonly Action<string, string> _writeFile;
    private readonly List<string> _problems = new();

    // Keys whose unreadable file could not be moved aside: writing them would destroy the only copy.
    private readonly Dictionary<string, string> _writeBlocked = new();

    /// <param name="saveDataPath">The persistent data folder.</param>
    /// <param name="clock">Dates the names of files kept aside.</param>
    /// <param name="writeFile">Replaces a file with a text; the atomic writer unless a test supplies another.</param>
    /// <param name="writesInBackground">Whether ordered writes (<see cref="writeInOrder"/>) run on a worker thread.</param>
    public DataStoreLocal(string saveDataPath, IWallClock clock, Action<string, string> writeFile = null, bool writesInBackground = false)
    {
        if (string.IsNullOrEmpty(saveDataPath)) throw new ArgumentException("The data store needs a data folder.", nameof(saveDataPath));
        SaveDataPath = saveDataPath;
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _writeFile = writeFile;
        Writes = new WriteQueue(writesInBackground);
        if (writesInBackground) _ahead = new WriteAhead(WriteAhead.DefaultLimit);
        int removed = AtomicFile.RemoveStrayTemporaries(saveDataPath, FilePrefix);
        if (removed > 0) log.Info(Logger.User.Main, "Removed " + removed + " temporary files left by writes cut short.");
    }

    /// <summary>The persistent data folder.</summary>
    public string SaveDataPath { get; }

    /// <summary>The ordered writes; an access to a file one of them is still to write waits for it.</summary>
    public WriteQueue Writes { get; }

    // Streamed contents are made ready on other workers while earlier files are still being written.
    private readonly WriteAhead _ahead;

    // How many queued or running ordered writes will write each key; touched by the worker too.
    private readonly Dictionary<string, int> _pendingKeys = new();

    // The ordered writes queued or running, in their order; under the lock of _pendingKeys.
    private readonly LinkedList<OrderedWrite> _inLine = new();

    /// <summary>Every problem with stored data met in this run, as texts the caller can show.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Raised with each problem as it is met.</summary>
    public event Action<string> ProblemReported;

    /// <summary>The file of a key; throws for a key that may not become a file name.</summary>
    public string GetFullFilePath(string key)
    {
        RequireValidKey(key);
        return SaveDataPath.Replace('\\', '/') + "/" + FilePrefix + key + ".txt";
    }

    /// <summary>This run's value, else the file's text, else null. An unreadable file is kept aside, reported and read as null.</summary>
    public string getValue(string key)
    {
        RequireValidKey(key);
        return dataCache.TryGetValue(key, out var cached) ? cached : ReadFile(key, out _);
    }

    /// <summary>Whether the key has a value in this run's writes or a file (readable or not).</summary>
    public bool hasValue(string key)
    {
        string path = GetFullFilePath(key);
        if (dataCache.ContainsKey(key)) return true;
        WaitForWritesOf(key);
        return File.Exists(path);
    }

    /// <summary>Replaces the key's file, then caches the value; throws when the file could not be written, leaving the old file and cache as they were.</summary>
    public void setValue(string key, string value)
    {
        string path = GetFullFilePath(key);
        if (_writeBlocked.TryGetValue(key, out var reason)) throw new IOException(reason);
        WaitForWritesOf(key);
        WriteText(path, value ?? string.Empty);
        dataCache[key] = value;
    }

    /// <summary>
    /// Writes the files in the order given, behind every ordered write asked before, each replaced whole; off this thread
    /// when the store writes in the background. The first file that fails (unless optional) ends the write: it and the
    /// files after it keep their old content, the failure is logged, and <paramref name="failed"/> receives its index and
    /// the exception's text. Otherwise <paramref name="done"/> runs. Both run on this thread (see <see cref="WriteQueue"/>).
    /// The memory cache serves the new texts at once and goes back to the old ones for files not written. A write whose
    /// files the next one in line writes all again may be left to it (see <see cref="WrittenOverByNext"/>): it writes
    /// nothing and reports the next one's outcome, a failure as at its first file; its contents not yet begun when the
    /// next one is asked are not made.
    /// </summary>
    public void writeInOrder(IReadOnlyList<FileWrite> files, Action done, Action<int, string> failed)
    {
        var paths = new string[files.Count];
        for (int i = 0; i < files.Count; i++)
        {
            string key = files[i].Key;
            string refused = DataStoreKey.Check(key) ?? (_writeBlocked.TryGetValue(key, out var reason) ? reason : null);
            if (refused != null)
            {
                var e = new IOException(refused);
                log.Error(Logger.User.Main, "Save failed. Exception: " + e);
                failed?.Invoke(i, e.ToString());
                return;
            }
            paths[i] = GetFullFilePath(key);
        }
        var before = new (bool Held, string Text)[files.Count];
        for (int i = 0; i < files.Count; i++)
        {
            string key = files[i].Key;
            before[i] = (dataCache.TryGetValue(key, out var text), text);
            if (files[i].Text != null) dataCache[key] = files[i].Text;
            else dataCache.Remove(key);
        }
        var write = new OrderedWrite(files, paths, before, done, failed);
        LinkedListNode<OrderedWrite> place;
        lock (_pendingKeys)
        {
            foreach (var file in files) _pendingKeys[file.Key] = _pendingKeys.GetValueOrDefault(file.Key) + 1;
            place = _inLine.AddLast(write);
        }
        if (_ahead != null)
        {
            for (int i = 0; i < files.Count; i++)
            {
                if (files[i].Write != null) (write.Prepared ??= new Task<PooledBuffer>[files.Count])[i] = _ahead.prepare(files[i].Write);
            }
            DropContentsWrittenOver(place);
        }
        Writes.enqueue(() =>
        {
            try
            {
                lock (_pendingKeys) write.Started = true;
                if (WrittenOverByNext(place) is not { } next) return WriteAll(write);
                // Saves asked faster than the disk takes them: the files are left to the newer contents behind.
                next.Carried.AddRange(write.Carried);
                next.Carried.Add(write);
                Discard(write.Prepared);
                return null;
            }
            finally
            {
                lock (_pendingKeys)
                {
                    foreach (var file in files)
                    {
                        if (--_pendingKeys[file.Key] == 0) _pendingKeys.Remove(file.Key);
                    }
                    _inLine.Remove(place);
                }
            }
        });
    }

    /// <summary>Blocks until the contents being made for the writes in line are made (or failed); those still waiting for
    /// their turn are left. For tests that need a backlog as far along as it can be.</summary>
    internal void waitForContentsMade()
    {
        Task<PooledBuffer>[] contents;
        lock (_pendingKeys) contents = _inLine.Where(write => write.Prepared != null).SelectMany(write => write.Prepared).Where(task => task != null).ToArray();
        foreach (var content in contents)
        {
            if (_ahead.isWaiting(content)) continue;
            try
            {
                content.Wait();
            }
            catch (AggregateException)
            {
                // A refused or dropped content is its own write's.
            }
        }
    }

    // The write before this one in line, not yet begun, needs no contents of its own when this one writes all its files:
    // those not yet begun are dropped (see WrittenOverByNext).
    private void DropContentsWrittenOver(LinkedListNode<OrderedWrite> place)
    {
        OrderedWrite before;
        lock (_pendingKeys)
        {
            before = place.Previous?.Value;
            if (before == null || before.Started || before.Prepared == null || !place.Value.Covers(before)) return;
            // Under the lock, so that its turn cannot begin meanwhile.
            foreach (var content in before.Prepared)
            {
                if (content != null) _ahead.tryCancel(content);
            }
        }
    }

    // The next write in line when it writes every file of this one and this one may leave them to it; else null. It may when
    // the next one's contents are made and accepted and this one's own are accepted too (one the writer refuses fails its
    // write, as ever), or when the next one's were dropped in turn (it goes on to the one after it); a write whose own
    // contents were dropped waits for the next one's to be made. When they are refused, a write whose contents were
    // dropped makes them as it writes.
    private OrderedWrite WrittenOverByNext(LinkedListNode<OrderedWrite> place)
    {
        var write = place.Value;
        // Without contents made ahead there is nothing to go by.
        if (write.Prepared == null) return null;
        OrderedWrite next;
        lock (_pendingKeys) next = place.Next?.Value;
        if (next == null || !next.Covers(write)) return null;
        if (write.Dropped())
        {
            next.WaitForContents();
            return next.IsReady() || next.Dropped() ? next : null;
        }
        if (!next.IsReady() && !next.Dropped()) return null;
        write.WaitForContents();
        return write.IsReady() ? next : null;
    }

    private static void Discard(Task<PooledBuffer>[] prepared)
    {
        if (prepared == null) return;
        foreach (var left in prepared) WriteAhead.discard(left);
    }

    // Runs on the worker when writing in the background; returns what reports the outcome on the store's own thread.
    private Action WriteAll(OrderedWrite write)
    {
        try
        {
            var outcome = WriteEach(write.Files, write.Paths, write.Before, write.Prepared, write.Done, write.Failed, out string failure);
            if (write.Carried.Count == 0) return outcome;
            var carried = write.Carried.ToArray();
            if (failure == null)
            {
                return () =>
                {
                    foreach (var earlier in carried) earlier.Done?.Invoke();
                    outcome();
                };
            }
            return () =>
            {
                outcome();
                // Newest first, so each goes back to what the one before it had.
                for (int i = carried.Length - 1; i >= 0; i--)
                {
                    var earlier = carried[i];
                    RestoreCache(earlier.Files, earlier.Before, Enumerable.Range(0, earlier.Files.Count).ToList());
                    earlier.Failed?.Invoke(0, failure);
                }
            };
        }
        finally
        {
            // Contents made ready for files this write did not reach.
            Discard(write.Prepared);
        }
    }

    private Action WriteEach(IReadOnlyList<FileWrite> files, string[] paths, (bool Held, string Text)[] before, Task<PooledBuffer>[] prepared,
        Action done, Action<int, string> failed, out string failure)
    {
        failure = null;
        List<int> notWritten = null;
        List<string> skipped = null;
        for (int i = 0; i < files.Count; i++)
        {
            try
            {
                if (files[i].Write == null) WriteText(paths[i], files[i].Text);
                else if (prepared?[i] is { } ready && !ready.IsCanceled)
                {
                    prepared[i] = null;
                    // The writer's own failure, as it threw it.
                    using var buffer = ready.GetAwaiter().GetResult();
                    WriteStreamed(paths[i], stream => buffer.CopyTo(stream));
                }
                else WriteStreamed(paths[i], files[i].Write);
            }
            catch (Exception e)
            {
                (notWritten ??= new List<int>()).Add(i);
                if (files[i].Optional)
                {
                    // Logged with the outcome, on the store's own thread.
                    (skipped ??= new List<string>()).Add("Could not write '" + files[i].Key + "'; the save goes on. Exception: " + e);
                    continue;
                }
                for (int j = i + 1; j < files.Count; j++) notWritten.Add(j);
                int index = i;
                failure = e.ToString();
                return () =>
                {
                    LogSkipped(skipped);
                    RestoreCache(files, before, notWritten);
                    log.Error(Logger.User.Main, "Save failed. Exception: " + e);
                    failed?.Invoke(index, e.ToString());
                };
            }
        }
        return () =>
        {
            LogSkipped(skipped);
            if (notWritten != null) RestoreCache(files, before, notWritten);
            done?.Invoke();
        };
    }

    private static void LogSkipped(List<string> skipped)
    {
        if (skipped == null) return;
        foreach (var line in skipped) log.Warn(Logger.User.Main, line);
    }

    // Files no ordered write is to write are read and written at once; the others after those writes.
    private void WaitForWritesOf(string key)
    {
        bool pending;
        lock (_pendingKeys) pending = _pendingKeys.ContainsKey(key);
        if (pending) Writes.waitForWrites();
    }

    /// <summary>Writes the slot's game; <paramref name="callback"/> on success, else the failure's text to <paramref name="error"/>.</summary>
    public void saveToSlotAsync(string slot, string s, Action callback, Action<string> error)
    {
        if (RefusedSlot(slot, error, log.Error, "Save failed. ")) return;
        writeInOrder(new[] { FileWrite.OfText(SlotKey(slot), s) }, () => callback.InvokeSafeNoWarning(), (_, message) => error.InvokeSafeNoWarning(message));
    }

    // A file not written reads as before, unless this run has set the key again since.
    private void RestoreCache(IReadOnlyList<FileWrite> files, (bool Held, string Text)[] before, List<int> notWritten)
    {
        foreach (int i in notWritten)
        {
            string key = files[i].Key;
            bool unchanged = files[i].Text != null
                ? dataCache.TryGetValue(key, out var now) && ReferenceEquals(now, files[i].Text)
                : !dataCache.ContainsKey(key);
            if (!unchanged) continue;
            if (before[i].Held) dataCache[key] = before[i].Text;
            else dataCache.Remove(key);
        }
    }

    private void WriteText(string path, string text)
    {
        if (_writeFile != null) _writeFile(path, text);
        else AtomicFile.WriteAllText(path, text);
    }

    // A test's own file writer sees the streamed content as its text.
    private void WriteStreamed(string path, Action<Stream> write)
    {
        if (_writeFile == null)
        {
            AtomicFile.Write(path, write);
            return;
        }
        using var buffer = new MemoryStream();
        write(buffer);
        _writeFile(path, StrictUtf8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    /// <summary>Hands the slot's text to <paramref name="callback"/> (null when the slot has no file); a refused name, an unreadable
    /// file or an exception in the callback goes to <paramref name="error"/>.</summary>
    public void loadSlotAsync(string slot, Action<string> callback, Action<string> error)
    {
        if (RefusedSlot(slot, error, log.Warn, "Load failed. ")) return;
        try
        {
            string key = SlotKey(slot);
            string problem = null;
            string text = dataCache.TryGetValue(key, out var cached) ? cached : ReadFile(key, out problem);
            if (problem != null)
            {
                log.Warn(Logger.User.Main, "Load failed. " + problem);
                error.InvokeSafeNoWarning(problem);
                return;
            }
            callback.InvokeSafe(text);
        }
        catch (Exception e)
        {
            log.Warn(Logger.User.Main, "Load failed. Exception: " + e);
            error.InvokeSafeNoWarning(e.ToString());
        }
    }

    /// <summary>
    /// Moves the key's unreadable file aside under a new name (".corrupt." and the UTC time) so that no later write destroys it,
    /// and reports it. When the key has no file, <paramref name="text"/> (a copy held elsewhere) is written to that name instead.
    /// Returns the report.
    /// </summary>
    public string keepAside(string key, string reason, string text = null) =>
        KeepAside(key, "The saved data '" + key + "' could not be read (" + reason + ")", text, CorruptTag, copyOnly: false, out _);

    /// <summary>Writes a copy of an unreadable text held elsewhere (the index's copy of the key) under a new name beside the
    /// key's file, which stays as it is. Returns the report.</summary>
    public string keepCopyAside(string key, string reason, string text) =>
        KeepAside(key, "A copy of the saved data '" + key + "' could not be read (" + reason + ")", text ?? string.Empty, CorruptTag, copyOnly: true, out _);

    /// <summary>Moves the key's intact file aside under ".previous." and the UTC time before something else is written under
    /// the key, and reports it. Returns the report; <paramref name="kept"/> is false when the move failed (writes then stay blocked).</summary>
    public string keepPreviousAside(string key, string reason, out bool kept) =>
        KeepAside(key, "The saved data '" + key + "' " + reason, null, PreviousTag, copyOnly: false, out kept);

    private string KeepAside(string key, string what, string text, string tag, bool copyOnly, out bool kept)
    {
        string path = GetFullFilePath(key);
        WaitForWritesOf(key);
        if (!copyOnly) dataCache.Remove(key);
        string aside = AsidePath(path, tag, _clock.UtcNow);
        string message;
        kept = true;
        try
        {
            if (!copyOnly && File.Exists(path))
            {
                File.Move(path, aside);
                message = what + ". It was kept as '" + Path.GetFileName(aside) + "' in the data folder and is not used.";
            }
            else if (text != null)
            {
                WriteText(aside, text);
                message = what + ". A copy was kept as '" + Path.GetFileName(aside) + "' in the data folder and is not used.";
            }
            else
            {
                message = what + ".";
            }
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            kept = false;
            if (copyOnly)
            {
                message = what + " and could not be kept aside (" + e.Message + ").";
            }
            else
            {
                message = what + " and could not be kept aside (" + e.Message + "). The file is left as it is and is not written again in this run.";
                _writeBlocked[key] = message;
            }
        }
        Report(message);
        return message;
    }

    public static string SlotKey(string slot) => "slot_" + slot;

    // A slot name that may not become a file name is logged and handed to the error callback; true when refused.
    private static bool RefusedSlot(string slot, Action<string> error, Action<Logger.User, object> write, string prefix)
    {
        string refused = DataStoreKey.Check(slot, "slot name") ?? DataStoreKey.Check(SlotKey(slot));
        if (refused == null) return false;
        write(Logger.User.Main, prefix + refused);
        error.InvokeSafeNoWarning(refused);
        return true;
    }

    internal static bool IsStorageFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException or ArgumentException;

    /// <summary>
    /// The slot's text as a load would read it now, for reading ahead; null, with nothing logged, kept aside or cached,
    /// when it is not plainly there (the load itself then meets the problem and reports it).
    /// </summary>
    public string peekSlot(string slot)
    {
        string key = SlotKey(slot);
        if ((DataStoreKey.Check(slot, "slot name") ?? DataStoreKey.Check(key)) != null || _writeBlocked.ContainsKey(key)) return null;
        if (dataCache.TryGetValue(key, out var cached)) return cached;
        WaitForWritesOf(key);
        try
        {
            return DecodeText(File.ReadAllBytes(GetFullFilePath(key)));
        }
        catch (Exception e) when (e is DecoderFallbackException || IsStorageFailure(e))
        {
            return null;
        }
    }

    private static string DecodeText(byte[] bytes)
    {
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        return StrictUtf8.GetString(bytes, start, bytes.Length - start);
    }

    private string ReadFile(string key, out string problem)
    {
        problem = null;
        // Reported once: the file stays where it is and is read as missing for the rest of the run.
        if (_writeBlocked.TryGetValue(key, out problem)) return null;
        string path = GetFullFilePath(key);
        WaitForWritesOf(key);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            problem = keepAside(key, e.Message);
            return null;
        }
        try
        {
            return DecodeText(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = keepAside(key, "the file is not UTF-8 text");
            return null;
        }
    }

    private void Report(string message)
    {
        log.Error(Logger.User.Main, message);
        _problems.Add(message);
        ProblemReported?.Invoke(message);
    }

    private static void RequireValidKey(string key)
    {
        string refused = DataStoreKey.Check(key);
        if (refused != null) throw new ArgumentException(refused, nameof(key));
    }

    private static string AsidePath(string path, string tag, DateTime utc)
    {
        string stem = path + "." + tag + "." + utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string candidate = stem;
        for (int n = 1; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
