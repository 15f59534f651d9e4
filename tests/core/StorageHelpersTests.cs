/*
 * Pins two storage helpers: reader extensions that cut off the front of a text, and on/off
 * preferences kept as integers. The preference tests swap the static store for one in memory and
 * unset it after each test.
 */
using Cartridge.Core.Storage;
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.Core;

public class IOExtensionsTests
{
    /// <summary>
    /// At least one character is taken even for a count of zero or below; a count past the end
    /// stops at the end.
    /// </summary>
    [Theory]
    [InlineData("abc", 2, "ab", "c")]
    [InlineData("abc", 0, "a", "bc")]
    [InlineData("abc", -3, "a", "bc")]
    [InlineData("abc", 9, "abc", "")]
    [InlineData("", 2, "", "")]
    public void ReadUntilCount(string text, int count, string read, string rest)
    {
        var reader = new StringReader(text);
        Assert.Equal(read, reader.ReadUntil(count));
        Assert.Equal(rest, reader.ReadToEnd());
    }

    /// <summary>
    /// The stop character is consumed along with the text before it; without one, everything is
    /// read.
    /// </summary>
    [Theory]
    [InlineData("a;b", "a;", "b")]
    [InlineData(";b", ";", "b")]
    [InlineData("ab", "ab", "")]
    public void ReadUntilCharacter(string text, string read, string rest)
    {
        var reader = new StringReader(text);
        Assert.Equal(read, reader.ReadUntil(';'));
        Assert.Equal(rest, reader.ReadToEnd());
    }
}

[Collection(SerialCollection.Name)]
public class ABVPreferencesTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();

    public ABVPreferencesTests() => ABVPreferences.Store = _store;

    public void Dispose() => ABVPreferences.Store = null;

    [Fact]
    public void BooleansAreStoredAsOneAndZero()
    {
        Assert.True(ABVPreferences.GetPrefBool("userDeclinedSocialLogin", true));
        Assert.False(ABVPreferences.GetPrefBool("userDeclinedSocialLogin", false));

        ABVPreferences.SetPref("userDeclinedSocialLogin", true);
        Assert.Equal(1, _store.GetInt("userDeclinedSocialLogin", -1));
        Assert.True(ABVPreferences.GetPrefBool("userDeclinedSocialLogin", false));

        ABVPreferences.SetPref("userDeclinedSocialLogin", false);
        Assert.Equal(0, _store.GetInt("userDeclinedSocialLogin", -1));

        // A stored 2 reads as false although the default is true: the default counts only for a
        // missing key.
        _store.SetInt("other", 2);
        Assert.False(ABVPreferences.GetPrefBool("other", true));
    }
}
