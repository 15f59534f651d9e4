/*
 * These tests drive saves that the store writes on a worker thread, with a file writer of their
 * own put between the store and the disk. Each test plays a short game, closes the writer's gate
 * or names a file to fail, asks for saves, and then opens the gate and calls flushWrites before it
 * looks at callbacks, files and order. While the gate is closed the game can go on changing, which
 * shows whether a save holds the state it was asked for. The order of steps matters: flushing with
 * the gate closed would wait for a write that only the test's own thread can release.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Tests.Balance;
using Kestrune.Common.Logging;
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Saves of a played game written on the store's worker thread, held back and failed at will.</summary>
[Collection(GameWorldCollection.Name)]
public class BackgroundSaveTests
{
    /// <summary>
    /// Takes the place of the plain file write. The worker calls Write while the test's thread
    /// calls Hold, Release and FailOn, so one instance is shared by both threads.
    /// </summary>
    private sealed class Writes
    {
        /// <summary>
        /// The gate starts open, so playing the game in the set-up passes straight through.
        /// </summary>
        private readonly ManualResetEventSlim _open = new(true);

        public List<string> Names { get; } = new();
        public string FailOn { get; set; }

        // Set once a write waits at the closed gate.
        public ManualResetEventSlim Waiting { get; } = new(false);

        /// <summary>
        /// Null makes every file wait at a closed gate; a name lets the other files pass it.
        /// </summary>
        private string _only;

        // Only the worker may meet a closed gate: the game's thread would wait for itself.
        public void Hold(string only = null)
        {
            _only = only;
            _open.Reset();
        }

        public void Release() => _open.Set();

        /// <summary>
        /// A name is recorded only after its file is written, so a failed write leaves no trace in
        /// Names and the list shows exactly what reached the disk, in order.
        /// </summary>
        public void Write(string path, string text)
        {
            string name = Path.GetFileName(path);
            if (_only == null || _only == name)
            {
                if (!_open.IsSet) Waiting.Set();
                // The time limit turns a forgotten Release into a failed write rather than a test
                // run that hangs.
                if (!_open.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("The held write was never released.");
            }
            // Checked after the gate, so a test can still choose the failing file while the write
            // is being held.
            if (name == FailOn) throw new IOException("The disk is full.");
            AtomicFile.WriteAllText(path, text);
            // The worker adds here while the test's thread may be clearing the list.
            lock (Names) Names.Add(name);
        }
    }

    private sealed class Played : IDisposable
    {
        /// <summary>
        /// The Writes property is initialised before this body runs, so its Write method can be
        /// handed to Autoplay. Names written during play are dropped, which leaves each test only
        /// those it causes itself.
        /// </summary>
        public Played()
        {
            Play = new Autoplay(1234, writeFile: Writes.Write);
            Play.Play(1);
            lock (Writes.Names) Writes.Names.Clear();
        }

        public Writes Writes { get; } = new();
        public Autoplay Play { get; }
        public GameManager Manager => Play.Manager;

        /// <summary>
        /// Reads the file itself rather than asking the store, which may serve a value that is not
        /// written yet.
        /// </summary>
        public string File(string key) => System.IO.File.ReadAllText(Play.World.DataStore.localSt.GetFullFilePath(key));

        public string LiveSave() => Manager.GetCurrentGamePersistableDataString(Manager.getCurrentGamePersistableData());

        /// <summary>Asks for a save; the flags tell later whether its callback or its error callback ran.</summary>
        public (Func<bool> Done, Func<bool> Failed) Save(string slot)
        {
            // Both locals are captured by the callbacks and by the returned functions, so Done and
            // Failed give the state at the moment they are called, not at the moment of the save.
            bool done = false, failed = false;
            Manager.save(slot, () => done = true, () => failed = true, true, false);
            return (() => done, () => failed);
        }

        public void Dispose()
        {
            // The gate opens first, so that a test that failed while holding it does not leave the
            // worker waiting when the game is disposed.
            Writes.Release();
            Play.Dispose();
        }
    }

    [Fact]
    public void ASaveWritesTheGameAsItStoodWhenAskedAndReportsBackOnlyWhenWritten()
    {
        using var played = new Played();
        var company = played.Play.Company;
        string name = company.name;
        played.Writes.Hold();
        // Holds the worker, so the next save is written out only after the game has moved on.
        played.Save(GameManager.AutoSaveSlot);
        // Nothing changes between this text and the save on the next line, so the two must match.
        string expected = played.LiveSave();
        var save = played.Save(GameManager.AutoSaveSlot);

        // The changes reach different depths: fields of the company, and lists and objects below
        // it. A save that kept references to any of these would write the later values.
        company.name = "Renamed Later";
        company.cash += 1_000_000;
        company.gameLog[0].salesCashLog.Add(123.5);
        company.staff[0].name = "Someone Else";
        company.notifications.Add(new Notification("Later", "A message after the save.", "OK"));
        company.licencedPlatforms[0].salesCashLog.Add(7);
        Assert.NotEqual(expected, played.LiveSave());
        // A turn of the game's loop must not report a save whose write is still held.
        played.Manager.drawLoop();
        Assert.False(save.Done());

        played.Writes.Release();
        played.Play.World.DataStore.flushWrites();

        Assert.True(save.Done());
        Assert.False(save.Failed());
        Assert.Equal(expected, played.File("slot_" + GameManager.AutoSaveSlot));
        // Loading the written slot into the changed game brings the old name back; the error
        // callback throws so that a failed load cannot pass unnoticed.
        using (PlatformLog.BeginCapture()) played.Manager.reload(GameManager.AutoSaveSlot, null, message => throw new InvalidOperationException(message), noFadeIn: true);
        Assert.Equal(name, played.Play.Company.name);
    }

    [Fact]
    public void SavesAskedWhileOneIsWrittenFollowItWholeInTheOrderAsked()
    {
        using var played = new Played();
        played.Save(GameManager.ManualSaveSlot);
        played.Play.World.DataStore.flushWrites();
        lock (played.Writes.Names) played.Writes.Names.Clear();

        played.Writes.Hold();
        // ToList asks for all three saves here, once. Left lazy, each later pass over the sequence
        // would ask for them again.
        var saves = new[] { GameManager.AutoSaveSlot, GameManager.ManualSaveSlot, GameManager.AutoSaveSlot }.Select(played.Save).ToList();
        Assert.DoesNotContain(saves, save => save.Done() || save.Failed());
        played.Writes.Release();
        played.Play.World.DataStore.flushWrites();

        Assert.All(saves, save => Assert.True(save.Done()));
        // A save writes its slot, then the summary, then the general file. Three saves make nine
        // names, with no file of one save between those of another.
        string[] Chain(string slot) => new[] { "local_slot_" + slot + ".txt", "local_" + slot + ".txt", "local_general.txt" };
        Assert.Equal(Chain("auto").Concat(Chain("1")).Concat(Chain("auto")), played.Writes.Names);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavesAskedFasterThanTheDiskTakesThemWriteTheNewestOnceAndReportEach(bool newestFails)
    {
        using var played = new Played();
        var store = played.Play.World.DataStore;
        var reports = new List<string>();
        played.Writes.Hold("local_slot_auto.txt");
        Save(0);
        // The first save is being written; the others wait in line behind it.
        Assert.True(played.Writes.Waiting.Wait(TimeSpan.FromSeconds(30)));
        string first = played.LiveSave();
        for (int i = 1; i <= 3; i++)
        {
            // Each save differs from the one before by 1000, so the slot file shows which of them
            // was written last.
            played.Play.Company.cash += 1000;
            Save(i);
        }
        string newest = played.LiveSave();
        store.localSt.waitForContentsMade();
        if (newestFails) played.Writes.FailOn = "local_auto.txt";
        using (PlatformLog.BeginCapture())
        {
            played.Writes.Release();
            store.flushWrites();
        }

        // Four saves are asked but at most two chains are written: the first, already under way,
        // and the newest, which also answers for the two between.
        string[] chain = { "local_slot_auto.txt", "local_auto.txt", "local_general.txt" };
        if (newestFails)
        {
            // The first save failed at its summary, then the newest, carrying the two between, at the same file: failures
            // report newest first, so that each goes back to what the one before it had.
            Assert.Equal(new[] { "0 failed", "3 failed", "2 failed", "1 failed" }, reports);
            Assert.Equal(chain.Take(1).Concat(chain.Take(1)), played.Writes.Names);
        }
        else
        {
            Assert.Equal(new[] { "0 done", "1 done", "2 done", "3 done" }, reports);
            Assert.Equal(chain.Concat(chain), played.Writes.Names);
        }
        // Holds in the failing case too, because the slot file is written before the summary that
        // fails.
        Assert.Equal(newest, played.File("slot_auto"));
        Assert.NotEqual(first, newest);

        void Save(int i) => played.Manager.save(GameManager.AutoSaveSlot, () => reports.Add(i + " done"), () => reports.Add(i + " failed"), true, false);
    }

    [Fact]
    public async Task OtherValuesAreStoredAndReadWhileASaveIsWrittenButItsOwnFilesWaitForIt()
    {
        using var played = new Played();
        var store = played.Play.World.DataStore;
        played.Writes.Hold("local_slot_auto.txt");
        var save = played.Save(GameManager.AutoSaveSlot);

        var unrelated = Task.Run(() => store.localSt.setValue("language", "en"));
        // A value the save does not write is stored without waiting for it.
        Assert.Same(unrelated, await Task.WhenAny(unrelated, Task.Delay(TimeSpan.FromSeconds(10))));
        // Runs on another thread because the read blocks, and this thread is the one that has to
        // open the gate.
        var ownFile = Task.Run(() => store.localSt.getValue("slot_" + GameManager.AutoSaveSlot));
        // The slot itself is read only once the save has written it.
        Assert.NotSame(ownFile, await Task.WhenAny(ownFile, Task.Delay(TimeSpan.FromMilliseconds(200))));

        played.Writes.Release();
        string read = await ownFile;
        Assert.Equal(played.File("slot_" + GameManager.AutoSaveSlot), read);
        store.flushWrites();
        Assert.True(save.Done());
    }

    [Fact]
    public void SettingsStoredInTheBackgroundAreServedAtOnceAndWrittenBehindTheSave()
    {
        using var played = new Played();
        var store = played.Play.World.DataStore;
        played.Writes.Hold();
        var save = played.Save(GameManager.AutoSaveSlot);
        store.settings.totalGameLapNum = 41;
        store.saveSettingsInBackground();

        // The gate still holds the save ahead of the settings, so this value cannot come from the
        // settings file.
        Assert.Contains("\"totalGameLapNum\":41", store.getValue(DataStore.SettingsKey));
        played.Writes.Release();
        store.flushWrites();
        Assert.True(save.Done());
        Assert.Equal(new[] { "local_slot_auto.txt", "local_auto.txt", "local_general.txt", "local_settings.txt" }, played.Writes.Names);
        Assert.Contains("\"totalGameLapNum\":41", played.File(DataStore.SettingsKey));
    }

    [Fact]
    public void APlayerKnowledgeThatCannotBeWrittenIsReportedAndTheSaveGoesOn()
    {
        using var played = new Played();
        played.Play.World.Knowledge.PlayerKnowledge.combos = new List<Cartridge.Rules.Development.KnowledgeItemType> { new() };
        // Only the knowledge file fails. The error callback passed below is null, so the failure
        // shows in the log alone while the done callback still runs.
        played.Writes.FailOn = "local_slot_knowledge.txt";
        bool done = false;
        using var log = PlatformLog.BeginCapture();
        played.Manager.save(GameManager.AutoSaveSlot, () => done = true, null, true, true);
        played.Play.World.DataStore.flushWrites();

        Assert.True(done);
        Assert.Contains(log.Entries, entry => entry.Severity == LogSeverity.Warning && entry.Line.Contains("Could not write 'slot_knowledge'"));
        Assert.Equal(new[] { "local_slot_auto.txt", "local_auto.txt", "local_general.txt" }, played.Writes.Names);
    }

    [Theory]
    [InlineData("local_slot_auto.txt", true)]
    [InlineData("local_auto.txt", true)]
    [InlineData("local_general.txt", false)]
    public void AFailedWriteReachesTheErrorCallbackAndLeavesWhatItDidNotWriteAsItWas(string failing, bool summaryGoesBack)
    {
        using var played = new Played();
        var store = played.Play.World.DataStore;
        played.Save(GameManager.AutoSaveSlot);
        store.flushWrites();
        var before = new[] { "slot_auto", "auto", "general" }.ToDictionary(key => key, played.File);
        string summaryBefore = store.getValue(GameManager.AutoSaveSlot);
        // Without a change the failed save would have the same contents as the last one, and the
        // comparisons below would prove nothing.
        played.Play.Company.cash += 5000;

        played.Writes.FailOn = failing;
        (Func<bool> Done, Func<bool> Failed) save;
        using (PlatformLog.BeginCapture())
        {
            save = played.Save(GameManager.AutoSaveSlot);
            store.flushWrites();
        }

        Assert.True(save.Failed());
        Assert.False(save.Done());
        var order = new[] { "slot_auto", "auto", "general" };
        // For "local_auto.txt" the key is "auto" at index 1, so the summary and the general file
        // must be unchanged, while the slot, written before the failure, is not compared.
        int failed = Array.IndexOf(order, Path.GetFileNameWithoutExtension(failing)["local_".Length..]);
        for (int i = failed; i < order.Length; i++) Assert.Equal(before[order[i]], played.File(order[i]));
        // The store serves the old summary again if the slot or the summary failed. If only the
        // general file failed, the summary is already written and the new one stays.
        Assert.Equal(summaryGoesBack, store.getValue(GameManager.AutoSaveSlot) == summaryBefore);

        // The same save succeeds once the disk takes it, so a failure does not stop later writes.
        played.Writes.FailOn = null;
        save = played.Save(GameManager.AutoSaveSlot);
        store.flushWrites();
        Assert.True(save.Done());
        Assert.NotEqual(before["slot_auto"], played.File("slot_auto"));
    }
}
