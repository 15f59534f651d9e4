/*
 * Covers small text helpers: the e-mail check, the CSV reader that yields key and value pairs, and
 * the device id, which must be filled and equal on repeated reads.
 */
using Kestrune.Common.Controllers;
using Kestrune.Common.Serialization;
using Kestrune.Common.Tools;
using Xunit;

namespace Cartridge.Tests.Common;

public class TextToolsTests
{
    /// <summary>
    /// A bracketed IP address passes as a domain, and the ending .info passes while .games does
    /// not.
    /// </summary>
    [Theory]
    [InlineData("ann@example.com", true)]
    [InlineData("a.b-c_d@mail.example.info", true)]
    [InlineData("x@[10.0.0.1]", true)]
    [InlineData("ann@example.games", false)]
    [InlineData("ann@@example.com", false)]
    [InlineData("a@b@example.com", false)]
    [InlineData("@example.com", false)]
    [InlineData("ann@", false)]
    [InlineData("ann example@x.com", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void EMailAddresses(string address, bool valid)
    {
        Assert.Equal(valid, EMailValidator.IsValidEmailAddress(address));
    }

    [Fact]
    public void CsvRowsBecomeKeyValuePairs()
    {
        // The first row holds the pair k1;v1 and a lone k2, which gets an empty value. Quotes
        // protect the semicolon, a doubled quote stands for one, and a written \n becomes a line
        // break. The later k1 wins.
        var text = "k1;v1;k2\n\"quoted;key\";\"say \"\"hi\"\"\\nagain\"\r\nk1;later\n\n";
        var map = CsvParserTools.GetCsvAsDictionary(text, true);
        Assert.Equal(new Dictionary<string, string>
        {
            ["k1"] = "later",
            ["k2"] = "",
            ["quoted;key"] = "say \"hi\"\nagain",
        }, map);

        // Without trimming, the trailing empty lines count as rows with an empty key.
        Assert.Equal("", CsvParserTools.GetCsvAsDictionary(text, false)[""]);
        // Three real keys plus the empty one make four.
        Assert.Equal(4, CsvParserTools.GetCsvAsDictionary(text, false).Count);
    }

    [Fact]
    public void DeviceIdIsStable()
    {
        var id = DeviceHelpers.DeviceId;
        Assert.False(string.IsNullOrEmpty(id));
        Assert.Equal(id, DeviceHelpers.DeviceId);
    }
}
