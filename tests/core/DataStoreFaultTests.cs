/*
 * Checks how the data store behaves when writes fail, files are damaged or names are refused. A
 * StoreFolder supplies the directory and the clock; Open can take a replacement for the write
 * function, and Restart opens a new store over the same files. The tests put files in a given
 * state, act through the store, and then compare its answers, its Problems and the bytes on disk.
 * The shared rule is that old data stays whole: a failed write leaves the target alone, and an
 * unreadable file is moved aside before anything replaces it.
 */
using System.Text;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Kestrune.Common.Logging;
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Core;

public class DataStoreFaultTests
{
    /// <summary>
    /// The two saves differ only in gameTime, so comparing the whole text tells which one is on
    /// disk and would also expose a mixture of both.
    /// </summary>
    private const string OldSave = "{\"version\":7,\"slot\":\"auto\",\"gameTime\":1000.0}";
    private const string NewSave = "{\"version\":7,\"slot\":\"auto\",\"gameTime\":987654.0}";
    /// <summary>
    /// Built from the folder's clock, which stands still, so the tests can name the moved files
    /// exactly.
    /// </summary>
    private const string AsideStamp = ".corrupt.20261228-120000";

    // What a crash half way through a save leaves: part of the new text in a temporary file beside the target.
    private static void KilledHalfWay(string path, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        // The target itself is not touched. The partial file stays in the same directory, where
        // the next start will come across it.
        string temp = Path.Combine(Path.GetDirectoryName(path), "." + Path.GetFileName(path) + ".k1ll3d.tmp");
        using (var stream = new FileStream(temp, FileMode.Create))
            stream.Write(bytes, 0, bytes.Length / 2);
        // The store sees an ordinary I/O failure, and the tests look for this text in the reported
        // errors.
        throw new IOException("The process was stopped while writing.");
    }

    [Fact]
    public void AWriteStoppedHalfWayLeavesTheOldFilesWholeIsReportedAndChangesNeitherIndexNorCache()
    {
        using var folder = new StoreFolder();
        var first = folder.Restart();
        first.setValue("language", "en");
        first.saveToSlotAsync("auto", OldSave, null, null);
        first.saveSettings();
        first.commit(null, false);
        string settingsBefore = folder.Read("settings");

        // This store reads normally, but each of its writes fails.
        var broken = folder.Open(KilledHalfWay);
        broken.Initialize();
        // Taken after the start and before the failures, so any change of the index shows up as a
        // different version.
        int version = broken.general.version;
        var errors = new List<string>();
        var saved = false;
        string loaded = null;
        bool stored;
        using (PlatformLog.BeginCapture())
        {
            stored = broken.setValue("language", "de", true, errors.Add);
            broken.saveToSlotAsync("auto", NewSave, () => saved = true, errors.Add);
            broken.settings.loginDays = 9;
            // saveSettings reports failure through its result and takes no callback, which is why
            // two errors are expected below and not three.
            Assert.False(broken.saveSettings());
        }
        broken.loadSlotAsync("auto", text => loaded = text);

        Assert.False(stored);
        Assert.False(saved);
        Assert.Equal(2, errors.Count);
        Assert.Contains("stopped while writing", errors[0]);
        Assert.Contains("stopped while writing", errors[1]);
        // The cached value changes only once the write has succeeded; otherwise this run would
        // show de while the disk still holds en.
        Assert.Equal("en", broken.getValue("language"));
        Assert.Equal(OldSave, loaded);
        // The index neither moves on nor waits to be saved, so a later commit cannot record a
        // value that was never written.
        Assert.Equal(version, broken.general.version);
        Assert.False(broken.isDirty);

        // After a restart with a sound disk the old values are there whole, and the leftovers do not get in the way.
        var again = folder.Restart();
        again.loadSlotAsync("auto", text => loaded = text);
        Assert.Equal(OldSave, loaded);
        Assert.Equal("en", again.getValue("language"));
        Assert.Equal(settingsBefore, folder.Read("settings"));
        Assert.True(again.setValue("language", "de"));
        again.saveToSlotAsync("auto", NewSave, null, null);
        Assert.Equal("de", folder.Read("language"));
        Assert.Equal(NewSave, folder.Read("slot_auto"));
        // The half-written temporary files are not taken for damaged data, so nothing is reported.
        Assert.Empty(again.Problems);
    }

