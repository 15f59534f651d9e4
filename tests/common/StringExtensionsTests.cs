/*
 * Pins down the string and duration helpers by input and expected output, with the odd results
 * included, so a change to an edge case shows up here.
 */
using System.Globalization;
using Kestrune.Common.Tools;
using Xunit;

namespace Cartridge.Tests.Common;

public class StringExtensionsTests
{
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("", false, true)]
    [InlineData(" \t\n", true, true)]
    [InlineData(" x ", true, false)]
    public void EmptinessTests(string value, bool notNullAndNotEmpty, bool nullOrWhiteSpace)
    {
        Assert.Equal(notNullAndNotEmpty, value.IsNotNullAndNotEmpty());
        Assert.Equal(nullOrWhiteSpace, value.IsNullOrWhiteSpace());
    }

    /// <summary>
    /// Codes are cut to 16 bits, so 1F600 becomes the single character F600. 100000000 does not fit
    /// in 32 bits and is treated like text that is no number.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a&#x41;b", "aAb")]
    [InlineData("&#x4e2d;&#x6587;!", "中文!")]
    [InlineData("x&#x1F600;y", "x\uF600y")]
    // Not a number: the piece stays, its "&#x" is gone.
    [InlineData("a&#xZZ;b", "aZZ;b")]
    [InlineData("a&#x;b", "a;b")]
    [InlineData("a&#x100000000;b", "a100000000;b")]
    public void DecodeHtmlChars(string source, string expected)
    {
        Assert.Equal(expected, source.DecodeHtmlChars());
    }

    [Fact]
    public void DecodeHtmlCharsWithoutSemicolonIsAnArgumentError()
    {
        Assert.ThrowsAny<ArgumentException>(() => "a&#x41b".DecodeHtmlChars());
    }

    [Fact]
    public void ConvertUnicodeToUTF8KeepsTextAndReplacesUnpairedSurrogates()
    {
        Assert.Equal("Grüße 中文 😀", "Grüße 中文 😀".ConvertUnicodeToUTF8());
        // A lone high surrogate has no UTF-8 form, so it comes back as the replacement character
        // U+FFFD.
        Assert.Equal("a\uFFFDb", "a\uD800b".ConvertUnicodeToUTF8());
    }

    /// <summary>
    /// A piece starts at each capital, without an empty one in front of a leading capital. The
    /// space also separates, which leaves an empty piece before "Words".
    /// </summary>
    [Theory]
    [InlineData("camelCaseName", new[] { "camel", "Case", "Name" })]
    [InlineData("GameStateMain", new[] { "Game", "State", "Main" })]
    [InlineData("Two Words", new[] { "Two", "", "Words" })]
    [InlineData("ABC", new[] { "A", "B", "C" })]
    public void SplitCamelCase(string input, string[] expected)
    {
        Assert.Equal(expected, input.SplitCamelCase());
    }

    [Fact]
    public void ToTimeStringShowsADurationAsClockTime()
    {
        // 3661.4 seconds are 1 hour, 1 minute and 1.4 seconds; the format drops the fraction.
        Assert.Equal("01:01:01", 3661.4f.ToTimeString("HH:mm:ss"));
        Assert.Equal("00:00:00.250", 0.2504f.ToTimeString("HH:mm:ss.fff"));
        // The duration counts from 1 January of year 1, so 86400 seconds show as 2 January, and a
        // negative one falls before the earliest DateTime.
        Assert.Equal(new DateTime(1, 1, 2).ToString("d", CultureInfo.CurrentCulture), 86400f.ToTimeString("d"));
        Assert.ThrowsAny<ArgumentException>(() => (-1f).ToTimeString("HH:mm"));
    }
}
