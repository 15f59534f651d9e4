/*
 * Exercises Loca, the static translation lookup, along its whole path: a language switch picks a
 * file, the loader returns its JSON text, the parsed entries fill the table and Get answers from
 * it. The constructor resets Loca, installs a loader that serves _resources and starts a log
 * capture. Ship and Use have to come before the switch or first lookup that should see them,
 * because the table is filled at that moment. Loca's state outlives a test instance, so Dispose
 * resets it again.
 */
using System.Text;
using Kestrune.Common.Controllers;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.Serialization;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Common;

[Collection(SerialCollection.Name)]
public class LocaTests : IDisposable
{
    private readonly Dictionary<string, string> _resources = new();
    /// <summary>
    /// Holds the requested paths in order. An empty list proves that an answer came without the
    /// loader.
    /// </summary>
    private readonly List<string> _requested = new();
    private readonly LogCapture _log;

    public LocaTests()
    {
        Loca.ResetForTests();
        // A path that was not shipped yields null, which Loca treats as a file that couldn't be
        // read.
        Loca.ResourceLoader = path =>
        {
            _requested.Add(path);
            return _resources.GetValueOrDefault(path);
        };
        _log = PlatformLog.BeginCapture();
    }

    public void Dispose()
    {
        _log.Dispose();
        Loca.ResetForTests();
    }

    /// <summary>
    /// Builds text in the JSON form Loca reads. Keys must be unique, since ToDictionary throws on a
    /// duplicate. It uses no instance state, so the loader on the second thread can call it too.
    /// </summary>
    private static string FileText(params (string Key, string Text)[] entries) =>
        JsonConvert.SerializeObject(new
        {
            locaVersion = 1,
            locaData = entries.ToDictionary(e => e.Key, e => new { localizedText = e.Text, comment = "hint" }),
        });

    /// <summary>
    /// The language must be given in lower case, as in chinesesimplified, because the dictionary
    /// lookup matches the requested path exactly.
    /// </summary>
    private void Ship(string language, params (string, string)[] entries) =>
        _resources["languages/translations_" + language] = FileText(entries);

    private static void Use(params ExtendedSystemLanguage[] languages) => Loca.SupportedLanguages = languages.ToList();

    [Fact]
    public void KnownKeysTranslateAndMissingKeysShowThemselvesRecordedOnce()
    {
        Ship("english", ("title", "Studio"));
        Use(ExtendedSystemLanguage.English);
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);

        Assert.Equal("Studio", Loca.Get("title"));
        // A missing key is answered with the key itself. The designer text Sub is not shown but
        // only recorded in MissingTranslations.
        Assert.Equal("subtitle", Loca.GetWithDesignerText("subtitle", "Sub"));
        // The key is already recorded, so this text and comment are discarded, as the checks on
        // Sub and the null comment show.
        Assert.Equal("subtitle", Loca.GetWithDesignerTextAndComment("subtitle", "Other", "later"));
        Assert.Equal("subtitle", Loca.Get("subtitle"));
        Assert.Equal("heading", Loca.GetWithComment("heading", "a heading"));
        Assert.True(Loca.Exists("title"));
        // Being recorded as missing does not make a key exist.
        Assert.False(Loca.Exists("subtitle"));
        Assert.False(Loca.Exists(null));

