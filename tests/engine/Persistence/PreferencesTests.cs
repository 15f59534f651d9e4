/*
 * Exercises the preferences store against real files: each test makes its own temporary folder,
 * opens a preferences.json path in it and checks what the getters, LoadProblem and the disk then
 * show. Opening the same path a second time proves that a value reached the file and did not
 * merely stay in memory. The clock is fixed, so the name given to a corrupt file can be predicted.
 * The cases run from a plain round trip to non-finite numbers, values of another kind, corrupt
 * content and a path that cannot be read.
 */
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Engine.Persistence;

public class PreferencesTests
{
    /// <summary>
    /// The corrupt-file test spells this instant out as the suffix 20310506-123015, so the two must
    /// change together.
    /// </summary>
    private static readonly DateTime Noon = new(2031, 5, 6, 12, 30, 15, DateTimeKind.Utc);

    private static Preferences Open(string path) => Preferences.Open(path, () => Noon);

    [Fact]
    public void Values_survive_a_save_and_a_reopen_with_their_kinds()
    {
        using var temp = new TempFolder();
        string path = temp.File("preferences.json");
        var prefs = Open(path);
        prefs.SetString("ExParam", "B;2");
        // A text that looks like a date must come back character for character, not parsed and
        // written out in another form.
        prefs.SetString("date", "2020-01-01T00:00:00");
        prefs.SetInt("userDeclinedSocialLogin", 1);
        prefs.SetFloat("volume", 0.1f);
        // The setter refuses NaN and must leave no key behind, which HasKey("broken") confirms
        // after the reopen.
        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("broken", float.NaN));
        prefs.SetInt("gone", 5);
        prefs.DeleteKey("gone");
        Assert.True(prefs.Save(out string error), error);

        var again = Open(path);

        Assert.Null(again.LoadProblem);
        Assert.Equal("B;2", again.GetString("ExParam"));
        Assert.Equal("2020-01-01T00:00:00", again.GetString("date"));
        Assert.Equal(1, again.GetInt("userDeclinedSocialLogin"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.False(again.HasKey("broken"));
        Assert.False(again.HasKey("gone"));
        Assert.Contains("\"volume\": 0.1", File.ReadAllText(path));
    }

    [Fact]
    public void A_stored_number_that_is_not_finite_reads_as_the_default_and_a_cut_short_write_is_cleared()
    {
        using var temp = new TempFolder();
        string path = temp.File("preferences.json");
        // 1e309 is beyond a double and 1e39 fits a double but not a float, whose largest value is
        // about 3.4e38. So the first four keys must give the default 2, and only 0.5 comes
        // through.
        File.WriteAllText(path, "{\"nan\": NaN, \"huge\": 1e309, \"low\": -Infinity, \"beyondFloat\": 1e39, \"fine\": 0.5}");
        // The name marks a temporary file belonging to preferences.json, and its content stops in
        // mid-object. Opening the preferences must delete it without reporting a load problem.
        string stray = temp.File(".preferences.json.a1b2c3d4.e5f.tmp");
        File.WriteAllText(stray, "{\"cut\": ");
        var prefs = Open(path);

        Assert.False(File.Exists(stray));
        Assert.Null(prefs.LoadProblem);
        Assert.Equal(new[] { 2f, 2f, 2f, 2f, 0.5f }, new[] { "nan", "huge", "low", "beyondFloat", "fine" }.Select(key => prefs.GetFloat(key, 2f)));

        // Saved again, no such number comes back as a text.
        prefs.SetInt("other", 1);
        Assert.True(prefs.Save(out string error), error);
        var again = Open(path);
        Assert.Equal(("", 2f), (again.GetString("nan", ""), again.GetFloat("nan", 2f)));
        Assert.False(again.HasKey("low"));
        Assert.DoesNotContain("NaN", File.ReadAllText(path));
        Assert.Equal((2f, 1), (again.GetFloat("beyondFloat", 2f), again.GetInt("other")));
    }

    [Fact]
    public void A_missing_key_or_a_value_of_another_kind_gives_the_default()
    {
        using var temp = new TempFolder();
        string path = temp.File("preferences.json");
        // Each value just misses the kind asked for: "7" is a text, 9999999999 is above the int
        // maximum of 2147483647, and 2.5 must not be cut to 2.
        File.WriteAllText(path, "{\"text\": \"7\", \"big\": 9999999999, \"real\": 2.5, \"list\": [1]}");
        var prefs = Open(path);

        Assert.Equal(4, prefs.GetInt("text", 4));
        Assert.Equal(4, prefs.GetInt("big", 4));
        Assert.Equal(4, prefs.GetInt("real", 4));
        Assert.Equal("d", prefs.GetString("real", "d"));
        Assert.Equal(2.5f, prefs.GetFloat("real"));
        Assert.Equal(-1f, prefs.GetFloat("list", -1f));
        Assert.Equal(6, prefs.GetInt("absent", 6));
        // HasKey asks only whether the key is present, so the list counts although GetFloat falls
        // back to its default.
        Assert.True(prefs.HasKey("list"));
    }

    /// <summary>
    /// The four contents are an object cut short, an empty file, valid JSON whose root is not an
    /// object, and two objects in a row.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 1,")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 1} {\"b\": 2}")]
    public void A_corrupt_file_is_kept_aside_reported_and_never_overwritten(string content)
    {
        using var temp = new TempFolder();
        string path = temp.File("preferences.json");
        string aside = path + ".corrupt.20310506-123015";
        File.WriteAllText(path, content);
        // Taking the expected name beforehand forces the store on to the suffix "-1", and the
        // earlier file must keep its content.
        File.WriteAllText(aside, "an earlier corrupt file");

        var prefs = Open(path);
        prefs.SetInt("a", 2);
        // With the bad file moved aside the path is free again, so saving succeeds and the last
        // reopen finds the new value 2.
        Assert.True(prefs.Save(out _));

        Assert.Equal(content, File.ReadAllText(aside + "-1"));
        Assert.Equal("an earlier corrupt file", File.ReadAllText(aside));
        Assert.Contains("is corrupt", prefs.LoadProblem);
        Assert.Contains("kept as '" + aside + "-1'", prefs.LoadProblem);
        Assert.Equal(2, Open(path).GetInt("a"));
    }

    [Fact]
    public void An_unreadable_file_is_left_alone_and_saving_reports_why()
    {
        using var temp = new TempFolder();
        string path = temp.File("preferences.json");
        // A folder at the file's own path makes reading fail without there being any corrupt
        // content to set aside.
        Directory.CreateDirectory(path);

        var prefs = Open(path);
        prefs.SetString("language", "de");

        Assert.Contains("could not be read", prefs.LoadProblem);
        Assert.False(prefs.Save(out string error));
        // Save repeats the load problem as its error, because writing over something that could
        // not be read might destroy it.
        Assert.Equal(prefs.LoadProblem, error);
        Assert.True(Directory.Exists(path));
    }
}