    [Fact]
    public void AFailedIndexWriteGoesToTheErrorCallbackAndKeepsTheOldIndexWhole()
    {
        using var folder = new StoreFolder();
        // Writes a sound index first, the version 1 compared at the end. The second store then
        // fails on that one file and writes the others normally.
        folder.Open();
        var store = folder.Open((path, text) =>
        {
            if (path.EndsWith("/local_general.txt", StringComparison.Ordinal)) KilledHalfWay(path, text);
            else AtomicFile.WriteAllText(path, text);
        });
        store.setValue("muted", "False");
        var calls = new List<string>();

        using (PlatformLog.BeginCapture())
        {
            store.commit(() => calls.Add("done"), false, e => calls.Add("error: " + e));
            // With no error callback the completion callback runs although the write failed, so a
            // caller waiting for it is not left hanging. With one, as above, the error is
            // delivered instead of completion.
            store.commit(() => calls.Add("done without an error callback"), false);
        }

        Assert.Equal(2, calls.Count);
        Assert.StartsWith("error: Could not save settings to cloud. Slot: general. Exception: ", calls[0]);
        Assert.Equal("done without an error callback", calls[1]);
        Assert.Equal("{\"version\":1,\"data\":{}}", folder.Read("general"));
    }

    /// <summary>
    /// Each case fails in its own way: JSON cut short, a bare null, an array instead of an object,
    /// a version of the wrong type, and bytes that are not UTF-8.
    /// </summary>
    public static TheoryData<byte[]> CorruptIndexes => new()
    {
        Encoding.UTF8.GetBytes("{\"version\":3,\"data\":{\"language\":\"de\""),
        Encoding.UTF8.GetBytes("null"),
        Encoding.UTF8.GetBytes("[1,2]"),
        Encoding.UTF8.GetBytes("{\"version\":\"many\",\"data\":{}}"),
        new byte[] { (byte)'{', 0xFF, 0xFE, (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(CorruptIndexes))]
    public void ACorruptIndexIsKeptAsideReportedAndReplacedByAnEmptyOne(byte[] corrupt)
    {
        using var folder = new StoreFolder();
        folder.Write("language", "de");
        File.WriteAllBytes(folder.FileOf("general"), corrupt);

        DataStore store;
        using (PlatformLog.BeginCapture())
            store = folder.Restart();

        string aside = folder.FileOf("general") + AsideStamp;
        // Compared as bytes, because the last case cannot be read as text without changing it.
        Assert.Equal(corrupt, File.ReadAllBytes(aside));
        var problem = Assert.Single(store.Problems);
        Assert.Contains("'general' could not be read", problem);
        Assert.Contains("local_general.txt" + AsideStamp, problem);
        Assert.Equal("{\"version\":1,\"data\":{}}", folder.Read("general"));
        // Each value lives in its own file, so losing the index does not lose the language.
        Assert.Equal("de", store.getValue("language"));
    }

    [Fact]
    public void AFileKeptAsideIsNeverOverwrittenByALaterOneOfTheSameMinute()
    {
        using var folder = new StoreFolder();
        folder.Write("general", "first broken index");
        using (PlatformLog.BeginCapture()) folder.Open();
        folder.Write("general", "second broken index");

        DataStore store;
        using (PlatformLog.BeginCapture()) store = folder.Open();

        // The clock does not move, so both damaged files ask for the same name. The second gets
        // the suffix -1 instead of replacing the first.
        string aside = folder.FileOf("general") + AsideStamp;
        Assert.Equal("first broken index", File.ReadAllText(aside));
        Assert.Equal("second broken index", File.ReadAllText(aside + "-1"));
        // Problems belongs to one store: the second lists its own find and not the earlier one.
        Assert.Contains(Path.GetFileName(aside + "-1"), Assert.Single(store.Problems));
    }

    [Fact]
    public void UnreadableSettingsAreKeptAsideAndTheDefaultsUsedWithoutLosingTheFile()
    {
        using var folder = new StoreFolder();
        folder.Write("settings", "{\"loginDays\":");

        DataStore store;
        using (PlatformLog.BeginCapture()) store = folder.Restart();
        // Saving right after the failed read is the risky moment: the new settings must go to a
        // fresh file while the damaged text sits under the other name.
        store.settings.loginDays = 3;
        store.saveSettings();

        // The default is 1, so the 3 found in the file can only come from the change made above.
        Assert.Equal(1, new SettingsType().loginDays);
        Assert.Contains("'settings' could not be read", Assert.Single(store.Problems));
        Assert.Equal("{\"loginDays\":", File.ReadAllText(folder.FileOf("settings") + AsideStamp));
        Assert.Contains("\"loginDays\":3,", folder.Read("settings"));
    }

    [Fact]
    public void UnreadableSettingsHeldOnlyInTheIndexAreCopiedAsideAndDroppedFromTheIndex()
    {
        using var folder = new StoreFolder();
        // Here the settings exist as an entry in the index and have no file to rename, so their
        // text must be written out to the aside file before the entry is dropped.
        folder.Write("general", "{\"version\":5,\"data\":{\"settings\":\"{broken\",\"language\":\"de\"}}");

        DataStore store;
        using (PlatformLog.BeginCapture()) store = folder.Restart();
        store.commit(null, false);

        Assert.Equal("{broken", File.ReadAllText(folder.FileOf("settings") + AsideStamp));
        Assert.Equal(-1, store.settings.maxLevelNum);
        // Just the broken entry is gone: the language entry and version 5 remain, so one bad entry
        // does not cost the whole index.
        Assert.Equal("{\"version\":5,\"data\":{\"language\":\"de\"}}", folder.Read("general"));
    }

    [Fact]
    public void AnUnreadableSlotGoesToTheErrorCallbackAndIsKeptAsideFromTheNextSave()
    {
        using var folder = new StoreFolder();
        // 0xC3 announces a two-byte UTF-8 character, but 0x28 cannot be its second byte, so strict
        // decoding fails.
        byte[] damaged = { (byte)'{', 0xC3, 0x28, (byte)'}' };
        File.WriteAllBytes(folder.FileOf("slot_auto"), damaged);
        var store = folder.Open();
        string error = null;
        var called = false;

        using (PlatformLog.BeginCapture())
            store.loadSlotAsync("auto", _ => called = true, e => error = e);
        // The failed load has already moved the file away, so this save creates a new one and does
        // not overwrite the damaged bytes.
        store.saveToSlotAsync("auto", NewSave, null, null);

        Assert.False(called);
        Assert.Contains("'slot_auto' could not be read (the file is not UTF-8 text)", error);
        Assert.Equal(damaged, File.ReadAllBytes(folder.FileOf("slot_auto") + AsideStamp));
        Assert.Equal(NewSave, folder.Read("slot_auto"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("a.b")]
    [InlineData("a b")]
    [InlineData("slot\0x")]
    [InlineData("naïve")]
    [InlineData("con:")]
    [InlineData("")]
    [InlineData(null)]
    public void NamesOtherThanLettersDigitsUnderscoresAndDashesAreRefusedWithoutTouchingTheDisk(string name)
    {
        using var folder = new StoreFolder();
        // The store sits one level down so that a name such as ../escape would leave its file in
        // the outer folder, where the check on the folder's names would find it.
        string inner = Path.Combine(folder.Path, "data");
        var store = new DataStore(new DataStoreLocal(inner, folder.Clock));
        var errors = new List<string>();
        var called = false;

        using (PlatformLog.BeginCapture())
        {
            Assert.False(store.setValue(name, "x", true, errors.Add));
            Assert.Null(store.getValue(name));
            store.saveToSlotAsync(name, "x", () => called = true, errors.Add);
            store.loadSlotAsync(name, _ => called = true, errors.Add);
            // This call and getValue have no error callback; they must simply do nothing instead
            // of throwing.
            store.setAside(name, "test");
        }

        Assert.False(called);
        // One error each from setValue, saveToSlotAsync and loadSlotAsync.
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Contains("The data-store ", e));
        Assert.Equal(new[] { "data" }, folder.Names());
        // The index written at the start is the sole file, and its version is still 1, so no
        // refused name was recorded.
        Assert.Equal(new[] { "local_general.txt" }, Directory.GetFileSystemEntries(inner).Select(Path.GetFileName));
        Assert.Equal(1, store.general.version);
    }

    [Theory]
    [InlineData("slot_auto")]
    [InlineData("1L1")]
    [InlineData("debug_cloud_x-2")]
    public void NamesInUseAreAccepted(string name)
    {
        // Check returns null for an accepted name and the refusal message otherwise.
        Assert.Null(DataStoreKey.Check(name));
    }

    [Fact]
    public void TheRefusalNamesTheCulpritAndLongNamesAreRefused()
    {
        // The message names the first character that breaks the rule, here the dot and not the
        // slash behind it.
        Assert.Equal("The data-store slot name '../x' holds '.': only letters, digits, '_' and '-' are allowed.", DataStoreKey.Check("../x", "slot name"));
        // A tab would be invisible in the message, so it appears as its code point both in the
        // quoted name and as the culprit.
        Assert.Equal("The data-store key 'aU+0009b' holds U+0009: only letters, digits, '_' and '-' are allowed.", DataStoreKey.Check("a\tb"));
        // The limit is inclusive: MaxLength characters pass and one more is refused.
        Assert.NotNull(DataStoreKey.Check(new string('a', DataStoreKey.MaxLength + 1)));
        Assert.Null(DataStoreKey.Check(new string('a', DataStoreKey.MaxLength)));
    }
}
