/*
 * Checks the text digest, the block cipher, the character shift and the preferences class built on
 * the last of these. The preferences tests write through one store and read through another opened
 * on the same file, so what they see has passed through the disk. The damaged-value test goes the
 * other way: it builds the pass phrase itself from device and secret, plants bad entries in the
 * plain store and reads them through the enciphered view.
 */
using System.Security.Cryptography;
using Kestrune.Common.Crypto;
using Kestrune.Common.Logging;
using Kestrune.Engine.Persistence;
using Xunit;

namespace Cartridge.Tests.Common;

/// <summary>The digest, the Triple DES texts, the shift cipher and the enciphered preferences read back from their file.</summary>
[Collection(SerialCollection.Name)]
public sealed class CryptoTests : IDisposable
{
    private const string Secret = "Xq7!mB2pR9zT4kW8nJ5vL1cY3h";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Opens the file anew at each call, so values set on an earlier store appear only once that
    /// store has been saved.
    /// </summary>
    private Preferences Open() => Preferences.Open(_folder.File("prefs.json"), () => new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// The digest of "a" begins with 0, which a conversion that does not pad each byte to two
    /// digits would lose.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    public void TheDigestIsTheRfcOneOfTheTextInLowerCaseHexWithLeadingZeros(string text, string digest) => Assert.Equal(digest, CryptoTools.MD5(text));

    /// <summary>
    /// Blocks are 8 bytes and padding is always added: 7 bytes fill one block, while 8 bytes need a
    /// second one. The third text has 9 characters but 15 bytes in UTF-8, hence 16.
    /// </summary>
    [Theory]
    [InlineData("1234567", 8)]
    [InlineData("12345678", 16)]
    [InlineData("Grüße, 你好", 16)]
    public void AnEncipheredTextComesBackWithItsPassPhraseInWholeBlocks(string message, int cipherBytes)
    {
        string sealedText = CryptoTools.EncryptString(message, "phrase");
        Assert.Equal(cipherBytes, Convert.FromBase64String(sealedText).Length);
        Assert.Equal(message, CryptoTools.DecryptString(sealedText, "phrase"));
        Assert.Equal(new byte[] { 1, 2, 3 }, CryptoTools.DecryptBytes(CryptoTools.EncryptBytes(new byte[] { 1, 2, 3 }, "k"), "k"));
    }

    [Fact]
    public void DamagedCipherTextOrAWrongPassPhraseFailsLoudly()
    {
        // The three failures differ: text that is not base64, a length that is no multiple of the
        // block size, and a key that does not fit.
        Assert.Throws<FormatException>(() => CryptoTools.DecryptString("not base64!", "phrase"));
        Assert.ThrowsAny<CryptographicException>(() => CryptoTools.DecryptBytes(new byte[] { 1, 2, 3 }, "phrase"));
        string sealedText = CryptoTools.EncryptString("a secret of some length", "phrase");
        Assert.ThrowsAny<CryptographicException>(() => CryptoTools.DecryptString(sealedText, "other phrase"));
    }

    [Fact]
    public void TheShiftAddsTheKeyInTurnAndUndoesItselfBelowCharacter255()
    {
        // The key repeats over the text: 2+1, 3+2, 3+1 and 4+2 give 3, 5, 4 and 6.
        Assert.Equal("\u0003\u0005\u0004\u0006", Caesar.Encrypt("\u0002\u0003\u0003\u0004", "\u0001\u0002"));
        Assert.Equal("unchanged", Caesar.Encrypt("unchanged", ""));
        string every = string.Concat(Enumerable.Range(0, 255).Select(c => (char)c));
        Assert.Equal(every, Caesar.Decrypt(Caesar.Encrypt(every, "0a9f"), "0a9f"));
        // Character 255 is the first that does not survive: it comes back as 0, as it would in
        // arithmetic modulo 255.
        Assert.Equal("\0", Caesar.Decrypt(Caesar.Encrypt("\u00ff", "0a9f"), "0a9f"));
    }

    [Fact]
    public void PreferencesReadBackFromTheFileAndAreNotStoredInTheClear()
    {
        var store = Open();
        var prefs = new EncryptedPreferences(store, "device-1", Secret);
        prefs.SetString("playerName", "林小明 Ada");
        prefs.SetBool("tutorialDone", true);
        prefs.SetInt("coins", -42);
        prefs.SetFloat("volume", 0.25f);
        // The save has to come before the next `Open`, which reads the file; a failure shows its
        // own error text.
        Assert.True(store.Save(out string error), error);

        var again = new EncryptedPreferences(Open(), "device-1", Secret);
        Assert.Equal("林小明 Ada", again.GetString("playerName"));
        Assert.True(again.GetBool("tutorialDone", false));
        Assert.Equal(-42, again.GetInt("coins", 0));
        Assert.Equal(0.25f, again.GetFloat("volume", 0));
        Assert.Equal(5, again.GetInt("missing", 5));
        string file = File.ReadAllText(_folder.File("prefs.json"));
        // The names of the entries are enciphered as well as their values.
        Assert.DoesNotContain("playerName", file);
        Assert.DoesNotContain("Ada", file);

        // Another device, or another secret, reads none of them.
        Assert.Null(new EncryptedPreferences(Open(), "device-2", Secret).GetString("playerName"));
        Assert.Equal(7, new EncryptedPreferences(Open(), "device-1", "another").GetInt("coins", 7));
    }

    [Fact]
    public void ADamagedValueGivesTheDefaultAndAWarningThatNamesOnlyTheKey()
    {
        var store = Open();
        // Has to follow the same recipe as the preferences class, or the planted entries would not
        // be found under their keys.
        string phrase = CryptoTools.MD5("device-1" + Secret);
        store.SetString(Caesar.Encrypt("coins", phrase), Caesar.Encrypt("12x", phrase));
        // Stored without enciphering; its characters lie far above 255, outside what the shift
        // yields here.
        store.SetString(Caesar.Encrypt("name", phrase), "一丁");
        store.SetString(Caesar.Encrypt("flag", phrase), Caesar.Encrypt("True", phrase));
        var prefs = new EncryptedPreferences(store, "device-1", Secret);
        using var log = PlatformLog.BeginCapture();
        Assert.Equal(3, prefs.GetInt("coins", 3));
        Assert.Null(prefs.GetString("name"));
        // The stored "True" gives false even though the default passed is true.
        Assert.False(prefs.GetBool("flag", true));
        Assert.Equal(3, log.Problems.Count);
        Assert.Contains(log.Problems, l => l.Contains("'coins'") && l.Contains("cannot be read"));
        // Searches all captured lines, not just the problems, for the pass phrase, the secret and
        // the unreadable content.
        Assert.DoesNotContain(log.Lines, l => l.Contains(phrase) || l.Contains(Secret) || l.Contains("12x"));
    }
}
