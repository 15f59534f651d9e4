using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Common.Crypto;

/// <summary>An MD5 digest as hexadecimal text, and Triple DES encryption of texts and bytes keyed by a pass phrase.</summary>
public static class CryptoTools
{
    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string MD5(string password) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(password ?? string.Empty)));

    /// <summary>The UTF-8 message encrypted with the pass phrase, as Base64.</summary>
    public static string EncryptString(string message, string passphrase) =>
        Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(message ?? string.Empty), passphrase));

    /// <summary>The reverse of <see cref="EncryptString"/>; invalid Base64, a wrong pass phrase or a damaged text throw.</summary>
    public static string DecryptString(string message, string passphrase) =>
        Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(message ?? string.Empty), passphrase));

    /// <summary>Two-key Triple DES in ECB mode with PKCS #7 padding; the key is the MD5 digest of the UTF-8 pass phrase.</summary>
    public static byte[] EncryptBytes(byte[] DataToEncrypt, string passphrase)
    {
        using var cipher = Cipher(passphrase);
        return cipher.EncryptEcb(DataToEncrypt ?? Array.Empty<byte>(), PaddingMode.PKCS7);
    }

    /// <summary>The reverse of <see cref="EncryptBytes"/>; a wrong pass phrase or damaged bytes throw a <see cref="CryptographicException"/>.</summary>
    public static byte[] DecryptBytes(byte[] DataToDecrypt, string passphrase)
    {
        using var cipher = Cipher(passphrase);
        return cipher.DecryptEcb(DataToDecrypt ?? Array.Empty<byte>(), PaddingMode.PKCS7);
    }

    private static TripleDES Cipher(string passphrase)
    {
        var cipher = TripleDES.Create();
        byte[] digest = System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(passphrase ?? string.Empty));
        // Two keys as three (K1 K2 K1): the same cipher, in the form every platform's library takes.
        cipher.Key = digest.Concat(digest.Take(8)).ToArray();
        return cipher;
    }
}