        var missing = Loca.MissingTranslations;
        Assert.Equal(2, missing.ElementCount);
        Assert.Equal("Sub", missing.locaData["subtitle"].localizedText);
        Assert.Null(missing.locaData["subtitle"].comment);
        // Without a designer text, the key itself is recorded as the text.
        Assert.Equal(("heading", "a heading"), (missing.locaData["heading"].localizedText, missing.locaData["heading"].comment));
    }

    [Fact]
    public void NullKeyGivesEmptyTextAndWarns()
    {
        // An unknown key can be shown in place of its text, but null cannot, so the result is an
        // empty string and a warning.
        Assert.Equal("", Loca.Get(null));
        Assert.Contains((LogSeverity.Warning, "[Kestrune.Common.Localisation.Loca](Channel3): No localization for null value possible, returning empty string"),
            _log.Entries);
    }

    [Fact]
    public void PlaceholdersAreFilledInOrder()
    {
        // Assigning the table directly lets this test do without a language file.
        Loca.TanslationsInMemory = new Dictionary<string, string> { ["hi"] = "Hi %0 and %1, %0!", ["gap"] = "[%0|%1]" };
        Assert.Equal("Hi Ann and Bo, Ann!", Loca.Get("hi", "Ann", "Bo"));
        Assert.Equal("Hi %0 and %1, %0!", Loca.Get("hi", Array.Empty<string>()));
        // The cast passes a null array, not one null replacement. Like an empty array, it leaves
        // the placeholders as they are.
        Assert.Equal("Hi %0 and %1, %0!", Loca.Get("hi", (string[])null));
        // A null among the replacements counts as empty text, so [%0|%1] becomes [|x].
        Assert.Equal("[|x]", Loca.Get("gap", null, "x"));
        // Placeholders are filled even in a missing key that is shown in place of its text.
        Assert.Equal("missing seen", Loca.Get("missing %0", "seen"));
    }

    [Fact]
    public void EveryPlaceholderIndexIsMatchedWhole()
    {
        Loca.TanslationsInMemory = new Dictionary<string, string> { ["many"] = "%1,%10,%11,%0,%12,%1%1,%100" };
        // The replacements are a to l for the indexes 0 to 11. All digits after the percent sign
        // have to be read as one index: %10 gives k, whereas replacing %1 first would leave b0.
        var replacements = Enumerable.Range(0, 12).Select(i => ((char)('a' + i)).ToString()).ToArray();
        // %12 and %100 have no replacement and stay as they are.
        Assert.Equal("b,k,l,a,%12,bb,%100", Loca.Get("many", replacements));
    }

    [Fact]
    public void UnsupportedLanguageReadsTheEnglishFile()
    {
        Ship("english", ("k", "english text"));
        Use(ExtendedSystemLanguage.English, ExtendedSystemLanguage.German);
        // Georgian is not in the supported list. It still becomes the current language, and only
        // the file and GUILanguage fall back to English.
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.Georgian);

        Assert.Equal(ExtendedSystemLanguage.Georgian, Loca.CurrentLanguage);
        Assert.Equal("english", Loca.GUILanguage);
        // This pins which path is read and leaves the number of reads open.
        Assert.All(_requested, path => Assert.Equal("languages/translations_english", path));
        Assert.Equal("english text", Loca.Get("k"));
    }

    [Fact]
    public void FirstLookupCreatesTheStoreWhichLoadsEnglish()
    {
        Ship("english", ("k", "loaded"));
        // Assigning CurrentLanguage loads nothing. The first Get does, and it reads the English
        // file although ChineseSimplified is current.
        Loca.CurrentLanguage = ExtendedSystemLanguage.ChineseSimplified;
        Assert.False(Loca.IsInitialLoadFinished);
        Assert.Equal("loaded", Loca.Get("k"));
        Assert.True(Loca.IsInitialLoadFinished);
        // Exactly one request shows that the lookup triggered a single load.
        Assert.Equal(new[] { "languages/translations_english" }, _requested);
    }

    [Fact]
    public void SwitchingLoadsTheNewLanguageThenRaisesTheEvent()
    {
        Ship("english", ("k", "Start"), ("only_en", "old"));
        Ship("chinesesimplified", ("k", "开始"));
        Use(ExtendedSystemLanguage.English, ExtendedSystemLanguage.ChineseSimplified);
        var seen = new List<(ExtendedSystemLanguage, string)>();
        // The handler looks up a text itself, so seen shows which table was in place when the
        // event was raised. Had the event come before the load, the second entry would still read
        // Start.
        Loca.OnLanguageSwitched += language => seen.Add((language, Loca.Get("k")));

        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        Loca.SwitchLanguageAndReloadFromDisk("ChineseSimplified");

        Assert.Equal(new[] { (ExtendedSystemLanguage.English, "Start"), (ExtendedSystemLanguage.ChineseSimplified, "开始") }, seen);
        // A switch replaces the table as a whole.
        Assert.Equal("only_en", Loca.Get("only_en"));
        Assert.Contains(_log.Lines, l => l.Contains("SwitchLanguageAndReloadFromDisk(language: ChineseSimplified)"));
    }

    [Theory]
    [InlineData("chinesesimplified")]
    [InlineData("German")]
    [InlineData("40")]
    [InlineData(null)]
    public void SwitchByNameNeedsASupportedExactName(string name)
    {
        // Each name fails for its own reason: wrong case, a language not in this list, a number,
        // which Enum.Parse would accept, and null.
        Use(ExtendedSystemLanguage.English, ExtendedSystemLanguage.ChineseSimplified);
        Loca.CurrentLanguage = ExtendedSystemLanguage.English;
        Loca.SwitchLanguageAndReloadFromDisk(name);
        Assert.Equal(ExtendedSystemLanguage.English, Loca.CurrentLanguage);
        // The name is rejected before anything is loaded, so neither the language nor the table
        // changes.
        Assert.Empty(_requested);
        Assert.Contains(_log.Entries, e => e.Severity == LogSeverity.Warning && e.Line.Contains("Failed to switch to language '" + name + "'"));
    }

    [Theory]
    [InlineData("{\"locaVersion\":1,\"locaData\":{}}", "Not assigning translations")]
    [InlineData("{\"locaData\":", "The translations file 'languages/translations_english' is damaged at line 1, position 12")]
    [InlineData("", "Couldn't read translations from 'languages/translations_english'.")]
    [InlineData(null, "Translations file 'languages/translations_english' couldn't be read.")]
    public void ALoadThatYieldsNothingKeepsThePreviousTexts(string secondFile, string logged)
    {
        Ship("english", ("k", "first"));
        Use(ExtendedSystemLanguage.English);
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        // The first switch has filled the table, and the second now gets a file without usable
        // entries. Each case must leave the old texts in place and log its own message. The
        // cut-off text has 12 characters, so its damage is reported at position 12, where it ends.
        _resources["languages/translations_english"] = secondFile;

        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);

        Assert.Equal("first", Loca.Get("k"));
        Assert.Contains(_log.Lines, l => l.Contains(logged));
    }

    [Fact]
    public void ADamagedFileKeepsTheEntriesBeforeTheDamageAndSaysWhereItIs()
    {
        Use(ExtendedSystemLanguage.English);
        // A comma is missing inside c, on the fourth line of the text. Entries are kept as they
        // are completed, so a and b survive, while c and everything after it are lost.
        _resources["languages/translations_english"] =
            "{\"locaVersion\":1,\"locaData\":{\n\"a\":{\"localizedText\":\"A\"},\n\"b\":{\"localizedText\":\"B\"},\n\"c\":{\"localizedText\":\"C\" \"comment\":1},\n\"d\":{\"localizedText\":\"D\"}}}";

        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);

        // The entry d is intact but lies behind the damage, so its key is shown.
        Assert.Equal(("A", "B", "d"), (Loca.Get("a"), Loca.Get("b"), Loca.Get("d")));
        Assert.Contains(_log.Entries, e => e.Severity == LogSeverity.Error
                                           && e.Line.Contains("'languages/translations_english' is damaged at line 4")
                                           && e.Line.Contains("The 2 entries before that point are used."));
        // The damage is reported by Loca's own message alone, without a second one from the
        // general deserializer.
        Assert.DoesNotContain(_log.Lines, l => l.Contains("JSON deserializer"));
    }

    [Fact]
    public void AnEntryWithoutItsTextShowsTheKeyAndIsReportedOnce()
    {
        Use(ExtendedSystemLanguage.English);
        // The entry exists but has only a comment. Get shows the key, and the second lookup must
        // not repeat the warning.
        _resources["languages/translations_english"] = "{\"locaData\":{\"menu.start\":{\"comment\":\"the start button\"}}}";
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);

        Assert.Equal("menu.start", Loca.Get("menu.start"));
        Assert.Equal("menu.start", Loca.Get("menu.start"));
        Assert.Single(_log.Entries, e => e.Severity == LogSeverity.Warning && e.Line.Contains("'menu.start' has no text"));
    }

    [Fact]
    public void BytesThatWereNotUtf8AreReportedWithWhereTheFirstIs()
    {
        Use(ExtendedSystemLanguage.English);
        byte[] bytes = Encoding.UTF8.GetBytes("{\"locaData\":{\n\"a\":{\"localizedText\":\"caf\u00e9\"},\n\"b\":{\"localizedText\":\"caf#\"}}}");
        bytes[Array.IndexOf(bytes, (byte)'#')] = 0xE9;
        _resources["languages/translations_english"] = Encoding.UTF8.GetString(bytes);

        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);

        // The same letter in proper UTF-8 is read unchanged, so only the bad byte is reported.
        Assert.Equal("caf\u00e9", Loca.Get("a"));
        Assert.Contains(_log.Entries, e => e.Severity == LogSeverity.Warning && e.Line.Contains("not UTF-8 text (the first at line 3, column 26)"));
    }

    [Fact]
    public void FileFormToleratesMissingMembersAndNullEntries()
    {
        // This text has an unknown member, no locaVersion and a null entry. None of them stops the
        // load: a is found, while b shows its key.
        _resources["languages/translations_english"] =
            "{\"extra\":true,\"locaData\":{\"a\":{\"localizedText\":\"A\"},\"b\":null,\"Case\":{\"localizedText\":\"C\",\"comment\":\"x\"}}}";
        Assert.Equal("A", Loca.Get("a"));
        Assert.Equal("b", Loca.Get("b"));
        // Keys are case-sensitive, so case is missing although Case has a text.
        Assert.Equal("case", Loca.Get("case"));
        Assert.Equal("C", Loca.Get("Case"));
        var data = new DefaultJsonSerializer().Deserialize<LocaData>("{\"locaData\":{}}");
        // A version absent from the file keeps the default of 1.
        Assert.Equal(1, data.locaVersion);
    }

    [Fact]
    public void MemoryTranslationsWinOverFiles()
    {
        Ship("english", ("k", "from file"));
        // A table set in memory counts as loaded, so the first lookup does not go to the shipped
        // file.
        Loca.TanslationsInMemory = new Dictionary<string, string> { ["k"] = "from memory" };
        Assert.Equal("from memory", Loca.Get("k"));
        Assert.Empty(_requested);
    }

    [Fact]
    public void ShippedTranslationsLoadThroughTheDefaultLoader()
    {
        // Null selects the default loader, which reads the translations delivered with the
        // program. The expected texts below are those of demo_title and demo_greeting and must
        // change along with them.
        Loca.ResourceLoader = null;
        Use(ExtendedSystemLanguage.English, ExtendedSystemLanguage.Chinese);
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        Assert.Equal("Welcome, Ann! You have 3 new messages.", Loca.Get("demo_greeting", "Ann", "3"));
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.Chinese);
        Assert.Equal("卡带公司", Loca.Get("demo_title"));
        Assert.Equal("欢迎，Ann！你有 3 条新消息。", Loca.Get("demo_greeting", "Ann", "3"));
    }

    [Fact]
    public void AuthoringReadsAndWritesFilesAndMergesLanguages()
    {
        using var folder = new TempFolder();
        var previousData = ApplicationPaths.ApplicationDataPath;
        ApplicationPaths.ApplicationDataPath = folder.Path;
        // In the authoring editor Loca reads and writes files below ApplicationDataPath and leaves
        // the resource loader alone, which the empty _requested confirms at the end.
        ApplicationPaths.IsAuthoringEditor = true;
        try
        {
            Use(ExtendedSystemLanguage.English, ExtendedSystemLanguage.German);
            // The folder is still empty, so this first switch only logs the file it could not
            // find.
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
            Assert.Contains(_log.Lines, l => l.Contains("Translations file '" + folder.Path + "/Resources/languages/translations_english.txt' couldn't be found"));

            var english = new LocaData();
            english.Add(new Dictionary<string, string> { ["a"] = "A", ["b"] = "B" }, true);
            Loca.WriteTranslationsToFile(english);
            Assert.EndsWith("}\n", File.ReadAllText(Loca.CurrentLanguageFileResources));
            // Writing the file is followed by a switch, which reads it back into the table.
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
            Assert.Equal("A", Loca.Get("a"));

            // WriteTranslationsToFile writes to the file of the current language. Without this
            // assignment the German texts would overwrite the English file.
            Loca.CurrentLanguage = ExtendedSystemLanguage.German;
            var german = new LocaData();
            german.Add(new Dictionary<string, string> { ["a"] = "Ä" }, true);
            Loca.WriteTranslationsToFile(german);
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.German);
            // In the editor a switch merges: keys the new file lacks keep the earlier language's text.
            Assert.Equal(("Ä", "B"), (Loca.Get("a"), Loca.Get("b")));
            Assert.Empty(_requested);
        }
        finally
        {
            // Both settings are static, and other tests rely on the editor mode being off.
            ApplicationPaths.IsAuthoringEditor = false;
            ApplicationPaths.ApplicationDataPath = previousData;
        }
    }

    [Fact]
    public void OutsideTheEditorNothingIsWritten()
    {
        using var folder = new TempFolder();
        var previousData = ApplicationPaths.ApplicationDataPath;
        ApplicationPaths.ApplicationDataPath = folder.Path;
        try
        {
            // IsAuthoringEditor is off here, so the call returns without creating a file or
            // folder.
            Loca.WriteTranslationsToFile(new LocaData());
            Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
        }
        finally
        {
            ApplicationPaths.ApplicationDataPath = previousData;
        }
    }

    [Fact]
    public void EachRuntimeThreadHasItsOwnLanguageTableAndSwitchEvent()
    {
        Ship("english", ("title", "Studio"));
        Use(ExtendedSystemLanguage.English, ExtendedSystemLanguage.Chinese);
        Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
        var heardHere = new List<ExtendedSystemLanguage>();
        // The handler is added after this thread's own switch, so an entry in heardHere could only
        // come from the other thread.
        Loca.OnLanguageSwitched += heardHere.Add;

        (string Before, string After, ExtendedSystemLanguage Language) elsewhere = default;
        var thread = new Thread(() =>
        {
            // A fresh runtime thread starts with no table of its own, whatever this one holds.
            string before = Loca.Get("title");
            // The new thread sets its own languages and loader, because those set by the
            // constructor belong to the test's thread.
            Loca.SupportedLanguages = new List<ExtendedSystemLanguage> { ExtendedSystemLanguage.Chinese };
            Loca.ResourceLoader = path => path == "languages/translations_chinese" ? FileText(("title", "工作室")) : null;
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.Chinese);
            elsewhere = (before, Loca.Get("title"), Loca.CurrentLanguage);
            // The reset has to run on this thread, since the state it clears is kept per thread.
            Loca.ResetForTests();
        });
        thread.Start();
        // Join makes sure that elsewhere has been written before it is read.
        thread.Join();

        Assert.Equal(("title", "工作室", ExtendedSystemLanguage.Chinese), elsewhere);
        Assert.Equal("Studio", Loca.Get("title"));
        Assert.Equal(ExtendedSystemLanguage.English, Loca.CurrentLanguage);
        Assert.Empty(heardHere);
    }
}
