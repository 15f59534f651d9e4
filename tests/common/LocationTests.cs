/*
 * Looks up countries through CountryHelper in both directions and runs LocationController on
 * temporary folders. A second controller on the same folder plays the part of the next run, as it
 * shares only the file with the first.
 */
using Kestrune.Common.Location;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Common;

/// <summary>Country names and codes both ways, and the installation identifier across runs.</summary>
[Collection(SerialCollection.Name)]
public sealed class LocationTests
{
    [Theory]
    [InlineData("de", "Germany")]
    [InlineData("ci", "Côte D'ivoire")]
    [InlineData("vi", "Virgin Islands, U.s.")]
    [InlineData("gw", "Guinea-bissau")]
    [InlineData("cc", "Cocos (keeling) Islands")]
    [InlineData("gb", "United Kingdom")]
    public void CodesGiveTitleCaseNamesAndBack(string code, string name)
    {
        // Only the first character of each word separated by spaces is raised, which explains
        // U.s., Guinea-bissau and (keeling). The way back needs exactly this spelling.
        Assert.Equal(name, CountryHelper.GetCountryNameByIso2Code(code));
        Assert.Equal(code, CountryHelper.GetIso2CodeByCountryName(name));
    }

    [Fact]
    public void EveryCodeIsKnownAndLookupsMatchExactly()
    {
        Assert.Equal(249, CountryHelper.Count);
        using var log = PlatformLog.BeginCapture();
        // Lookups are case-sensitive in both directions. A miss returns null and logs a problem.
        Assert.Null(CountryHelper.GetCountryNameByIso2Code("DE"));
        Assert.Null(CountryHelper.GetIso2CodeByCountryName("VIET NAM"));
        Assert.Equal("vn", CountryHelper.GetIso2CodeByCountryName("Viet Nam"));
        Assert.Contains(log.Problems, l => l.Contains("There is no country known by iso code: DE"));
        Assert.Contains(log.Problems, l => l.Contains("There is no iso code known for country: VIET NAM"));
    }

    /// <summary>
    /// The country is the part after the hyphen in lower case, so de-AT gives at. Without that
    /// part, or for null, the result is null.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "at")]
    [InlineData("en-US", "us")]
    [InlineData("de", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheCountryOfALocale(string locale, string code) => Assert.Equal(code, CountryHelper.GetIsoCodeFromLocale(locale));

    [Fact]
    public void TheInstallationIdIsMadeOnceAndStaysTheSameInTheNextRun()
    {
        using var folder = new TempFolder();
        var first = new LocationController(folder.Path, () => new DateTime(2026, 12, 29, 17, 0, 0));
        string id = first.GetLocationId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        File.Delete(first.FilePath);
        // The same run answers from memory, without the file.
        Assert.Equal(id, first.GetLocationId());

        // The file is put back because a new controller has no identifier in memory and must read
        // it. Its different date shows that the stored value wins over the clock.
        File.WriteAllText(first.FilePath, id);
        var nextRun = new LocationController(folder.Path, () => new DateTime(2027, 1, 1));
        Assert.Equal(id, nextRun.GetLocationId());
        var empty = new TempFolder();
        // Another folder gets its own identifier, even with the same clock as nextRun.
        Assert.NotEqual(id, new LocationController(empty.Path, () => new DateTime(2027, 1, 1)).GetLocationId());
        empty.Dispose();
    }
}
