/*
 * Checks how LanguageHelper maps between ExtendedSystemLanguage, two-letter codes, locales and
 * .NET cultures. The first two theories pin single entries and fallbacks in each direction, and
 * the loop over the whole enum then checks that the two directions agree, so a new language needs
 * a code that leads back to it.
 */
using System.Globalization;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.Common;

public class LanguageHelperTests
{
    [Theory]
    [InlineData("sh", ExtendedSystemLanguage.SerboCroatian)]
    [InlineData("hr", ExtendedSystemLanguage.SerboCroatian)]
    [InlineData("by", ExtendedSystemLanguage.Belarusian)]
    [InlineData("li", ExtendedSystemLanguage.Lithuanian)]
    [InlineData("ka", ExtendedSystemLanguage.Georgian)]
    [InlineData("zh", ExtendedSystemLanguage.Chinese)]
    [InlineData("de", ExtendedSystemLanguage.German)]
    [InlineData("EN", ExtendedSystemLanguage.English)]
    [InlineData("xx", ExtendedSystemLanguage.English)]
    [InlineData(null, ExtendedSystemLanguage.English)]
    public void CodeToLanguage(string code, ExtendedSystemLanguage expected)
    {
        // Codes match in either case, sh and hr share one language, and an unknown or null code
        // falls back to English without an exception.
        Assert.Equal(expected, LanguageHelper.GetExtendedSystemLanguage(code));
    }

    [Theory]
    [InlineData(ExtendedSystemLanguage.SerboCroatian, "hr", "en-US")]
    [InlineData(ExtendedSystemLanguage.ChineseSimplified, "en", "en-US")]
    [InlineData(ExtendedSystemLanguage.Unknown, "en", "en-US")]
    [InlineData(ExtendedSystemLanguage.German, "de", "de-AT")]
    [InlineData(ExtendedSystemLanguage.Spanish, "es", "en-US")]
    [InlineData(ExtendedSystemLanguage.Georgian, "ka", "ka-GE")]
    [InlineData(ExtendedSystemLanguage.Arabic, "ar", "ar-KW")]
    public void LanguageToCodes(ExtendedSystemLanguage language, string iso, string withLocale)
    {
        // The two lookups fall back separately: Spanish has the code es but no locale of its own,
        // so it gives en-US.
        Assert.Equal(iso, LanguageHelper.GetIsoCode(language));
        Assert.Equal(withLocale, LanguageHelper.GetIsoWithLocale(language));
    }

    [Fact]
    public void EveryCodedLanguageMapsBackExceptTheDoubleCodedOne()
    {
        // GetValues returns an entry for each name, so names sharing a value would be repeated
        // without Distinct.
        foreach (var language in Enum.GetValues<ExtendedSystemLanguage>().Distinct())
        {
            var code = LanguageHelper.GetIsoCode(language);
            // These three have no code of their own. They get en, which would map back to English,
            // so they cannot take part in the round trip.
            if (language is ExtendedSystemLanguage.ChineseSimplified or ExtendedSystemLanguage.ChineseTraditional or ExtendedSystemLanguage.Unknown)
                Assert.Equal("en", code);
            else
                Assert.Equal(language, LanguageHelper.GetExtendedSystemLanguage(code));
        }
        Assert.Equal(100, (int)ExtendedSystemLanguage.Georgian);
        // GetName does not simply return the member's spelling, so ToString could not replace it.
        Assert.Equal("Hungarian", ExtendedSystemLanguage.Hugarian.GetName());
        Assert.True(LanguageHelper.GetIsRightToLeftLanguage(ExtendedSystemLanguage.Hebrew));
        Assert.True(LanguageHelper.GetIsRightToLeftLanguage(ExtendedSystemLanguage.Arabic));
        Assert.False(LanguageHelper.GetIsRightToLeftLanguage(ExtendedSystemLanguage.Georgian));
    }

    [Theory]
    [InlineData("zh-CN", ExtendedSystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", ExtendedSystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", ExtendedSystemLanguage.ChineseTraditional)]
    [InlineData("en-GB", ExtendedSystemLanguage.English)]
    [InlineData("lt-LT", ExtendedSystemLanguage.Lithuanian)]
    [InlineData("nb-NO", ExtendedSystemLanguage.Norwegian)]
    [InlineData("sw-KE", ExtendedSystemLanguage.Unknown)]
    [InlineData("", ExtendedSystemLanguage.Unknown)]
    public void DeviceLanguageOfACulture(string culture, ExtendedSystemLanguage expected)
    {
        // Region or script decides the kind of Chinese: zh-TW and zh-Hant-HK are both Traditional.
        // An unlisted culture such as sw-KE gives Unknown, not English as the code lookup would.
        Assert.Equal(expected, CultureInfo.GetCultureInfo(culture).ToExtendedSystemLanguage());
    }
}
