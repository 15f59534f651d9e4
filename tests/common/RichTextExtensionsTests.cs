/*
 * Pins how Latin runs are reversed inside text that may hold right-to-left letters, tags and
 * placeholders, along with the character tests such a split needs. All helpers are static and are
 * tested separately, so a failure points to one rule.
 */
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.Common;

public class RichTextExtensionsTests
{
    /// <summary>
    /// Tags and placeholders keep their spelling while the runs around them are reversed. In the
    /// second case the run after the tag comes back as " dc ", with spaces on both sides that the
    /// input did not have.
    /// </summary>
    [Theory]
    [InlineData("ab cd", "dc ba")]
    [InlineData("ab<i>cd", "ba<i> dc ")]
    [InlineData("", "")]
    [InlineData(null, null)]
    [InlineData("\u05D0\u05D1 ab", "\u05D0\u05D1 ba ")]
    [InlineData("ab {0} cd", " ba{0} dc ")] // the space ends the Latin run it belongs to
    [InlineData("-5", "-5 ")] // a leading minus of a number is a run of its own
    public void ReverseLatinTerms(string input, string expected) => Assert.Equal(expected, RichTextExtensions.ReverseLatinTerms(input));

    /// <summary>
    /// Brackets are mirrored as well as moved, and a lone bracket loses the spaces around it, while
    /// other text keeps them: "abc " becomes " cba".
    /// </summary>
    [Theory]
    [InlineData(" ( ", ")")]
    [InlineData(")", "(")]
    [InlineData("abc ", " cba")]
    [InlineData("", "")]
    public void ReverseStringDirect(string input, string expected) => Assert.Equal(expected, RichTextExtensions.ReverseStringDirect(input));

    /// <summary>
    /// A mark between two digits belongs to the number, so "1.5" is no punctuation, but "a.5" is. A
    /// mark at the start does not count, and one at the end does.
    /// </summary>
    [Theory]
    [InlineData("a!b", 1, true)]
    [InlineData("a:b", 1, true)]
    [InlineData("a?", 1, false)] // shorter than 3
    [InlineData("ab.", 2, true)]
    [InlineData(".ab", 0, false)]
    [InlineData("1.5", 1, false)]
    [InlineData("a.5", 1, true)]
    [InlineData("abc", 1, false)]
    public void Punctuation(string s, int index, bool expected) => Assert.Equal(expected, RichTextExtensions.IsPunctuation(s, index));

    /// <summary>
    /// Only the character after the minus decides: it must exist and be a digit. A letter before
    /// it, as in "x-12", changes nothing.
    /// </summary>
    [Theory]
    [InlineData("-5", 0, true)]
    [InlineData("-a", 0, false)]
    [InlineData("a-", 1, false)]
    [InlineData("x-12", 1, true)]
    public void NegativeNumberStart(string s, int index, bool expected) =>
        Assert.Equal(expected, RichTextExtensions.IsNegativeNumberStart(s, index));

    /// <summary>
    /// The Latin range includes the space and ends at U+024F, so the very next code point and the
    /// line feed fall outside it.
    /// </summary>
    [Fact]
    public void CharacterClasses()
    {
        Assert.True(RichTextExtensions.IsLatin(' '));
        Assert.True(RichTextExtensions.IsLatin('\u024F'));
        Assert.False(RichTextExtensions.IsLatin('\u0250'));
        Assert.False(RichTextExtensions.IsLatin('\n'));
        Assert.True(RichTextExtensions.IsNonChanging('['));
        Assert.False(RichTextExtensions.IsNonChanging('a'));
    }
}
