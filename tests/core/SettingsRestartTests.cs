/*
 * Follows settings from one run of the game to the next through the folder they are stored in.
 * Each test opens a StoreFolder and calls Restart for a store that plays one run. It then changes
 * values through that store or plants raw text with folder.Write, and a further Restart shows what
 * a new run makes of the files. Assertions therefore look at the later store and at the folder,
 * not at the store that did the writing.
 */
using Cartridge.Core.Saves;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>What a setting says it stored is what the next run reads, whatever the index holds.</summary>
public class SettingsRestartTests
{
    [Fact]
    public void SettingsStoredWithoutALaterCommitAreReadBackAfterARestart()
    {
        using var folder = new StoreFolder();
        // A first run commits its index with the old values, as a game save does.
        var first = folder.Restart();
        first.setValue("language", "en");
        first.setValue("masterVolume", 0.25f);
        first.settings.isAppRatingEnabled = true;
        first.saveSettings();
        first.commit(() => { }, false);

        // The next run changes them and ends before any save commits the index again.
        var second = folder.Restart();
        Assert.True(second.setValue("language", "de"));
        Assert.True(second.setValue("masterVolume", 0.75f));
        second.settings.isAppRatingEnabled = false;
        second.setScore("c-1", "Orbit Works", 12.5);
        Assert.True(second.saveSettings());

        var third = folder.Restart();
        Assert.Equal("de", third.getValue("language"));
        // The fallback of 1 differs from both 0.25 and 0.75, so a missing value, a stale one and
        // the right one can be told apart.
        Assert.Equal(0.75f, third.getValueAsFloat("masterVolume", 1));
        Assert.False(third.settings.isAppRatingEnabled);
        Assert.Equal(12.5, Assert.Single(third.getHighScoreList()).score);
        Assert.Empty(third.Problems);
    }

    [Fact]
    public void ACorruptSettingsCopyInTheIndexIsKeptAsideAndTheIntactFileIsRead()
    {
        using var folder = new StoreFolder();
        var first = folder.Restart();
        first.setScore("c-1", "Orbit Works", 99);
        first.commit(() => { }, false);
        string intact = folder.Read("settings");
        // The JSON breaks off after a colon, so it cannot be parsed.
        const string corrupt = "{\"highScore\":{\"c-1\":";
        // The index carries the settings as a string inside its own JSON. Escaping the quotes
        // keeps the outer document valid, so only the inner copy is broken.
        folder.Write("general", "{\"version\":3,\"data\":{\"settings\":\"" + corrupt.Replace("\"", "\\\"") + "\"}}");

        var again = folder.Restart();

        Assert.Equal(99, Assert.Single(again.getHighScoreList()).score);
        Assert.Equal(intact, folder.Read("settings"));
        string aside = Assert.Single(folder.Names(), name => name.StartsWith("local_settings.txt.corrupt."));
        Assert.Equal(corrupt, File.ReadAllText(Path.Combine(folder.Path, aside)));
        Assert.Contains(aside, Assert.Single(again.Problems));
        // The broken copy must also leave the index, or the next run would meet it again.
        Assert.False(again.general.Contains("settings"));
    }

    /// <summary>
    /// 1e309 and 1e999 are valid JSON numbers but exceed the range of a double and become Infinity.
    /// The last row hides its values in a nested array, so checking the named fields alone would
    /// not find them.
    /// </summary>
    [Theory]
    [InlineData("{\"achievementsLastSumScore\":\"NaN\"}", "achievementsLastSumScore is NaN")]
    [InlineData("{\"achievementsCurrentSumScore\":1e309}", "achievementsCurrentSumScore is Infinity")]
    [InlineData("{\"highScore\":{\"c-1\":{\"name\":\"x\",\"score\":\"-Infinity\"}}}", "score is -Infinity")]
    [InlineData("{\"specialStaffApplicants\":[{\"deep\":[\"NaN\",1e999]}]}", "Infinity")]
    public void SettingsHoldingNumbersThatAreNotFiniteAreKeptAsideAndDefaultsUsed(string text, string reported)
    {
        using var folder = new StoreFolder();
        folder.Write("settings", text);

        var store = folder.Restart();

        Assert.Equal(new SettingsType().achievementsLastSumScore, store.settings.achievementsLastSumScore);
        Assert.Empty(store.getHighScoreList());
        string aside = Assert.Single(folder.Names(), name => name.StartsWith("local_settings.txt.corrupt."));
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder.Path, aside)));
        Assert.Contains(reported, Assert.Single(store.Problems));
    }

    [Fact]
    public void NumbersThatAreNotFiniteAreNeitherStoredNorRead()
    {
        using var folder = new StoreFolder();
        var store = folder.Restart();

        Assert.False(store.setValue("masterVolume", float.NaN));
        Assert.False(File.Exists(folder.FileOf("masterVolume")));
        folder.Write("masterVolume", "Infinity");
        // The file exists this time, so getting 0.5 back shows that its content was refused.
        Assert.Equal(0.5f, folder.Restart().getValueAsFloat("masterVolume", 0.5f));
    }
}
