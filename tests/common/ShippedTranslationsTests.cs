/*
 * Reads the translation files found beside the test binaries and compares them with the English
 * table. Keys, filled texts and numbered placeholders must agree, and the Chinese texts must
 * contain CJK characters.
 */
using System.Text.RegularExpressions;
using Kestrune.Common.Localisation;
using Kestrune.Common.Serialization;
using Xunit;

namespace Cartridge.Tests.Common;

public class ShippedTranslationsTests
{
    private static readonly string[] Files = { "english", "chinese" };

    private static LocaData Read(string language)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "languages", "translations_" + language + ".json");
        return new DefaultJsonSerializer().Deserialize<LocaData>(File.ReadAllText(path));
    }

    /// <summary>
    /// Sorts the matches, so a translation may reorder placeholders but not drop or repeat one: "%2
    /// of %1" gives "%1,%2".
    /// </summary>
    private static string Placeholders(string text) =>
        string.Join(",", Regex.Matches(text, "%[0-9]+").Select(m => m.Value).OrderBy(p => p, StringComparer.Ordinal));

    [Fact]
    public void EveryLanguageHasEveryKeyWithTheSamePlaceholders()
    {
        var english = Read("english");
        Assert.Contains("demo_title", english.locaData.Keys);
        // English is also compared with itself, which still checks its own texts for blanks.
        foreach (var language in Files)
        {
            var table = Read(language);
            // Equal key sets are asserted first, so the lookup of the English text by key below
            // cannot miss.
            Assert.Equal(english.locaData.Keys.OrderBy(k => k, StringComparer.Ordinal), table.locaData.Keys.OrderBy(k => k, StringComparer.Ordinal));
            foreach (var (key, element) in table.locaData)
            {
                Assert.False(string.IsNullOrWhiteSpace(element.localizedText), language + ": " + key);
                Assert.Equal(Placeholders(english.locaData[key].localizedText), Placeholders(element.localizedText));
            }
        }
    }

    [Fact]
    public void ChineseTextsAreChinese()
    {
        Assert.All(Read("chinese").locaData.Values,
            element => Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", element.localizedText));
    }
}
