/*
 * Exercises the key-value save store over a folder in which each value has its own text file and
 * one more file, general, holds a versioned index of the plain keys. The tests write through one
 * store, then read the raw files or open a second store on the same folder, so that an answer can
 * only come from disk. Values travel as text, whatever type was set. Plain keys go to the index as
 * well, slots only to files, and the settings record, with its high scores, is a file of its own
 * that tests load with Initialize after opening. The date converter for Json.NET is checked at the
 * end.
 */
using System.Globalization;
using System.Text;
using Cartridge.Core.Saves;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Core;

public class DataStoreTests
{
    [Fact]
    public void FirstRunWritesAnEmptyIndexOfVersionOneAndNothingElse()
    {
        using var folder = new StoreFolder();

        var store = folder.Open();

        // Opening alone writes the index; the settings file is not there until later calls make
        // it.
        Assert.Equal(new[] { "local_general.txt" }, folder.Names());
        // UTF-8 without a byte-order mark.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"version\":1,\"data\":{}}"), File.ReadAllBytes(folder.FileOf("general")));
        // Writing the first index does not count as a change.
        Assert.False(store.isDirty);
        Assert.Empty(store.Problems);
    }

    [Fact]
    public void ValuesAreTextsInTheirOwnFilesAndInTheIndex()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();

        store.setValue("muted", false);
        store.setValue("hintsEnabled", true);
        store.setValue("language", "de");

        Assert.Equal("False", store.getValue("muted"));
        Assert.True(store.getValueAsBool("hintsEnabled"));
        Assert.False(store.getValueAsBool("muted"));
        // A key that was never set reads as false, and on the next line as the default the caller
        // passes in.
        Assert.False(store.getValueAsBool("recordingToolsEnabled"));
        Assert.Equal(100f, store.getValueAsFloat("masterVolume", 100));
        // Booleans are stored as .NET prints them, with a capital letter, so the file holds False
        // and not the JSON form false.
        Assert.Equal("False", folder.Read("muted"));
        Assert.Equal("de", folder.Read("language"));
        // The index starts at version 1 and each of the three sets raises it by one: 1 + 3 = 4.
        Assert.Equal(4, store.general.version);
        Assert.Equal("de", store.general["language"]);
        Assert.True(store.isDirty);
    }

    [Fact]
    public void PlainKeysAndTheSettingsRecordSurviveARestart()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.Initialize();
        store.setValue("language", "de");
        store.setValue("hintsEnabled", false);
        store.setValue("masterVolume", 55.5f);
        store.setValue("thankYouMessageShown", true);
        store.settings.loginDays = 7;
        store.settings.tutorialMode = "never";
        store.saveSettings();
        // The callback may be null. The commit comes last so that the index on disk carries the
        // final version, which the second store is compared with below.
        store.commit(null, false);

        var again = folder.Open();
        again.Initialize();

        Assert.Equal("de", again.getValue("language"));
        Assert.False(again.getValueAsBool("hintsEnabled"));
        Assert.Equal(55.5f, again.getValueAsFloat("masterVolume", 100));
        Assert.True(again.getValueAsBool("thankYouMessageShown"));
        Assert.Equal(7, again.settings.loginDays);
        Assert.Equal("never", again.settings.tutorialMode);
        // Opening and initialising again must not raise the version, or the two stores would
        // differ here.
        Assert.Equal(store.general.version, again.general.version);
        Assert.Empty(again.Problems);
    }

    [Fact]
    public void AKeyMissingFromTheIndexIsReadFromItsOwnFile()
    {
        using var folder = new StoreFolder();
        folder.Open().setValue("language", "en");
        // With the index gone, only the key's own file can still supply the value. A key found in
        // neither place gives null.
        File.Delete(folder.FileOf("general"));

        var again = folder.Open();

        Assert.Equal("en", again.getValue("language"));
        Assert.Null(again.getValue("fxAllowed"));
    }

    [Fact]
    public void CommitRewritesTheIndexOnEveryCallOnceAValueWasSetAndOtherwiseWritesNothing()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        // Removes the index that opening wrote, so that the file's presence after a commit proves
        // that this commit wrote it.
        File.Delete(folder.FileOf("general"));
        var calls = 0;

        // Nothing has been set yet, so no file appears, but the callback still runs. That is why
        // the count reaches 3 at the end.
        store.commit(() => calls++, false);
        Assert.False(File.Exists(folder.FileOf("general")));

        store.setValue("fxAllowed", true);
        store.commit(() => calls++, false);
        Assert.Equal("{\"version\":2,\"data\":{\"fxAllowed\":\"True\"}}", folder.Read("general"));
        File.Delete(folder.FileOf("general"));
        // No value was set since the last commit, yet the index is written again: one set is
        // enough for every later commit in this test.
        store.commit(() => calls++, false);

        Assert.True(File.Exists(folder.FileOf("general")));
        Assert.Equal(3, calls);
    }

    [Fact]
    public void SlotsAreFilesOfTheirOwnOutsideTheIndexAndTheirCallbacksRunBeforeTheCallReturns()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        var saved = false;
        string loaded = null;
        // A starting text that is not null tells a callback that received null from a callback
        // that never ran.
        string missing = "not called";
        var errors = new List<string>();

        store.saveToSlotAsync("auto", "{\"version\":7}", () => saved = true, errors.Add);
        Assert.True(saved);
        store.loadSlotAsync("auto", text => loaded = text, errors.Add);
        Assert.Equal("{\"version\":7}", loaded);
        // Slot 1 was never saved. An empty slot is no error: the success callback gets null and
        // the error list stays empty.
        store.loadSlotAsync("1", text => missing = text, errors.Add);

        Assert.Null(missing);
        Assert.Empty(errors);
        Assert.Equal("{\"version\":7}", folder.Read("slot_auto"));
        Assert.False(store.general.Contains("slot_auto"));
        // The index has no entry for the slot, so a plain read under the file's key falls back to
        // the file.
        Assert.Equal("{\"version\":7}", folder.Open().getValue("slot_auto"));
    }

    [Fact]
    public void AnExceptionInsideTheLoadCallbackReachesTheErrorCallback()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.saveToSlotAsync("auto", "{}", null, null);
        string error = null;

        // The exception must not leave loadSlotAsync; its message has to arrive as part of the
        // text given to the error callback.
        using (PlatformLog.BeginCapture())
            store.loadSlotAsync("auto", _ => throw new InvalidOperationException("broken record"), e => error = e);

        Assert.Contains("broken record", error);
    }

    [Fact]
    public void HighScoresKeepTheBestScorePerIdAndALowerScoreSavesNothing()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        store.Initialize();

        store.setScore("c1", "Pixel Forge", 8.5);
        store.setScore("c2", "Byte Barn", 6);
        // An equal score replaces the entry, so the name changes to Pixel Forge II. The file is
        // read after this step, so the lower score of 3 can be shown to leave its content as it
        // was.
        store.setScore("c1", "Pixel Forge II", 8.5);
        string afterEqual = folder.Read("settings");
        store.setScore("c1", "Pixel Forge III", 3);

        Assert.Equal(afterEqual, folder.Read("settings"));
        Assert.Equal(new[] { ("Pixel Forge II", 8.5), ("Byte Barn", 6.0) }, store.getHighScoreList().Select(h => (h.name, h.score)));
        Assert.Equal(new[] { "Pixel Forge II", "Byte Barn" }, folder.Restart().getHighScoreList().Select(h => h.name));
    }

    [Fact]
    public void NumbersAreWrittenAndReadInTheInvariantCultureUnderADecimalCommaCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // Under this culture a plain float conversion would give 62,5 and read 0.5 wrongly. The
        // finally block puts the old culture back so that it does not reach other tests on the
        // thread.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var folder = new StoreFolder();
            var store = folder.Open();
            store.Initialize();
            store.setValue("masterVolume", 62.5f);
            store.setValue("count", 1234567);
            store.settings.achievementsCurrentSumScore = 12.25f;
            store.saveSettings();
            store.commit(null, false);

            Assert.Equal("62.5", folder.Read("masterVolume"));
            Assert.Equal("1234567", folder.Read("count"));
            // The comma after the number belongs to the check: it proves that no further digits
            // follow 12.25.
            Assert.Contains("\"achievementsCurrentSumScore\":12.25,", folder.Read("settings"));

            folder.Write("masterVolume", "0,5");
            // A decimal comma is no number in the stored form: the key's own file is read and gives the default.
            var again = folder.Restart();
            Assert.Equal(100f, again.getValueAsFloat("masterVolume", 100));
            Assert.Equal(12.25f, again.settings.achievementsCurrentSumScore);
            // The index was committed with 62.5, yet the results follow the edited file: first the
            // default of 100 for unreadable text, now 0.5.
            folder.Write("masterVolume", "0.5");
            Assert.Equal(0.5f, folder.Open().getValueAsFloat("masterVolume", 100));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void SlotTrafficIsTracedOnTheDebugLineAndErrorsReachTheInMemoryConsole()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        var debug = new List<string>();
        var console = new List<string>();
        store.logDebugLine = debug.Add;
        store.logInMemoryConsole = console.Add;
        // Stores a value under the bare slot name, which the trace prints as general[slot]. The
        // slot's own content goes elsewhere, under slot_auto. The set itself adds no line to the
        // trace.
        store.setValue("auto", "{\"slot\":\"auto\"}");

        store.saveToSlotAsync("auto", "{}", null, null);
        store.loadSlotAsync("auto", _ => { });
        using (PlatformLog.BeginCapture()) store.LogConsole("disk trouble");

        Assert.Equal(new[]
        {
            "Saving to cloud async. Slot: auto",
            "Checking mismatch. isKnowledge: False, general!=null: True, cloudG!=null: False",
            "general[slot]: {\"slot\":\"auto\"}",
            "Loading from cloud async. Slot: auto",
            "disk trouble",
        }, debug);
        Assert.Equal(new[] { "disk trouble" }, console);
    }

    [Fact]
    public void TheDateConverterReadsCalendarDatesAndRefusesToWrite()
    {
        var converter = new DateConverter();

        var dates = Newtonsoft.Json.JsonConvert.DeserializeObject<List<Date>>("[\"1/2/3\",null]", converter);

        Assert.Equal((1, 2, 3), (dates[0].year, dates[0].month, dates[0].week));
        Assert.Null(dates[1]);
        Assert.False(converter.CanWrite);
        // Json.NET skips a converter for writing when CanWrite is false, so only a direct call
        // gets to WriteJson.
        Assert.Throws<NotImplementedException>(() => converter.WriteJson(null, new Date(), null));
    }
}
